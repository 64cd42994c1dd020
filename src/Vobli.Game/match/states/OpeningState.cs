namespace Vobli;

/// <summary>What the first state of a level, a match and the tutorial have in common.</summary>
public abstract class OpeningState : GameManagerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Persistence.EnsureExists();
        Carried.deadPlayers = [];
    }

    /// <summary>Gets a level that has just been built ready to be seen, heard and walked by bots.</summary>
    protected static void PrepareLevel()
    {
        Hud.SetInitialHUD();
        Level.SortLayers();
        PlayDefaultMusic();
        if (Level.oneBotPresent || IsStory)
        {
            Level.CreatePathfinderGrid(Level.levelWidth, Level.levelHeight);
        }
    }

    /// <summary>A level with music of its own has started it while it was built.</summary>
    private static void PlayDefaultMusic()
    {
        if (Room.levelMusic.audio is null && SoundManager.instance.IfAlive() is { } sound)
        {
            sound.MusicPlay(sound.MUSIC_INGAME, Carried.musicVol);
        }
    }
}
