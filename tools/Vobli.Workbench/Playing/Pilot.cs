namespace Vobli.Workbench;

/// <summary>Steers one human's duck as a careful player would: it reads the level, and acts only through buttons.</summary>
public sealed class Pilot(Playthrough game, int player = 0)
{
    public const float WalkSeconds = 90;

    private const float LongestHazardCycle = 10;
    private const float SecondsPerPage = 0.25f;
    private const int TriesToLay = 3;

    private static readonly string[] Directions = [Actions.Left, Actions.Up, Actions.Right, Actions.Down];

    private static bool IsChangingRoom => GameManager.instance.IsCurrentState<GameManagerState_DoorTransition>();

    internal Player Duck => Readings.Duck(player) is { isDead: false } duck ? duck : throw new PlayFailure("the duck is dead or gone");

    private Brawler Guard => new(game, this, player);

    private bool IsFree => Duck.GetCurrentState() is StandingState && !GameConfig.instance.stopUpdate && !IsChangingRoom;

    /// <summary>Walks onto a cell, or into it if it is solid. If that leads to another room, it waits until that one is shown.</summary>
    /// <param name="floor">Either floor by default.</param>
    public Pilot WalkTo(Vec2 cell, int? floor = null, float seconds = WalkSeconds) => Walk(
        spot =>
            spot.IsAt(cell) && spot.Floor == (floor ?? spot.Floor)
                && (spot.Obstacle == 0 || spot.Feature > 0 || spot.Obstacle == Level.SIGN_ID),
        $"{cell.x},{cell.y}",
        seconds);

    /// <summary>Walks into the key, wherever in the room it has been dropped.</summary>
    public Pilot FetchKey() =>
        Walk(spot => GameConfig.instance.HAS_KEY || spot.Feature == Level.KEY_ID, "the key", WalkSeconds).AwaitControl();

    /// <summary>Walks through the room's end door, which the key opens, and waits for the level's end.</summary>
    public Pilot LeaveByEndDoor()
    {
        Walk(spot => spot.Feature == Level.DOOR_END_ID, "the end door", WalkSeconds);
        game.RunUntil(GameManager.instance.IsCurrentState<GameManagerState_LevelEnd>, what: "the level's end");
        return this;
    }

    /// <summary>Turns on the spot.</summary>
    public Pilot Face(int dir)
    {
        AwaitControl().Turn(dir);
        return Duck.facingDir == dir ? this : throw new PlayFailure("the duck does not turn");
    }

    /// <summary>Walks up to a free cell or a checkpoint and lays an egg on it.</summary>
    /// <param name="dir">The way to face; any by default.</param>
    public Pilot LayEgg(Vec2 cell, string action = Actions.Bomb, int dir = Dir.None)
    {
        int Towards(Spot spot) => spot.DirTo(spot with { X = cell.x, Y = cell.y });
        bool IsStand(Spot spot) => spot.IsRestful && Towards(spot) != Dir.None && (dir == Dir.None || dir == Towards(spot));

        for (int tries = 0; tries < TriesToLay; tries++)
        {
            Walk(IsStand, $"beside {cell.x},{cell.y}", WalkSeconds).Turn(Towards(Spot.Of(Duck)));
            if (Duck.facingDir == Towards(Spot.Of(Duck)))
            {
                game.Press(action, player);
            }

            if (Duck.IsCurrentState<PlayerState_DropBomb>())
            {
                return cell.CodeOn(Level.PAINT_FLOOR) == Level.CHECKPOINT_ID ? AwaitCheckpoint(cell) : AwaitControl();
            }
        }

        throw new PlayFailure("no egg can be laid there");
    }

    /// <summary>Lays an egg on a free cell and sends it sliding.</summary>
    public Pilot KickEgg(Vec2 cell, int dir, string action = Actions.Bomb)
    {
        game.RunUntil(() => Guard.CanKick, what: "the stamina for a kick");
        LayEgg(cell, action, dir);
        game.Press(Actions.Shield, player).Step();
        return this;
    }

    /// <summary>Keeps out of the reach of every egg until those on a fuse have gone off.</summary>
    public Pilot TakeCover()
    {
        List<Bomb> eggs = Threats.Eggs;
        bool IsPending(Bomb egg) => egg.Entity.IsActive && (egg.bombType != BombType.Remote || Spot.Of(Duck).IsReachedBy(egg));

        for (float deadline = Time.Now + Playthrough.Patience; eggs.Exists(IsPending);)
        {
            if (Time.Now > deadline)
            {
                throw new PlayFailure("the duck has found no cover");
            }

            _ = IsFree && TryStepTowards(Threats.Spare) ? game : game.Step();
        }

        return this;
    }

    /// <summary>Fights the room's enemies and bots until none is left, or a condition holds.</summary>
    public Pilot ClearRoom(float seconds = Fighter.FightSeconds, Func<bool>? until = null)
    {
        AwaitControl();
        for (float deadline = Time.Now + seconds; !(until?.Invoke() ?? Brawler.Foes.Count == 0);)
        {
            if (Time.Now > deadline)
            {
                throw new PlayFailure($"after {seconds} s there are enemies on {string.Join(" and ", Brawler.Foes.Select(Spot.Of))}");
            }

            if (Duck.IsCurrentState<PlayerState_Text>())
            {
                AwaitControl();
            }

            Guard.Attack();
        }

        while (Threats.Eggs.Count > 0 && IsFree)
        {
            Guard.Attack();
        }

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

    internal void Turn(int dir)
    {
        if (Duck.facingDir != dir)
        {
            game.Hold(Actions.Aim, player).Step().Press(Directions[dir], player).Release(Actions.Aim, player).Step();
        }
    }

    /// <summary>Takes one step, or waits for it to be safe. False if the duck is there already, or there is no way.</summary>
    internal bool TryStepTowards(Predicate<Spot> isGoal)
    {
        if (Way.Find(Duck, spot => isGoal(spot) && !Way.IsTaken(spot, Duck)) is not [var (dir, _), ..] way)
        {
            return false;
        }

        if (AwaitSafety(way))
        {
            TakeStep(dir);
        }

        return true;
    }

    private Pilot AwaitCheckpoint(Vec2 nest)
    {
        Persistence carried = Persistence.instance;
        game.RunUntil(() => carried.checkpointRoom == carried.currentRoom && nest.CodeOn(Duck.currentFloor) == Level.CHECKPOINT_ID);
        return AwaitControl();
    }

    private Pilot Walk(Predicate<Spot> isGoal, string goal, float seconds)
    {
        AwaitControl();
        LevelConfig room = Level.instance.levelConfig;
        for (float deadline = Time.Now + seconds; Time.Now < deadline; AwaitControl())
        {
            if (Level.instance.levelConfig == room && Guard.Defend())
            {
                continue;
            }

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

            bool endsThere = way.Count == 1
                && (next.LeadsAway || next.Obstacle != 0 || next.Feature is Level.DOOR_END_ID or Level.DOOR_BOSS_ID);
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

        bool isThreatened = way[0].To.IsDeadly || (Threats.AreDueOn(way[0].To) && !Threats.AreDueOn(from) && !from.IsHazardous);
        if (isThreatened || Way.IsTaken(way[0].To, Duck) || Spot.Of(Duck) != from || !IsFree)
        {
            game.Step();
            return false;
        }

        return true;
    }
}
