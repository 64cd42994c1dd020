namespace Vobli.Engine;

/// <summary>The clips of one file under <c>clips/</c>, with those of the files that it includes.</summary>
public sealed class ClipSet
{
    private readonly OrderedDictionary<string, Clip> clips = [];

    internal ClipSet(string name) => Name = name;

    public string Name { get; }

    public IEnumerable<Clip> Clips => clips.Values;

    /// <summary>Every property that any of the clips animates.</summary>
    internal List<(string Target, Channel Channel, SourceLine Source)> Slots { get; } = [];

    internal IEnumerable<object> Art => Clips.SelectMany(clip => clip.Tracks).SelectMany(track => track.Art);

    internal IEnumerable<NamedCall> Calls => Clips.SelectMany(clip => clip.Events, (_, raised) => raised.Call);

    public Clip? Find(string name) => clips.GetValueOrDefault(name);

    internal void Add(Clip clip) => clips[clip.Name] = clip;

    internal int SlotFor(string target, Channel channel, SourceLine source)
    {
        int slot = Slots.FindIndex(known => known.Target == target && known.Channel == channel);
        if (slot < 0)
        {
            Slots.Add((target, channel, source));
        }

        return slot < 0 ? Slots.Count - 1 : slot;
    }
}
