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

    public void SetFloat(string key, float value) => Store(key, value);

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

    private static void Store(string key, double value)
    {
        Preferences.SetNumber(key, value);
        Preferences.Save();
    }
}
