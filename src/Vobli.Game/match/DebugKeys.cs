/*
 * Maps keys to debug actions in one table, which GameManager polls each frame while debug mode is
 * on. The constructor only stores the actions; they look up the player, level and config when a
 * key goes down. Three fields hold what lasts between presses: whether the grid text shows,
 * whether it shows bombs, and the current time scale.
 */
namespace Vobli;

/// <summary>The cheats and overlays of debug mode, one key each.</summary>
internal sealed class DebugKeys
{
    private const int SecondsToSkip = 30;
    private const int LongInvulnerability = 99;
    private const int ExtraBossDamage = 20;

    /// <summary>
    /// Normal speed must come first, because the index starts at 0 and the first press moves on to
    /// 0.2.
    /// </summary>
    private static readonly float[] TimeScales = [1, 0.2f, 2];

    private readonly GameManager game;
    private readonly (string Key, Action Act)[] keys;
    private bool debugArrays;
    private bool debugBombArrays;
    private int slowMotionIndex;

    public DebugKeys(GameManager game)
    {
        this.game = game;
        // The table is built in GameManager.OnCreate, before the first frame sets up the match, so
        // anything that depends on the match belongs inside a lambda.
        keys =
        [
            ("R", Restart),
            ("A", ToggleGridText),
            ("G", () => game.gridImage.Entity.SetActive(!game.gridImage.Entity.ActiveSelf)),
            ("H", () => Log.Enabled = !Log.Enabled),
            ("J", () => Config.stopUpdate = !Config.stopUpdate),
            ("K", () => game.MainPlayer?.ReceiveDamage(GameManager.LethalDamage, removeAllLives: true)),
            ("Y", game.KillAllBots),
            ("T", () => game.timer -= SecondsToSkip),
            ("W", InStory(game.ExitLevel)),
            ("U", InStory(() => HudManager.instance.ShowBossBar(false))),
            ("B", () => debugBombArrays = !debugBombArrays),
            ("O", GiveFeather),
            ("N", () => Config.HAS_KEY = true),
            ("M", MakeInvulnerable),
            ("Q", () => Config.BOMB_DAMAGE_TO_BOSS += ExtraBossDamage),
            .. Enumerable.Range(0, Level.PATH_FLOOR + 1).SelectMany(FloorKeys),
            ("F", HasNoCheat),
            ("L", StepTimeScale),
            ("Space", System.Diagnostics.Debugger.Break),
        ];
    }

    private static GameConfig Config => GameConfig.instance;

    /// <summary>
    /// Keys pressed in the same frame all act, in table order. The text is written afterwards, so a
    /// toggle shows at once.
    /// </summary>
    public void Poll()
    {
        foreach (var (key, act) in keys)
        {
            if (Input.KeyWentDown(key))
            {
                act();
            }
        }

        if (debugArrays)
        {
            Level level = Level.instance;
            // Bombs take precedence over coins, and coins over the plain level. The B key
            // therefore shows nothing until A has turned the text on.
            game.debugText.Text = debugBombArrays ? level.DebugBombTiles()
                : game.debugCoinArrays ? level.DebugCoinTiles()
                : level.DebugLevelTiles();
        }
    }

    private static IEnumerable<(string, Action)> FloorKeys(int floor)
    {
        // Each call has its own floor, so the two keys of a pair keep their number: D2 and NumPad2
        // both choose floor 2.
        void Choose() => Level.instance.floorToDebug = floor;
        return [($"D{floor}", Choose), ($"NumPad{floor}", Choose)];
    }

    /// <summary>
    /// The mode is tested at the press and not when the table is built, since GameManager may still
    /// replace it on its first frame.
    /// </summary>
    private static Action InStory(Action act) => () =>
    {
        if (Config.gameMode == GameMode.SinglePlayer)
        {
            act();
        }
    };

    /// <summary>F is read with the other keys, but no cheat is given to it.</summary>
    private static void HasNoCheat()
    {
    }

    private static void GiveFeather()
    {
        Persistence.instance.FeatherCollected();
        // The feather is already counted by now, so a missing story HUD costs only the display.
        HUDSinglePlayer.instance.IfAlive()?.CollectFeather();
    }

    /// <summary>As a retry, since there is no loading curtain to start the banner.</summary>
    private void Restart()
    {
        Persistence.instance.restarting = !Config.isTutorial;
        game.ReloadGame();
    }

    private void ToggleGridText()
    {
        debugArrays = !debugArrays;
        game.debugText.Entity.SetActive(debugArrays);
        game.debugText.Transform.BringToFront();
    }

    private void MakeInvulnerable()
    {
        // Written to the shared config, so the long time remains after this press.
        Config.VOBLI_INVULNERABLE_TIME_AFTER_HIT = LongInvulnerability;
        game.MainPlayer?.StartInvulnerability(false);
    }

    private void StepTimeScale()
    {
        // Steps through 0, 1, 2 and back to 0, which gives the scales 1, 0.2, 2 and 1 again.
        slowMotionIndex = (slowMotionIndex + 1) % TimeScales.Length;
        Time.Scale = TimeScales[slowMotionIndex];
    }
}
