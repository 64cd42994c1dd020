namespace Vobli.Workbench;

/// <summary>Random buttons, pauses and lost pads in every story room. Between the bouts the game must show that it still answers.</summary>
public sealed class StorySoak : Soak
{
    private const string Tutorial = "Tutorial";
    private const string Folder = "Levels/Story/";
    private const int Bouts = 4;
    private const float SecondsInABout = 15;
    private const float Patience = 60;
    private const float SecondsBetweenTries = 0.3f;

    private static readonly BombType[] Specials = [BombType.Remote, BombType.Poison, BombType.Ice, BombType.Drill];

    private readonly Dictionary<Type, int> framesByState = [];

    public override IEnumerable<string> Subjects => Playthrough.ShippedContent.TemplatePaths
        .Where(path => path.StartsWith(Folder + "Level"))
        .Select(path => path[Folder.Length..])
        .Order()
        .Prepend(Tutorial);

    /// <summary>Shows whether the buttons really reached all that can go wrong.</summary>
    public override IEnumerable<string> Tallies => framesByState
        .OrderByDescending(state => state.Value)
        .Select(state => $"{state.Value * Time.Step,8:0} s in {state.Key.Name}");

    private static bool IsOnMap => Scenes.Active.Name == "screen_map";

    protected override void Play(Playthrough game, string subject, Random dice)
    {
        var masher = new Masher(game, dice);
        BombType egg = Specials[dice.Next(Specials.Length)];
        _ = subject == Tutorial ? game.StartStory(1, 1, egg: egg) : game.StartRoom(subject, egg: egg);
        game.Stepped += new BossWatch().Look;
        game.Stepped += CountFrame;
        for (int bout = 0; bout < Bouts && !IsOnMap; bout++)
        {
            masher.Mash(SecondsInABout, () => IsOnMap);
            ExpectAnswer(game);
        }
    }

    /// <summary>Does what a patient player would, closing menus and turning pages, until the duck obeys or the map is up.</summary>
    private static void ExpectAnswer(Playthrough game)
    {
        for (float deadline = Time.Now + Patience; !Answers(game); game.Run(SecondsBetweenTries))
        {
            if (Time.Now > deadline)
            {
                throw new PlayFailure($"the game has not answered for {Patience} s");
            }
        }
    }

    private static bool Answers(Playthrough game)
    {
        if (GameManager.instance.IfAlive() is not { } play)
        {
            return IsOnMap && FlowManager.instance.screenManager.IfAlive() is { screenReady: true };
        }

        if (play.IsPaused)
        {
            game.Press(Actions.Start);
            return false;
        }

        if (Readings.Duck(0)?.GetCurrentState() is not StandingState || GameConfig.instance.stopUpdate)
        {
            game.Press(Actions.Accept);
            return false;
        }

        return Obeys(game, Actions.Left) || Obeys(game, Actions.Right) || Obeys(game, Actions.Shield);
    }

    private void CountFrame()
    {
        if (GameManager.instance.IfAlive()?.GetCurrentState()?.GetType() is { } state)
        {
            framesByState[state] = framesByState.GetValueOrDefault(state) + 1;
        }
    }

    private static bool Obeys(Playthrough game, string action)
    {
        game.Press(action);
        return Readings.Duck(0)?.GetCurrentState() is PlayerState_Move or PlayerState_Reflect;
    }
}
