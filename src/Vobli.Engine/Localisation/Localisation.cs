namespace Vobli.Engine;

/// <summary>The game's texts by key, in the current language. A key that a language lacks falls back to English.</summary>
public static class Localisation
{
    public const string BaseLanguage = "en";

    private static string language = BaseLanguage;

    public static event Action? LanguageChanged;

    /// <summary>The code of the current language, which is also the name of its file under <c>text/</c>.</summary>
    public static string Language
    {
        get => language;
        set
        {
            if (language != value)
            {
                language = value;
                LanguageChanged?.Invoke();
            }
        }
    }

    public static string Get(string key)
    {
        if (Runtime.Content.Texts(language).TryGetValue(key, out string? text)
            || Runtime.Content.Texts(BaseLanguage).TryGetValue(key, out text))
        {
            return text;
        }

        Log.Error($"No text has the key '{key}'");
        return key;
    }

    public static Font GetFont(string name) => Runtime.Content.Font(name);

    internal static void Reset() => (language, LanguageChanged) = (BaseLanguage, null);
}
