namespace Vobli.Engine;

/// <summary>A place in a content file; line 0 stands for the file as a whole.</summary>
public readonly record struct SourceLine(string File, int Line = 0)
{
    public ContentException Error(string cause) => new(this, cause);

    public override string ToString() => Line > 0 ? $"{File}:{Line}" : File;
}
