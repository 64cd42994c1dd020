namespace Vobli.Workbench;

/// <summary>Finds the way through the menus by their buttons.</summary>
public static class MenuWalk
{
    private const float LongestMatch = 400;

    /// <summary>The current screen, once no curtain is up.</summary>
    public static ScreenManager? Screen =>
        TransitionManager.instance.IsAlive() ? null : FlowManager.instance.IfAlive()?.screenManager.IfAlive();

    extension(Playthrough game)
    {
        /// <summary>Runs until a screen of this kind is in view and at rest.</summary>
        public T Await<T>(float seconds = Playthrough.Patience)
            where T : ScreenManager
        {
            game.RunUntil(() => Screen is T && IsAtRest(Screen), seconds, what: typeof(T).Name);
            return (T)Screen!;
        }

        /// <summary>Presses each action in turn, and after each waits for the screen that takes input next.</summary>
        public Playthrough Choose(params ReadOnlySpan<string> actions)
        {
            foreach (string action in actions)
            {
                game.Press(action).Step().Await<ScreenManager>();
            }

            return game;
        }

        public SplashScreenManager BootToTitle() => game.StartAtBoot().Await<SplashScreenManager>();

        /// <summary>Skips the story film if it plays.</summary>
        public SinglePlayerScreenManager BootToSelection()
        {
            game.BootToTitle();
            return game.Press(Actions.Accept).Step(2).Press(Actions.Start).Await<SinglePlayerScreenManager>();
        }

        public MapScreenManager BootToMap()
        {
            game.BootToSelection();
            return game.Choose(Actions.Accept, Actions.Accept).Await<MapScreenManager>();
        }

        public ModeSelectManager BootToModeSelect()
        {
            game.BootToSelection();
            return game.Choose(Actions.Cancel).Await<ModeSelectManager>();
        }

        public MultiplayerScreenManager BootToSetUp(GameMode mode = GameMode.Normal)
        {
            for (ModeSelectManager modes = game.BootToModeSelect(); modes.FocusedMode.gameMode != mode;)
            {
                game.Choose(Actions.Right);
            }

            return game.Choose(Actions.Accept).Await<MultiplayerScreenManager>();
        }

        public WorldSelectScreenManager BootToStageSelect()
        {
            game.BootToSetUp();
            return game.Choose(Actions.Accept).Await<WorldSelectScreenManager>();
        }

        /// <summary>Leaves a match to the bots.</summary>
        public ResultScreenManager BootToResults()
        {
            game.BootToStageSelect();
            return game.Press(Actions.Accept).Await<ResultScreenManager>(LongestMatch);
        }
    }

    /// <summary>Whether a screen takes buttons now, for itself or for the settings over it.</summary>
    public static bool IsAtRest(ScreenManager screen) => screen switch
    {
        MenuScreenManager menu => menu is { screenReady: true, inputEnabled: true },
        ResultScreenManager results => results.inputEnabled,
        _ => screen is SplashScreenManager { screenReady: true },
    };
}
