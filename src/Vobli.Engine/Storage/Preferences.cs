using System.Text.Json;

namespace Vobli.Engine;

/// <summary>Named whole numbers, fractions and texts that outlive the process, kept as one JSON file.</summary>
/// <remarks>
/// Anything else in the file (true, null, an object, a list), a key given twice, or a text or a fraction under a key that the game
/// keeps whole numbers under, means that the file is damaged. It is then kept aside as it stands, and its sound values are still read.
/// </remarks>
public static class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>Where a damaged file is kept. Later ones are numbered, so that no backup ever replaces another.</summary>
    public const string BackupName = BackupStem + BackupEnding;

    private const string BackupStem = "preferences.damaged";
    private const string BackupEnding = ".json";
    private const int MostBackups = 1000;
    private const string LeftAlone = "It is left as it is, and nothing is kept until the next start.";
    private const string PartlyRead = "Only what could be read of it is used.";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private static Dictionary<string, JsonElement> values = [];

    /// <summary>What this copy has set since it last saved: a save writes only that over the file as it then stands.</summary>
    private static Dictionary<string, JsonElement> changed = [];

    /// <summary>Every key has been deleted since the last save, so the next one keeps none of the file's.</summary>
    private static bool cleared;

    /// <summary>The game's rule for the keys under which it keeps only whole numbers.</summary>
    private static Predicate<string> holdsWholeNumber = _ => false;

    /// <summary>Whether a value that no file can hold has been refused this run.</summary>
    private static bool refused;

    /// <summary>False while the file must not be replaced: when it could not be read, or is damaged and could not be kept aside.</summary>
    private static bool mayReplace;

    /// <summary>The damaged file last kept aside, which a save that finds it again, not yet replaced, keeps aside no more.</summary>
    private static byte[]? keptAside;

    /// <summary>The file as this copy last read or wrote it.</summary>
    private static byte[]? seen;

    /// <summary>Whether a save has told that it found the file unreadable this run.</summary>
    private static bool toldUnreadable;

    public static int GetInt(string key, int fallback) =>
        Number(key) is { } number ? (int)Math.Clamp(Math.Round(number), int.MinValue, int.MaxValue) : fallback;

    public static float GetFloat(string key, float fallback) =>
        Stored(key) is { ValueKind: JsonValueKind.Number } value && value.TryGetSingle(out float fraction) && float.IsFinite(fraction)
            ? fraction
            : fallback;

    public static string GetString(string key, string fallback) =>
        Stored(key) is { ValueKind: JsonValueKind.String } value ? value.GetString()! : fallback;

    public static void SetNumber(string key, double value)
    {
        if (CanBeKept(key, value))
        {
            Set(key, JsonSerializer.SerializeToElement(value));
        }
    }

    /// <summary>Kept as the float it is, so that it reads back the same.</summary>
    public static void SetFloat(string key, float value)
    {
        if (CanBeKept(key, value))
        {
            Set(key, JsonSerializer.SerializeToElement(value));
        }
    }

    public static void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value));

    /// <summary>Takes effect in the file with the next save.</summary>
    public static void DeleteAll()
    {
        values.Clear();
        changed.Clear();
        cleared = true;
    }

    /// <summary>
    /// Writes what this copy changed over what the file holds at this moment, so that a save of another copy of the game on the
    /// same folder since this one started is never undone.
    /// </summary>
    public static void Save()
    {
        if (!mayReplace)
        {
            return;
        }

        try
        {
            if (Runtime.Host.Storage.Update(FileName, Merged))
            {
                changed.Clear();
                cleared = false;
            }
        }
        catch (IOException error)
        {
            // What was changed stays to be saved, should the file be readable again.
            if (!toldUnreadable)
            {
                toldUnreadable = true;
                Log.Warning($"{FileName} cannot be read, so nothing is saved over it for now: {error.Message} It is left as it is.");
            }
        }
    }

    /// <param name="wholeNumberKeys">Which keys the game keeps only whole numbers under.</param>
    internal static void Load(Predicate<string> wholeNumberKeys)
    {
        values = [];
        changed = [];
        cleared = false;
        holdsWholeNumber = wholeNumberKeys;
        refused = false;
        toldUnreadable = false;
        keptAside = null;
        seen = null;
        mayReplace = false;
        byte[]? found;
        try
        {
            found = Runtime.Host.Storage.Read(FileName);
        }
        catch (IOException error)
        {
            Log.Warning($"{FileName} cannot be read, so the defaults are used: {error.Message} {LeftAlone}");
            return;
        }

        mayReplace = true;
        seen = found;
        if (found is not null && !ReadSoundValues(found, values))
        {
            // A save keeps the damaged file aside before it writes the sound values over it.
            Save();
        }
    }

    /// <summary>Refuses what JSON cannot hold, such as NaN, which would otherwise stop every later save; the first one is told.</summary>
    private static bool CanBeKept(string key, double value)
    {
        if (double.IsFinite(value))
        {
            return true;
        }

        if (!refused)
        {
            refused = true;
            Log.Warning($"{value} cannot be kept under {key}, so it keeps what it had; any later such value is refused as well.");
        }

        return false;
    }

    private static double? Number(string key) =>
        Stored(key) is { ValueKind: JsonValueKind.Number } value && value.TryGetDouble(out double number) ? number : null;

    /// <summary>
    /// The value under <paramref name="key"/> as the file holds it now, with this copy's changes over it, so that what the game
    /// works out from it, a feather more or a better level, counts on from what another copy on the same folder has saved since.
    /// </summary>
    private static JsonElement? Stored(string key)
    {
        Refresh();
        return values.TryGetValue(key, out JsonElement value) ? value : null;
    }

    /// <summary>Takes in what the file holds, if it has changed since this copy last read or wrote it and is sound.</summary>
    private static void Refresh()
    {
        if (!mayReplace)
        {
            return;
        }

        byte[]? found;
        try
        {
            found = Runtime.Host.Storage.Read(FileName);
        }
        catch (IOException)
        {
            // The next save tells of it.
            return;
        }

        var fresh = new Dictionary<string, JsonElement>();
        if (found is null || found.AsSpan().SequenceEqual(seen) || !ReadSoundValues(found, fresh))
        {
            // A damaged file is kept aside by the next save, before anything replaces it.
            return;
        }

        seen = found;
        values = Over(fresh);
    }

    /// <summary>This copy's changes since its last save over what <paramref name="found"/> holds.</summary>
    private static Dictionary<string, JsonElement> Over(Dictionary<string, JsonElement> found)
    {
        if (cleared)
        {
            found.Clear();
        }

        foreach (var (key, value) in changed)
        {
            found[key] = value;
        }

        return found;
    }

    private static void Set(string key, JsonElement value) => values[key] = changed[key] = value;

    /// <summary>What a save writes: this copy's changes over the file as it stands, which is kept aside first if it is damaged.</summary>
    /// <returns>Null when the file is damaged and cannot be kept aside.</returns>
    private static byte[]? Merged(byte[]? found)
    {
        var merged = new Dictionary<string, JsonElement>();
        bool keptAlready = keptAside is not null && found.AsSpan().SequenceEqual(keptAside);
        if (found is not null && !ReadSoundValues(found, merged) && !keptAlready && !KeptDamaged(found))
        {
            return null;
        }

        values = Over(merged);
        seen = JsonSerializer.SerializeToUtf8Bytes(values, Indented);
        return seen;
    }

    /// <summary>Takes every sound value of the file into <paramref name="read"/>, but no key that is given twice.</summary>
    /// <returns>False when the file is damaged.</returns>
    private static bool ReadSoundValues(byte[] found, Dictionary<string, JsonElement> read)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(found.AsMemory(found.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0));
        }
        catch (JsonException)
        {
            return false;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            bool sound = true;
            var given = new HashSet<string>();
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                if (TextOf(property) is not { } key)
                {
                    sound = false;
                }
                else if (!given.Add(key))
                {
                    // Which of the two was meant cannot be told, so neither is trusted.
                    read.Remove(key);
                    sound = false;
                }
                else if (IsSound(key, property.Value))
                {
                    read[key] = property.Value.Clone();
                }
                else
                {
                    sound = false;
                }
            }

            return sound;
        }
    }

    private static bool IsSound(string key, JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.TryGetDouble(out double number)
            && double.IsFinite(number)
            && (number == Math.Floor(number) || !holdsWholeNumber(key)),
        JsonValueKind.String => !holdsWholeNumber(key) && TextOf(value) is not null,
        _ => false,
    };

    /// <summary>A key's text, or null when its bytes or escapes make none, which parsing alone does not find out.</summary>
    private static string? TextOf(JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Likewise, a value's text.</summary>
    private static string? TextOf(JsonElement value)
    {
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Keeps a damaged file aside before anything may replace it, and says where.</summary>
    /// <returns>False when it could not be kept aside: then nothing may replace it until the next start.</returns>
    private static bool KeptDamaged(byte[] found)
    {
        string? backup;
        try
        {
            backup = KeepAside(found);
        }
        catch (IOException error)
        {
            Log.Warning($"{FileName} is damaged and cannot be kept aside: {error.Message} {PartlyRead} {LeftAlone}");
            mayReplace = false;
            return false;
        }

        if (backup is null)
        {
            Log.Warning($"{FileName} is damaged, and no free name is left to keep it aside. {PartlyRead} {LeftAlone}");
            mayReplace = false;
            return false;
        }

        Log.Warning($"{FileName} is damaged. It was kept as {backup}, and the defaults are used for what could not be read.");
        keptAside = found;
        return true;
    }

    /// <returns>The name of the backup, or null when every name is taken.</returns>
    private static string? KeepAside(byte[] found)
    {
        for (int number = 1; number <= MostBackups; number++)
        {
            string name = number == 1 ? BackupName : $"{BackupStem}.{number}{BackupEnding}";
            if (Runtime.Host.Storage.TryCreate(name, found))
            {
                return name;
            }
        }

        return null;
    }
}
