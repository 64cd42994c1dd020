/*
 * Turns a clip file and the files it includes into one ClipSet, in two passes. Gather first
 * collects the unread clips by name; Read then flattens each over those it extends and builds the
 * Clip. A clip can therefore extend, or be followed by, one that is written later or in another
 * file. Tracks with the same target and channel share a slot in the set, by which ClipPlayer finds
 * the bound objects.
 */
namespace Vobli.Engine;

/// <summary>Reads a clip file into a <see cref="ClipSet"/>.</summary>
internal sealed class ClipSetReader
{
    private const int DeepestNesting = 16;

    private readonly ContentLibrary content;
    private readonly ClipSet set;
    private readonly OrderedDictionary<string, Data> written = [];

    private ClipSetReader(ContentLibrary content, string name) => (this.content, set) = (content, new ClipSet(name));

    public static ClipSet Read(ContentLibrary content, Data name)
    {
        var reader = new ClipSetReader(content, name.Text);
        reader.Gather(name, 0);
        foreach (var (clipName, data) in reader.written)
        {
            reader.set.Add(reader.ReadClip(clipName, reader.Flatten(data, 0)));
        }

        return reader.set;
    }

    private void Gather(Data name, int depth)
    {
        // Circles are caught by depth, not by remembering names: the first file is at 0, and a
        // name reached at 16 throws.
        Data file = depth < DeepestNesting ? content.ReadFile("clips", name) : throw name.Error($"'{name.Text}' includes itself");
        foreach (Data included in file.Find("include")?.OneOrMany() ?? [])
        {
            // Included files go in before this file's own clips, so a clip here replaces an
            // included one of the same name, and a later include replaces an earlier one.
            Gather(included, depth + 1);
        }

        foreach (var (key, clip) in file.Without("include").Entries)
        {
            written[key.Text] = clip;
        }
    }

    /// <summary>Lays a clip over those that it extends. A track replaces the inherited one whole.</summary>
    private Data Flatten(Data clip, int depth)
    {
        clip.AllowOnly("extends", "length", "loop", "next", "tracks", "events");
        // Parents come first and the clip itself last, so that the later layer wins. A name stands
        // for one clip only, so a clip that extends its own name ends in the nesting error.
        List<Data> layers = [.. (clip.Find("extends")?.OneOrMany() ?? []).Select(parent => Flatten(Named(parent, depth), depth + 1)), clip];
        // Tracks are matched by the first word alone: "body.scale loop" replaces an inherited
        // "body.scale" along with its keys.
        var tracks = layers.SelectMany(layer => layer.Find("tracks")?.Entries ?? [])
            .GroupBy(track => track.Key.Text.Split(' ')[0], (_, versions) => versions.Last());
        Data rest = layers.Select(layer => layer.Without("extends", "tracks")).Aggregate((under, top) => top.Over(under));
        // The tracks entry is put in even when empty, because ReadClip indexes it without a check.
        return Data.Map(clip.Source, ("tracks", Data.Map(clip.Source, tracks))).Over(rest);
    }

    private Data Named(Data name, int depth = 0) => depth < DeepestNesting
        ? written.GetValueOrDefault(name.Text) ?? throw name.Error($"no clip here is named '{name.Text}'")
        : throw name.Error($"'{name.Text}' extends itself");

    private Clip ReadClip(string name, Data data)
    {
        float length = data.Find("length")?.AsFloat() ?? 0;
        bool loops = data.Find("loop")?.AsBool() ?? false;
        // A missing length counts as 0, which is allowed for a clip that does not loop and so only
        // sets a pose.
        if (length < 0 || (loops && length == 0))
        {
            throw data.Error($"'{name}' needs a length above 0");
        }

        Data? next = data.Find("next") is { IsValue: true } given ? given : null;
        // Looked up only for the error that a wrong name throws.
        _ = next is null ? null : Named(next);
        // ClipPlayer walks the events by a rising index, so they must be sorted. The sort is
        // stable: events at the same time keep their written order.
        return new Clip
        {
            Name = name,
            Length = length,
            Loops = loops,
            Next = next?.Text,
            Tracks = [.. data["tracks"].Entries.Select(track => ReadTrack(track.Key, track.Value, length))],
            Events = [.. (data.Find("events")?.Items ?? []).Select(raised => ReadEvent(raised, length)).OrderBy(raised => raised.Time)],
        };
    }

