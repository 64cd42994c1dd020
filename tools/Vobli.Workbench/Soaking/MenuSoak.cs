namespace Vobli.Workbench;

/// <summary>
/// Random buttons, clicks and lost pads on every menu screen. Each bout begins on its screen and first lingers there, and
/// between the bouts a screen must still answer.
/// </summary>
public sealed class MenuSoak : Soak
{
    private const int Bouts = 15;
    private const float SecondsAtHome = 20;
    private const float SecondsInABout = 20;
    private const float Patience = 60;
    private const float SecondsBetweenTries = 0.3f;
    private const double ChanceOfPress = 0.1;
    private const double ChanceOfClick = 0.03;
    private const double ChanceOfPlugging = 0.003;

    private static readonly string[] Presses =
    [
        Actions.Left, Actions.Up, Actions.Right, Actions.Down, Actions.Accept, Actions.Accept, Actions.Cancel,
        Actions.Start, Actions.Special, Actions.Aim, Actions.LB,
    ];

    /// <summary>The way from the program's start to each screen that a bout begins on.</summary>
    private static readonly Dictionary<string, Func<Playthrough, ScreenManager>> Ways = new()
    {
        ["Title"] = game => game.BootToTitle(),
        ["Map"] = game => game.BootToMap(),
        ["ModeSelect"] = game => game.BootToModeSelect(),
        ["SetUp"] = game => game.BootToSetUp(GameMode.Paint),
        ["StageSelect"] = game => game.BootToStageSelect(),
        ["Results"] = game => game.BootToResults(),
    };

    private readonly SortedDictionary<string, int> framesByScreen = [];

    public override IEnumerable<string> Subjects => Ways.Keys;

    public override IEnumerable<string> Tallies =>
        framesByScreen.Select(tally => $"{tally.Value / Time.FramesPerSecond,8} s under random input {tally.Key}");

    private static bool IsInLevel => GameManager.instance.IsAlive();

    protected override void Play(Playthrough game, string subject, Random dice)
    {
        Type home = Ways[subject](game).GetType();
        for (int bout = 0; bout < Bouts; bout++)
        {
            if (bout > 0 && MenuWalk.Screen?.GetType() != home)
            {
                Ways[subject](game.Relaunch());
            }

            Fidget(game, dice, SecondsAtHome, stayHome: true);
            Fidget(game, dice, SecondsInABout, stayHome: false);
            ExpectAnswer(game);
        }
    }

    /// <summary>Whether a press would take the player off the screen, which someone who lingers there holds back.</summary>
    private static bool Leaves(string action) => MenuWalk.Screen switch
    {
        SplashScreenManager => action is Actions.Accept or Actions.Start or Actions.Aim or Actions.Cancel,
        ResultScreenManager results => action == Actions.Accept && results.IsMenuOpen,
        _ => false,
    };

    private static int FreePad() =>
        Enumerable.Range(0, Input.PlayerCount).First(pad => Input.Players.All(seat => seat.Gamepad?.Device != pad));

    /// <summary>Does what a patient player would, leaving a level and tapping a harmless button, until a menu is at rest.</summary>
    private static void ExpectAnswer(Playthrough game)
    {
        for (float deadline = Time.Now + Patience; IsInLevel || MenuWalk.Screen is not { } screen || !MenuWalk.IsAtRest(screen);)
        {
            if (Time.Now > deadline)
            {
                throw new PlayFailure($"no menu has answered for {Patience} s");
            }

            if (IsInLevel)
            {
                Quit(game);
            }
            else
            {
                game.Press(VideoUtils.Instance.IsPlaying ? Actions.Start : Actions.Dash);
            }

            game.Run(SecondsBetweenTries);
        }
    }

    private static void Quit(Playthrough game)
    {
        if (Scenes.Find<SettingsIngameManager>() is not { } menu)
        {
            game.Press(Actions.Start);
        }
        else if (menu.page != 0)
        {
            game.Press(Actions.Aim);
        }
        else
        {
            game.Click("quit");
        }
    }

    /// <remarks>Clicks, which could land on any button, wait until lingering is over.</remarks>
    private void Fidget(Playthrough game, Random dice, float seconds, bool stayHome)
    {
        for (int frame = 0; frame < Playthrough.FramesIn(seconds); frame++)
        {
            // Half of it all is the first player's doing.
            int player = dice.Next(2) * dice.Next(Input.PlayerCount);
            double roll = dice.NextDouble();
            string press = Presses[dice.Next(Presses.Length)];
            if (roll < ChanceOfPlugging)
            {
                _ = Input.Players[player].Gamepad is { } pad ? game.Unplug(pad.Device) : game.Plug(FreePad());
            }
            else if (roll < ChanceOfPlugging + ChanceOfClick && !stayHome)
            {
                game.Click(Canvas.Screen.At(new Vector2(dice.NextSingle(), dice.NextSingle())));
            }
            else if (roll < ChanceOfPlugging + ChanceOfClick + ChanceOfPress
                && Input.Players[player] is { Gamepad: not null } or { HasKeyboard: true } && !(stayHome && Leaves(press)))
            {
                game.Press(press, player);
            }
            else
            {
                game.Step();
            }

            Tally();
            if (IsInLevel)
            {
                ExpectAnswer(game);
            }
        }
    }

    private void Tally()
    {
        string where = IsInLevel ? "in a level" : MenuWalk.Screen is { } shown ? $"on {shown.GetType().Name}" : "under a curtain";
        framesByScreen[where] = framesByScreen.GetValueOrDefault(where) + 1;
    }
}
