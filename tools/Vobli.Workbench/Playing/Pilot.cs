namespace Vobli.Workbench;

/// <summary>Steers one human's duck as a careful player would: it reads the level, and acts only through buttons.</summary>
public sealed class Pilot(Playthrough game, int player = 0)
{
    public const float WalkSeconds = 90;

    private const float LongestHazardCycle = 10;
    private const float SecondsPerPage = 0.25f;

    private static readonly string[] Directions = [Actions.Left, Actions.Up, Actions.Right, Actions.Down];

    private static bool IsChangingRoom => GameManager.instance.IsCurrentState<GameManagerState_DoorTransition>();

    private static IEnumerable<Bomb> LiveBombs => Scenes.FindAll<Bomb>().Where(bomb => bomb.bombType != BombType.Drill || !bomb.buried);

    private Player Duck => Readings.Duck(player) is { isDead: false } duck ? duck : throw new PlayFailure("the duck is dead or gone");

    private bool IsFree => Duck.GetCurrentState() is StandingState && !GameConfig.instance.stopUpdate && !IsChangingRoom;

    /// <summary>Walks onto a cell, or into it if it is solid. If that leads to another room, it waits until that one is shown.</summary>
    /// <param name="floor">Either floor by default.</param>
    public Pilot WalkTo(Vec2 cell, int? floor = null, float seconds = WalkSeconds) => Walk(
        spot => spot.IsAt(cell) && spot.Floor == (floor ?? spot.Floor) && (spot.Obstacle == 0 || spot.Feature > 0 || spot.Obstacle == Level.SIGN_ID),
        $"{cell.x},{cell.y}",
        seconds);

    /// <summary>Walks into the key, wherever in the room it has been dropped.</summary>
    public Pilot FetchKey() => Walk(spot => GameConfig.instance.HAS_KEY || spot.Feature == Level.KEY_ID, "the key", WalkSeconds).AwaitControl();

    /// <summary>Turns on the spot.</summary>
    public Pilot Face(int dir)
    {
        AwaitControl();
        if (Duck.facingDir != dir)
        {
            game.Hold(Actions.Aim, player).Step().Press(Directions[dir], player).Release(Actions.Aim, player).Step();
        }

        return Duck.facingDir == dir ? this : throw new PlayFailure("the duck does not turn");
    }

    /// <summary>Walks up to a free cell and lays an egg on it.</summary>
    public Pilot LayEgg(Vec2 cell, string action = Actions.Bomb)
    {
        int Towards(Spot spot) => Array.FindIndex(Dir.All.ToArray(), dir => spot.Next(dir).IsAt(cell));
        Walk(spot => IsRestful(spot) && Towards(spot) >= 0, $"beside {cell.x},{cell.y}", WalkSeconds).Face(Towards(Spot.Of(Duck)));
        game.Press(action, player);
        return Duck.IsCurrentState<PlayerState_DropBomb>() ? AwaitControl() : throw new PlayFailure("no egg can be laid there");
    }

    /// <summary>Walks out of the reach of every egg, and waits until those on a fuse have gone off.</summary>
    public Pilot TakeCover()
    {
        List<Bomb> bombs = [.. LiveBombs];
        Walk(spot => IsRestful(spot) && !bombs.Exists(spot.IsReachedBy), "cover", WalkSeconds);
        game.RunUntil(() => bombs.TrueForAll(bomb => !bomb.Entity.IsActive || bomb.bombType == BombType.Remote), what: "the eggs to go off");
        return this;
    }

    /// <summary>Waits until the duck stands and obeys, turning the pages of any text on the way.</summary>
    public Pilot AwaitControl(float seconds = Playthrough.Patience)
    {
        for (float deadline = Time.Now + seconds; !IsFree;)
        {
            if (Time.Now > deadline)
            {
                throw new PlayFailure($"the duck has not obeyed for {seconds} s");
            }

            _ = Duck.IsCurrentState<PlayerState_Text>() ? game.Press(Actions.Accept, player).Run(SecondsPerPage) : game.Step();
        }

        return this;
    }

    private static bool IsRestful(Spot spot) => spot is { Obstacle: 0, IsHazardous: false, LeadsAway: false };

    private Pilot Walk(Predicate<Spot> isGoal, string goal, float seconds)
    {
        AwaitControl();
        LevelConfig room = Level.instance.levelConfig;
        for (float deadline = Time.Now + seconds; Time.Now < deadline; AwaitControl())
        {
            var way = Level.instance.levelConfig == room
                ? Way.Find(Duck, isGoal) ?? throw new PlayFailure($"there is no way from {Spot.Of(Duck)} to {goal}")
                : throw new PlayFailure($"the duck left the room on its way to {goal}");
            if (way is not [var (dir, next), ..])
            {
                return this;
            }

            if (!AwaitSafety(way))
            {
                continue;
            }

            bool endsThere = way.Count == 1 && (next.LeadsAway || next.Obstacle != 0 || next.Feature == Level.DOOR_END_ID);
            TakeStep(dir);
            if (endsThere)
            {
                return AwaitArrival(next);
            }
        }

        throw new PlayFailure($"the duck did not reach {goal} in {seconds} s");
    }

    private void TakeStep(int dir)
    {
        // Poison swaps the keys round.
        int key = Array.FindIndex(Dir.All.ToArray(), candidate => Duck.GetPoisonDir(candidate) == dir);
        game.Press(Directions[key], player).Step().TryRunUntil(() => !Duck.IsCurrentState<PlayerState_Move>(), 1);
    }

    private Pilot AwaitArrival(Spot exit)
    {
        if (exit.Feature is Level.DOOR_ID or Level.HOLE_ID or Level.RESORTE or Level.DOOR_BOSS_ID)
        {
            game.RunUntil(() => IsChangingRoom, what: "the room to be left").RunUntil(() => !IsChangingRoom, what: "the next room");
        }

        return this;
    }

    /// <summary>Sets foot on a trap or a saw's track only just after the danger has passed. False if the way needs another look.</summary>
    private bool AwaitSafety(List<(int Dir, Spot To)> way)
    {
        Spot from = Spot.Of(Duck);
        List<Spot> crossing = [.. way.Select(step => step.To).TakeWhile(spot => spot.IsHazardous)];
        if (crossing.Count > 0 && !from.IsHazardous && game.TryRunUntil(() => crossing[0].IsDeadly, LongestHazardCycle))
        {
            game.TryRunUntil(() => !crossing[0].IsDeadly, LongestHazardCycle);
        }

        if (way[0].To.IsDeadly || Way.IsTaken(way[0].To, Duck) || Spot.Of(Duck) != from || !IsFree)
        {
            game.Step();
            return false;
        }

        return true;
    }
}
