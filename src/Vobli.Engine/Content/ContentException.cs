namespace Vobli.Engine;

/// <summary>A mistake in a content file. Its message names the file, the line and the cause.</summary>
public sealed class ContentException(SourceLine where, string cause) : Exception($"{where}: {cause}")
{
    public SourceLine Where { get; } = where;
}
