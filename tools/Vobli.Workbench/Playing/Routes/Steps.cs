/*
 * Turns one line of a route into an action to be played later. Read takes the optional player,
 * then the step's name, and lets the entry in Table read the rest of the line. Words are consumed
 * only while reading; With and the closures keep the parsed values until the action is played on a
 * Playthrough. Most steps that move a duck go through a new Pilot for that player, and those that
 * wait for a condition share Until.
 */
namespace Vobli.Workbench;

/// <summary>What routes can do. A line in a table here is a new step, or a new place to start.</summary>
internal static class Steps
{
    /// <summary>
    /// Used when several presses follow each other and the route gives no "every".
    /// </summary>
    private const float SecondsBetweenPresses = 0.25f;

    /// <summary>
    /// Tuple members are read in the order written here, so options come before the plain words.
    /// Option finds its name anywhere in the line and removes it with its value; read first, a
    /// plain word could swallow an option's name, as in "room floor 1 Level1_2_3".
    /// </summary>
    private static readonly Dictionary<string, Func<Words, Action<Playthrough>>> Places = new()
    {
        ["boot"] = _ => game => game.StartAtBoot(),
        ["tutorial"] = _ => game => game.StartStory(1, 1),
        ["level"] = words => With(
            (Skin: words.Option("skin", 1), Egg: Egg(words), World: words.Int(), Level: words.Int()),
            (game, given) => game.StartStory(given.World, given.Level, given.Skin, given.Egg)),
        ["room"] = words => With(
            (At: words.Option("at", at => at.Cell(), null), Floor: words.Option("floor", 0), Egg: Egg(words), Name: words.Next()),
            (game, given) => game.StartRoom(given.Name, given.At, given.Floor, egg: given.Egg)),
        ["match"] = words => With(
            (Arena: words.Option("arena", 1), Humans: words.Option("humans", 1), Egg: Egg(words), Mode: words.Enum<GameMode>()),
            (game, given) => game.StartMatch(given.Mode, given.Arena, given.Humans, given.Egg)),
    };

    private static readonly Dictionary<string, int> Facings = new()
    {
        [Actions.Left] = Dir.Left,
        [Actions.Up] = Dir.Up,
        [Actions.Right] = Dir.Right,
        [Actions.Down] = Dir.Down,
    };

    /// <summary>
    /// Entries joined by + run one after the other when played, so "blast" lays the egg and then
    /// takes cover. Pads are counted from 1 in a route and from 0 in the game, hence the - 1.
    /// </summary>
    private static readonly Dictionary<string, Func<Words, int, Action<Playthrough>>> Table = new()
    {
        ["start"] = (words, _) => words.OneOf(Places)(words),
        ["press"] = Press,
        ["hold"] = Hold,
        ["release"] = (words, player) => With(words.Next(), (game, action) => game.Release(action, player)),
        ["type"] = (words, _) => With(words.Next(), (game, key) => game.PressKey(key)),
        ["click"] = Click,
        ["plug"] = (words, _) => With(words.Int() - 1, (game, pad) => game.Plug(pad)),
        ["unplug"] = (words, _) => With(words.Int() - 1, (game, pad) => game.Unplug(pad)),
        ["wait"] = (words, _) =>
            words.Take("until") ? Until(words, game => game.Step()) : With(words.Float(), (game, time) => game.Run(time)),
        ["expect"] = (words, _) => With(new Condition(words), (game, wanted) => wanted.Holds(game) ? game : throw wanted.Unmet(game)),
        ["walk"] = Walk,
        ["face"] = (words, player) => With(words.OneOf(Facings), (game, dir) => new Pilot(game, player).Face(dir)),
        ["lay"] = Lay,
        ["blast"] = (words, player) => Lay(words, player) + (game => new Pilot(game, player).TakeCover()),
        ["kick"] = Kick,
        ["clear"] = Clear,
        ["hide"] = (_, player) => game => new Pilot(game, player).TakeCover(),
        ["fetch"] = (words, player) => With(words.Take("key"), (game, _) => new Pilot(game, player).FetchKey()),
        ["fight"] = Fight,
        ["settle"] = (_, player) => game => new Pilot(game, player).AwaitControl(),
        ["print"] = (words, _) => Print(words),
        ["screenshot"] = (words, _) => With(words.Next(), (game, path) => game.Screenshot(path)),
    };

    /// <summary>
    /// "p2 press ..." gives player 1, and a line without a player means player 0.
    /// </summary>
    public static Action<Playthrough> Read(Words words)
    {
        int player = words.Player();
        return words.OneOf(Table)(words, player);
    }

    /// <summary>Keeps what was read from the line until the step is played.</summary>
    private static Action<Playthrough> With<T>(T given, Func<Playthrough, T, object> act) => game => act(game, given);

    /// <summary>
    /// An option, so it may stand anywhere in the line, but it must be read before the plain words
    /// around it.
    /// </summary>
    private static BombType Egg(Words words) => words.Option("egg", kind => kind.Enum<BombType>(), BombType.Remote);

