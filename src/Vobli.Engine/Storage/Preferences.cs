using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vobli.Engine;

/// <summary>Named numbers and texts that outlive the process, kept as one JSON file.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";
    public const string BackupName = "preferences.damaged.json";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private static JsonObject values = [];

    public static int GetInt(string key, int fallback) =>
        Number(key) is { } number ? (int)Math.Clamp(Math.Round(number), int.MinValue, int.MaxValue) : fallback;

    public static float GetFloat(string key, float fallback) => (float?)Number(key) ?? fallback;

    public static string GetString(string key, string fallback) =>
        values[key] is JsonValue value && value.TryGetValue(out string? text) ? text : fallback;

    public static void SetNumber(string key, double value) => values[key] = value;

    public static void SetString(string key, string value) => values[key] = value;

    public static void DeleteAll() => values.Clear();

    public static void Save() => Runtime.Host.Storage.Write(FileName, values.ToJsonString(Indented));

    internal static void Load()
    {
        string? text = Runtime.Host.Storage.Read(FileName);
        JsonObject? stored = text is null ? [] : Parse(text);
        values = stored ?? [];
        if (stored is null)
        {
            Runtime.Host.Storage.Write(BackupName, text!);
            Log.Warning($"{FileName} is damaged. It was kept as {BackupName}, and the defaults are used.");
            Save();
        }
    }

    private static double? Number(string key) => values[key] is JsonValue value && value.TryGetValue(out double number) ? number : null;

    private static JsonObject? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: Strict) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
