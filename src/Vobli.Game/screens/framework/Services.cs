namespace Vobli;

/// <summary>What the screens need from the services that outlive scenes, each made from its template if it is missing.</summary>
internal static class Services
{
    public static Persistence Carried
    {
        get
        {
            Persistence.EnsureExists();
            return Persistence.instance;
        }
    }

    public static SoundManager Sound
    {
        get
        {
            SoundManager.EnsureExists();
            return SoundManager.instance;
        }
    }

    /// <summary>The first player has a pad or keys, and so needs to see where the focus is.</summary>
    public static bool MainPlayerHasController => Input.Players[0] is { Gamepad: not null } or { HasKeyboard: true };

    /// <summary>Sets the player's own volume too, since a level may have left the music at another.</summary>
    public static void PlayMenuMusic() => Sound.MusicPlay(Sound.MUSIC_MENU, Carried.musicVol);
}
