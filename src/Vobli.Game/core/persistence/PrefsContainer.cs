namespace Vobli;

/// <summary>The game's door to the stored preferences. Every write is saved at once.</summary>
public sealed class PrefsContainer : Singleton<PrefsContainer>
{
    /// <summary>Nothing reads it: every write is saved at once, so there are never writes left to count.</summary>
    public static int WriteCount;

    /// <param name="key">The preference's name.</param>
    /// <param name="value">Its new value.</param>
    /// <param name="writeToFS">Makes no difference: the store is always saved.</param>
    public void SetInt(string key, int value, bool writeToFS = true) => Store(key, value);

    public int GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    public void SetFloat(string key, float value)
    {
        Preferences.SetFloat(key, value);
        Preferences.Save();
    }

    public float GetFloat(string key, float defaultValue)
    {
        Preferences.Save();
        return Preferences.GetFloat(key, defaultValue);
    }

    public void SetString(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }

    public string GetString(string key, string defaultValue)
    {
        Preferences.Save();
        return Preferences.GetString(key, defaultValue);
    }

    /// <summary>Takes effect on disk with the next write.</summary>
    public void DeleteAll() => Preferences.DeleteAll();

    /// <summary>There is never anything left to save.</summary>
    public void SaveIntsToFS()
    {
    }

    /// <summary>The keys under which the game keeps only whole numbers: a text or a fraction under one of them is damage.</summary>
    public static bool HoldsWholeNumber(string key) =>
        key is Persistence.MusicVolumeKey or Persistence.SfxVolumeKey or Persistence.FeathersKey or Persistence.StoryShownKey
            or Persistence.FirstTimeKey or LanguageLoader.PreferenceKey
        || Persistence.IsBestLevelKey(key);

    private static void Store(string key, int value)
    {
        Preferences.SetNumber(key, value);
        Preferences.Save();
    }
}