    private (float Time, NamedCall Call) ReadEvent(Data data, float length)
    {
        float time = ReadTime(data["at"], data["at"].Text, length);
        return time <= length
            ? (time, new NamedCall(data.Without("at"), content))
            : throw data.Error("the event comes after the clip's end");
    }

    /// <summary>The heading is <c>target.channel</c>, then perhaps an ease and the word <c>loop</c>.</summary>
    private Track ReadTrack(Data heading, Data keys, float length)
    {
        string[] words = heading.Text.Split(' ');
        // The last dot divides the two, so a target's name may hold dots itself. A heading that
        // starts with its only dot has no target and is refused.
        int dot = words[0].LastIndexOf('.');
        Channel channel = dot > 0
            ? Data.Value(heading.Source, words[0][(dot + 1)..]).AsEnum<Channel>()
            : throw heading.Error("a track is named like body.scale");
        Ease ease = ReadEase(heading, words.Skip(1).FirstOrDefault(word => word != "loop"), Ease.Smooth);
        // A plain value in place of a map becomes a single key at time 0.
        Track.Key[] read = keys.IsMap
            ? [.. keys.Entries.Select(key => ReadKey(key.Key, key.Value, channel, ease, length)).OrderBy(key => key.Time)]
            : [ReadKey(Data.Value(keys.Source, "0"), keys, channel, ease, length)];
        return read.Length > 0
            ? new Track(set.SlotFor(words[0][..dot], channel, heading.Source), read, words.Contains("loop") && read[^1].Time > 0)
            : throw heading.Error("a track needs keys");
    }

    private Track.Key ReadKey(Data when, Data value, Channel channel, Ease ease, float length)
    {
        string[] words = when.Text.Split(' ');
        Vector4 numbers = channel switch
        {
            Channel.Move or Channel.Scale or Channel.Position or Channel.Size => new Vector4(value.AsVector2(), 0, 0),
            Channel.Colour => Colour.Read(value).ToVector(),
            Channel.Visible or Channel.Active => new Vector4(value.AsBool() ? 1 : 0),
            Channel.Sprite or Channel.Palette => default,
            _ => new Vector4(value.AsFloat()),
        };
        // On and off cannot be blended, so these channels always step and an ease written on the
        // key is not read. Elsewhere the key's own ease goes before the track's.
        ease = channel is Channel.Visible or Channel.Active ? Ease.Step : ReadEase(when, words.ElementAtOrDefault(1), ease);
        // A sprite of "none" gives null art, which clears the image's sprite when applied.
        object? art = channel switch
        {
            Channel.Sprite when value.Text != "none" => content.Sprite(value),
            Channel.Palette => content.Palette(value),
            _ => null,
        };
        // In a clip of 2 seconds, "25%" becomes 0.5 and "end" becomes 2, while a bare "0.5" is
        // already seconds.
        return new Track.Key(ReadTime(when, words[0], length), numbers, art, ease);
    }

    private static Ease ReadEase(Data where, string? word, Ease fallback) =>
        word is null ? fallback : Data.Value(where.Source, word).AsEnum<Ease>();

    /// <summary>Seconds, a percentage of the length, or <c>end</c>.</summary>
    private static float ReadTime(Data where, string word, float length) => word switch
    {
        "end" => length,
        [.. var share, '%'] => Data.Value(where.Source, share).AsFloat() / 100 * length,
        _ => Data.Value(where.Source, word).AsFloat(),
    };
}
