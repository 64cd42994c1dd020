namespace Vobli;

/// <summary>One phase of a level or a match. Only the current one is enabled, so only its frame callback runs.</summary>
public abstract class GameManagerState : State
{
    protected GameManager game = null!;

    /// <summary>"Start" and a lost pad may interrupt this phase.</summary>
    public virtual bool AllowsPause => false;

    protected static GameConfig Config => GameConfig.instance;

    protected static Level Level => Level.instance;

    protected static LevelConfig Room => Level.instance.levelConfig;

    protected static HudManager Hud => HudManager.instance;

    protected static Persistence Carried => Persistence.instance;

    protected static bool IsStory => Config.gameMode == GameMode.SinglePlayer;

    protected static TouchController? Touch => TouchController.instance.IfAlive();

    protected static AudioSource? Music => SoundManager.instance.IfAlive()?.musicAudioSource;

    public virtual void OnButtonPressed(string btnName)
    {
    }

    /// <summary>A record with <c>boolData</c> set marks the return from a pause, after which nothing is set up again.</summary>
    protected static bool IsResuming(FSMData? data) => data is { boolData: true };

    protected static void ShowTouchControls(TouchController.ControlsType group)
    {
        Touch?.SetVisible(true);
        Touch?.SetControls(group);
    }

    /// <summary>Clears the picture for a boss's entrance or its death.</summary>
    protected void HideMarkerAndPanel()
    {
        game.MainPlayer.indicatorImg.IfAlive()?.Entity.SetActive(false);
        game.MainPlayer.HealthBar.SetActive(false);
        Hud.playerHUDs[0].Entity.SetActive(false);
    }

    protected override void OnCreate() => game = Entity.RequireAbove<GameManager>();
}