    private static Action<Playthrough> Until(Words words, Action<Playthrough> meanwhile)
    {
        // Taken before the condition is read, because in "wait until ready within 5" the condition
        // would take "within" for a comparison and fail.
        int frames = Playthrough.FramesIn(words.Option("within", Playthrough.Patience));
        var goal = new Condition(words);
        return game =>
        {
            // The goal is checked before the deadline, so one met on the last frame still counts,
            // and one that already holds costs no time. The deadline is a frame number fixed when
            // the step starts, so meanwhile has to advance the frames, and a long one may
            // overshoot it.
            for (int deadline = Time.Frame + frames; !goal.Holds(game); meanwhile(game))
            {
                if (Time.Frame >= deadline)
                {
                    throw goal.Unmet(game);
                }
            }
        };
    }

    private static Action<Playthrough> Press(Words words, int player)
    {
        // The first word is an action whatever it is; the later ones run up to "until" or the end
        // of the line.
        var actions = new List<string> { words.Next() };
        float? every = words.Option<float?>("every", seconds => seconds.Float(), null);
        while (words.Peek is not (null or "until"))
        {
            actions.Add(words.Next());
        }

        bool repeats = words.Take("until");
        // An explicit "every" wins. Otherwise "press left left" waits 0.25 seconds after each
        // press, and a single press without "until" waits 0.
        float pause = every ?? (repeats || actions.Count > 1 ? SecondsBetweenPresses : 0);
        void PressAll(Playthrough game) => actions.ForEach(action => game.Press(action, player).Run(pause));
        // Until tests the goal between whole rounds, so all the actions are pressed before it is
        // looked at again.
        return repeats ? Until(words, PressAll) : PressAll;
    }

    private static Action<Playthrough> Hold(Words words, int player)
    {
        string action = words.Next();
        Action<Playthrough> hold = game => game.Hold(action, player);
        Action<Playthrough>? wait = words.Take("for") ? With(words.Float(), (game, time) => game.Run(time))
            : words.Take("until") ? Until(words, game => game.Step())
            : null;
        // With "for" or "until" the step holds, waits and lets go, in that order. Without them the
        // action stays held for the steps that follow, until a "release".
        return wait is null ? hold : hold + wait + (game => game.Release(action, player));
    }

    /// <summary>
    /// After "at" comes a point written as a cell, with whole numbers; any other word names a
    /// button.
    /// </summary>
    private static Action<Playthrough> Click(Words words, int player) => words.Take("at")
        ? With(words.Cell(), (game, at) => game.Click(new Vector2(at.x, at.y)))
        : With(words.Next(), (game, button) => game.Click(button));

    private static Action<Playthrough> Walk(Words words, int player)
    {
        // Both options are taken out first, so that only an optional "to" and the cell remain. A
        // floor that is not given is passed on as null.
        int? floor = words.Option<int?>("floor", number => number.Int(), null);
        float seconds = words.Option("within", Pilot.WalkSeconds);
        words.Take("to");
        return With(words.Cell(), (game, cell) => new Pilot(game, player).WalkTo(cell, floor, seconds));
    }

    private static Action<Playthrough> Lay(Words words, int player)
    {
        string action = words.Take("special") ? Actions.Special : Actions.Bomb;
        return With(words.Cell(), (game, cell) => new Pilot(game, player).LayEgg(cell, action));
    }

    /// <summary>
    /// The words are read in the order of the tuple, as in "kick special 3,4 left", with the egg's
    /// cell before the direction. The duck takes cover once the kick is done.
    /// </summary>
    private static Action<Playthrough> Kick(Words words, int player) => With(
        (Action: words.Take("special") ? Actions.Special : Actions.Bomb, Cell: words.Cell(), Dir: words.OneOf(Facings)),
        (game, given) => new Pilot(game, player).KickEgg(given.Cell, given.Dir, given.Action).TakeCover());

    private static Action<Playthrough> Clear(Words words, int player)
    {
        // As in Until, "within" has to go before the condition is read.
        float seconds = words.Option("within", Fighter.FightSeconds);
        Condition? goal = words.Take("until") ? new Condition(words) : null;
        return game => new Pilot(game, player).ClearRoom(seconds, goal is null ? null : () => goal.Holds(game));
    }

    private static Action<Playthrough> Fight(Words words, int player)
    {
        float seconds = words.Option("within", Fighter.FightSeconds);
        Condition? goal = words.Take("until") ? new Condition(words) : null;
        // Without a goal the check answers false each time, so it never ends the fight early.
        return game => Fighter.Fight(game, seconds, () => goal?.Holds(game) ?? false);
    }

    private static Action<Playthrough> Print(Words words)
    {
        // The reading is parsed with the route, so an unknown name fails before play. With no
        // words left it stays null, and the summary is printed instead.
        Reading? reading = words.IsOver ? null : Reading.Read(words);
        return game => Console.WriteLine($"{words.Source}: {reading?.Text(game) ?? Readings.Summary(game)}");
    }
}
