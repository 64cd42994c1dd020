namespace Vobli;

/// <summary>Chooses the language of the texts: the one that the player picked, or else the system's.</summary>
public static class LanguageLoader
{
    internal const string PreferenceKey = "language";
    private const int FollowSystem = -1;

    private static readonly string[] Codes = ["en", "es", "fr", "de", "pt", "pl", "tr", "it", "ru", "zh-CN", "pt-BR"];

    public enum languages
    {
        en,
        es,
        fr,
        de,
        pt,
        pl,
        tr,
        it,
        ru,
        CN,
        BR,
    }

    public static void setLanguage(languages language)
    {
        PrefsContainer.Instance.SetInt(PreferenceKey, (int)language);
        changeLanguage(language);
    }

    public static void changeLanguage(languages lang) => Localisation.Language = Codes.ElementAtOrDefault((int)lang) ?? Codes[0];

    public static void loadSelectedLanguage() => changeLanguage(getSelectedLanguage());

    /// <summary>The stored choice. Only -1 follows the system: any other value that names no language shows English.</summary>
    public static languages getSelectedLanguage()
    {
        int stored = PrefsContainer.Instance.GetInt(PreferenceKey, FollowSystem);
        return stored == FollowSystem ? getInitialLanguage() : (languages)stored;
    }

    /// <summary>The system's language without its region, so Brazil starts in Portugal's Portuguese.</summary>
    public static languages getInitialLanguage()
    {
        string system = Runtime.Host.SystemLanguage.Split('-')[0];
        return (languages)Math.Max(0, Array.FindIndex(Codes, code => code.Split('-')[0] == system));
    }

    /// <summary>The font for a label that content gave <paramref name="originalFont"/>: other scripts take the general one.</summary>
    public static Font FontFor(Font originalFont) =>
        Localisation.Language is "ja" or "zh-CN" or "ru" ? Localisation.GetFont("font") : originalFont;
}
