namespace Vobli.Workbench;

/// <summary>Random buttons, clicks and lost pads from every menu screen on. Between the bouts a screen must still answer.</summary>
public sealed class MenuSoak : Soak
{
    private const int Bouts = 30;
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

    private static readonly Dictionary<string, Action<Playthrough>> Ways = new()
    {
        ["Boot"] = game => game.StartAtBoot(),
        ["Map"] = game => game.BootToMap(),
        ["ModeSelect"] = game => game.BootToModeSelect(),
        ["SetUp"] = game => game.BootToSetUp(GameMode.Paint),
        ["StageSelect"] = game => game.BootToStageSelect(),
        ["Results"] = game => game.BootToResults(),
    };

    private readonly SortedDictionary<string, int> framesByScreen = [];

    public override IEnumerable<string> Subjects => Ways.Keys;

    public override IEnumerable<string> Tallies =>
        framesByScreen.Select(tally => $"{tally.Key}: {tally.Value / Time.FramesPerSecond} s under random input");

    private static bool IsInLevel => GameManager.instance.IsAlive();

    protected override void Play(Playthrough game, string subject, Random dice)
    {
        Ways[subject](game);
        for (int bout = 0; bout < Bouts; bout++)
        {
            for (int frame = 0; frame < Playthrough.FramesIn(SecondsInABout); frame++)
            {
                Fidget(game, dice);
                Tally();
                if (IsInLevel)
                {
                    ExpectAnswer(game);
                }
            }

            ExpectAnswer(game);
        }
    }

    private static void Fidget(Playthrough game, Random dice)
    {
        // Half of it all is the first player's doing.
        int player = dice.Next(2) * dice.Next(Input.PlayerCount);
        double roll = dice.NextDouble();
        if (roll < ChanceOfPlugging)
        {
            _ = Input.Players[player].Gamepad is { } pad ? game.Unplug(pad.Device) : game.Plug(FreePad());
        }
        else if (roll < ChanceOfPlugging + ChanceOfClick)
        {
            game.Click(Canvas.Screen.At(new Vector2(dice.NextSingle(), dice.NextSingle())));
        }
        else if (roll < ChanceOfPlugging + ChanceOfClick + ChanceOfPress
            && Input.Players[player] is { Gamepad: not null } or { HasKeyboard: true })
        {
            game.Press(Presses[dice.Next(Presses.Length)], player);
        }
        else
        {
            game.Step();
        }
    }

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

    private void Tally()
    {
        string screen = MenuWalk.Screen is { } shown ? shown.GetType().Name : "Curtains";
        framesByScreen[screen] = framesByScreen.GetValueOrDefault(screen) + 1;
    }
}
