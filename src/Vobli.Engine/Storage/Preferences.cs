using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vobli.Engine;

/// <summary>Named whole numbers that outlive the process, kept as one JSON file.</summary>
/// <remarks>
/// Every value that the game keeps is a whole number, so anything else in the file (a text, a fraction, true, null, an object,
/// a list) or a key given twice means that the file is damaged. It is then kept aside as it stands, and its whole numbers are
/// still read. Texts and fractions can be set for the run, but nothing in the game sets them.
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

    private static JsonObject values = [];

    /// <summary>False while the file must not be replaced: when it could not be read, or is damaged and could not be kept aside.</summary>
    private static bool mayReplace;

    public static int GetInt(string key, int fallback) =>
        Number(key) is { } number ? (int)Math.Clamp(Math.Round(number), int.MinValue, int.MaxValue) : fallback;

    public static float GetFloat(string key, float fallback) => (float?)Number(key) ?? fallback;

    public static string GetString(string key, string fallback) =>
        values[key] is JsonValue value && value.TryGetValue(out string? text) ? text : fallback;

    public static void SetNumber(string key, double value) => values[key] = value;

    public static void SetString(string key, string value) => values[key] = value;

    public static void DeleteAll() => values.Clear();

    public static void Save()
    {
        if (mayReplace)
        {
            Runtime.Host.Storage.Write(FileName, Encoding.UTF8.GetBytes(values.ToJsonString(Indented)));
        }
    }

    internal static void Load()
    {
        values = [];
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

        if (found is null || ReadWholeNumbers(found))
        {
            mayReplace = true;
        }
        else
        {
            KeepDamaged(found);
        }
    }

    private static double? Number(string key) => values[key] is JsonValue value && value.TryGetValue(out double number) ? number : null;

    /// <summary>Takes every whole number of the file into <see cref="values"/>, but no key that is given twice.</summary>
    /// <returns>False when the file is damaged.</returns>
    private static bool ReadWholeNumbers(byte[] found)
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
                if (!given.Add(property.Name))
                {
                    // Which of the two was meant cannot be told, so neither is trusted.
                    values.Remove(property.Name);
                    sound = false;
                }
                else if (IsWholeNumber(property.Value))
                {
                    values[property.Name] = JsonValue.Create(property.Value.Clone());
                }
                else
                {
                    sound = false;
                }
            }

            return sound;
        }
    }

    private static bool IsWholeNumber(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number
        && value.TryGetDouble(out double number)
        && double.IsFinite(number)
        && number == Math.Floor(number);

    /// <summary>Keeps a damaged file aside before anything may replace it, and says where.</summary>
    private static void KeepDamaged(byte[] found)
    {
        string? backup;
        try
        {
            backup = KeepAside(found);
        }
        catch (IOException error)
        {
            Log.Warning($"{FileName} is damaged and cannot be kept aside: {error.Message} {PartlyRead} {LeftAlone}");
            return;
        }

        if (backup is null)
        {
            Log.Warning($"{FileName} is damaged, and no free name is left to keep it aside. {PartlyRead} {LeftAlone}");
            return;
        }

        Log.Warning($"{FileName} is damaged. It was kept as {backup}, and the defaults are used for what could not be read.");
        mayReplace = true;
        Save();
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
