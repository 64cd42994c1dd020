namespace Vobli.Engine;

/// <summary>The effects under <c>sounds/</c> and the scores under <c>music/</c>, by name.</summary>
public sealed class AudioLibrary(ContentFiles files)
{
    public IEnumerable<string> Names => files.List("music", ".yaml").Select(name => "music/" + name);

    public AudioClip? Find(string name) => Names.Contains(name) ? null : null;
}
