namespace Vobli.Workbench;

/// <summary>
/// Random buttons, pauses and lost pads in every story room. Between the bouts the game must show that it still answers.
/// A boss room is also won: the boss is beaten by a fighter, and the buttons go on through its last words and the end card.
/// </summary>
public sealed class StorySoak : Soak
{
    private const string Tutorial = "Tutorial";
    private const string Won = " won";
    private const string Folder = "Levels/Story/";
    private const int Bouts = 4;
    private const float SecondsInABout = 15;
    private const float LongestWinScript = 90;
    private const float LongestEndCard = 30;
    private const float Patience = 60;
    private const float SecondsBetweenTries = 0.3f;

    private static readonly BombType[] Specials = [BombType.Remote, BombType.Poison, BombType.Ice, BombType.Drill];

    private readonly Dictionary<Type, int> framesByState = [];

    /// <summary>Rooms, such as "Level1_4_9", and boss rooms to be won, such as "Level1_4_9 won".</summary>
    public override IEnumerable<string> Subjects
    {
        get
        {
            string[] rooms = [.. Playthrough.ShippedContent.TemplatePaths.Where(path => path.StartsWith(Folder + "Level")).Order()];
            return rooms.Select(path => path[Folder.Length..])
                .Concat(rooms.Where(IsBossRoom).Select(path => path[Folder.Length..] + Won))
                .Prepend(Tutorial);
        }
    }

    /// <summary>Shows whether the buttons really reached all that can go wrong.</summary>
    public override IEnumerable<string> Tallies => framesByState
        .OrderByDescending(state => state.Value)
        .Select(state => $"{state.Value * Time.Step,8:0} s in {state.Key.Name}");

    private static bool IsOnMap => Scenes.Active.Name == "screen_map";

    /// <summary>A boss in the middle of a level has had its last words. A pause after them resumes ordinary play.</summary>
    private static bool HasKeyToFetch =>
        GameManager.instance.IsCurrentState<GameManagerState_BossKey>() || GameManager.instance.IsCurrentState<GameManagerState_Play>();

    private static bool IsAtLevelEnd => GameManager.instance.IsCurrentState<GameManagerState_LevelEnd>();

    protected override void Play(Playthrough game, string subject, Random dice)
    {
        var masher = new Masher(game, dice);
        BombType egg = Specials[dice.Next(Specials.Length)];
        string room = subject.Replace(Won, "");
        _ = room == Tutorial ? game.StartStory(1, 1, egg: egg) : game.StartRoom(room, egg: egg);
        game.Stepped += new BossWatch().Look;
        game.Stepped += CountFrame;
        if (subject.EndsWith(Won))
        {
            Win(game, masher);
            return;
        }

        for (int bout = 0; bout < Bouts && !IsOnMap; bout++)
        {
            masher.Mash(SecondsInABout, () => IsOnMap);
            ExpectAnswer(game);
        }
    }

    private static bool IsBossRoom(string path) => Playthrough.ShippedContent.Template(path).Build().Require<LevelConfig>().bossLevel;

    /// <summary>
    /// Beats the boss, mashes through its last words until the duck is free or the level is over, fetches a dropped key
    /// and leaves by the end door, mashes on the end card, and expects the map to answer.
    /// </summary>
    private static void Win(Playthrough game, Masher masher)
    {
        Fighter.Fight(game);
        masher.Mash(LongestWinScript, () => IsAtLevelEnd || IsOnMap || HasKeyToFetch);
        if (!IsAtLevelEnd && !IsOnMap)
        {
            // Not a step yet: the fight may have left the duck beside a door out.
            Await(game, () => IsSettled(game));
        }

        if (HasKeyToFetch)
        {
            new Pilot(game).FetchKey().LeaveByEndDoor();
        }

        game.RunUntil(() => IsAtLevelEnd || IsOnMap, what: "the level's end");
        masher.Mash(LongestEndCard, () => IsOnMap);
        ExpectAnswer(game);
        if (!IsOnMap)
        {
            throw new PlayFailure("the level's end has not led to the map");
        }
    }

    /// <summary>Does what a patient player would, closing menus and turning pages, until the duck obeys or the map is up.</summary>
    private static void ExpectAnswer(Playthrough game) => Await(game, () => IsSettled(game)
        && (!GameManager.instance.IsAlive() || Obeys(game, Actions.Left) || Obeys(game, Actions.Right) || Obeys(game, Actions.Shield)));

    private static void Await(Playthrough game, Func<bool> answers)
    {
        for (float deadline = Time.Now + Patience; !answers(); game.Run(SecondsBetweenTries))
        {
            if (Time.Now > deadline)
            {
                throw new PlayFailure($"the game has not answered for {Patience} s");
            }
        }
    }

    /// <summary>Whether the duck stands free, or the map is up; if not, presses what should lead there.</summary>
    private static bool IsSettled(Playthrough game)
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

        return true;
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
