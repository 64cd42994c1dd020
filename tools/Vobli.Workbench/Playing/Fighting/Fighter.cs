namespace Vobli.Workbench;

/// <summary>Fights the room's boss by buttons alone: it keeps off what is about to hurt, and lays eggs while the boss is open.</summary>
/// <remarks>A family's fighter says what its tells mean. It reacts to the fight as it goes, so it does not depend on the seed.</remarks>
public abstract class Fighter(Playthrough game)
{
    public const float FightSeconds = 300;

    /// <summary>An egg's fuse, and the laying of it.</summary>
    protected const float SecondsToBlast = 3.3f;

    /// <summary>How long a person takes to answer a tell.</summary>
    protected const float ReactionSeconds = 0.35f;

    private const float SecondsToGetAway = 1.4f;
    private const int CostOfCrossingDanger = 8;

    /// <summary>
    /// Beside a boss, or just ahead of a sliding egg, a duck is hurt for sure, where other dangers only may hurt it: such a cell is
    /// crossed only to escape worse.
    /// </summary>
    private const int CostOfSureHit = 100;

    private const int CostOfStayingInDanger = 1000;

    private static readonly string[] Directions = [Actions.Left, Actions.Up, Actions.Right, Actions.Down];

    private List<Bomb> eggs = [];

    protected static Player Duck => GameManager.instance.MainPlayer;

    protected static Boss Boss => GameManager.instance.RoomBoss!;

    protected Playthrough Game => game;

    /// <summary>The cells that an egg laid now should reach; null while there is nothing to aim at.</summary>
    protected abstract CellBlock? Target { get; }

    /// <summary>Plays from wherever the intro has got to until the boss is dead, or a condition holds.</summary>
    public static void Fight(Playthrough game, float seconds = FightSeconds, Func<bool>? until = null)
    {
        new Pilot(game).AwaitControl();
        Fighter fighter = GameManager.instance.RoomBoss?.bossType switch
        {
            BossType.Boss => new ToadFighter(game),
            BossType.BossForest => new TreeFighter(game),
            BossType.BossLaser => new OwlFighter(game),
            BossType.BossBoxer => new BoxerFighter(game),
            BossType.BossDuck => new DuckFighter(game),
            BossType.BossBiker => new BikerFighter(game),
            _ => throw new PlayFailure("there is no boss to fight"),
        };
        for (float deadline = Time.Now + seconds; !Boss.isDead && until?.Invoke() != true; fighter.Act())
        {
            if (Duck.isDead)
            {
                throw new FightLost($"the fight was lost, with the boss at {Boss.health}");
            }

            if (Time.Now > deadline)
            {
                throw new PlayFailure($"the fight was not over in time, with the boss at {Boss.health}");
            }
        }
    }

    /// <summary>How many steps, diagonal ones too, a spot is from a block of cells.</summary>
    protected static int Distance(Spot spot, CellBlock block) =>
        Math.Max(Math.Max(block.Left - spot.X, spot.X - block.Right), Math.Max(block.Top - spot.Y, spot.Y - block.Bottom));

    /// <summary>Whether one of the boss's attacks is about to reach a spot.</summary>
    protected abstract bool IsThreatened(Spot spot);

    /// <summary>What it costs, in steps, to wait on a spot while there is nothing to aim at.</summary>
    protected virtual int CostOfWaitingOn(Spot spot) => 0;

    /// <summary>One move: a step, an egg or a frame of standing still.</summary>
    protected virtual void Act()
    {
        if (Duck.GetCurrentState() is not StandingState)
        {
            game.Step();
            return;
        }

        eggs = ObjectPool.instance.pooledObjects.FindAll(bomb => bomb.Entity.IsActive && !bomb.IsCurrentState<BombState_Explode>());
        CellBlock? target = eggs.Exists(egg => egg.currentTimer < SecondsToGetAway) ? null : Target;
        int way = FirstStepToBestSpot(target);
        if (way != Dir.None)
        {
            game.Press(Directions[way]).Step().TryRunUntil(() => !Duck.IsCurrentState<PlayerState_Move>(), 1);
        }
        else if (AimFrom(Spot.Of(Duck), target) is var aim and not Dir.None)
        {
            LayEgg(aim);
        }
        else
        {
            game.Step();
        }
    }

    protected void LayEgg(int aim) =>
        game.Hold(Actions.Aim).Step().Press(Directions[aim]).Release(Actions.Aim).Step().Press(Actions.Bomb);

    /// <summary>Whether the duck could walk to a spot from which to blast a block of cells.</summary>
    protected bool CanGetAt(CellBlock target) => Explore().Keys.Any(spot => AimFrom(spot, target) != Dir.None);

    private static bool IsOpen(Spot spot) => spot is { Obstacle: 0, IsDeadly: false, LeadsAway: false } && !Way.IsTaken(spot, Duck);

    private static bool TouchesBoss(Spot spot) =>
        spot.Obstacle != 0 || Array.Exists(Dir.All.ToArray(), dir => spot.Next(dir).Obstacle is Level.BOSS_ID or Level.BOSS_SHIELD_ID);

    /// <summary>The way to face for an egg to land within a blast of the target.</summary>
    private static int AimFrom(Spot spot, CellBlock? target) => target is { } block && Distance(spot, block) == 2
        ? Array.FindIndex(Dir.All.ToArray(), dir => spot.Next(dir) is { Obstacle: 0, Feature: 0 } egg && Distance(egg, block) == 1)
        : Dir.None;

    private bool IsDangerous(Spot spot, bool fearEggs) =>
        TouchesBoss(spot) || IsThreatened(spot) || (fearEggs && eggs.Exists(spot.IsReachedBy));

    private int FirstStepToBestSpot(CellBlock? target)
    {
        int CostOfEndingOn(Spot spot) => IsDangerous(spot, fearEggs: target is null) ? CostOfStayingInDanger
            : target is null ? CostOfWaitingOn(spot)
            : AimFrom(spot, target) == Dir.None ? CostOfStayingInDanger / 2
            : 0;

        return Explore().MinBy(way => way.Value.Cost + CostOfEndingOn(way.Key)).Value.FirstStep;
    }

    private int CostOfCrossing(Spot spot, bool eggsAreDue) => TouchesBoss(spot) || Threats.IsEggUpon(spot) ? CostOfSureHit
        : IsDangerous(spot, eggsAreDue) ? CostOfCrossingDanger
        : 1;

    /// <summary>The cheapest way to every spot that the duck can walk to.</summary>
    private Dictionary<Spot, (int FirstStep, int Cost)> Explore()
    {
        Spot start = Spot.Of(Duck);
        var ways = new Dictionary<Spot, (int FirstStep, int Cost)> { [start] = (Dir.None, 0) };
        var open = new PriorityQueue<Spot, int>([(start, 0)]);
        bool eggsAreDue = eggs.Exists(egg => egg.currentTimer < SecondsToGetAway);
        while (open.TryDequeue(out Spot spot, out int cost))
        {
            foreach (int dir in Dir.All)
            {
                if (spot.Next(dir) is var next && IsOpen(next) && !ways.ContainsKey(next))
                {
                    int total = cost + CostOfCrossing(next, eggsAreDue);
                    ways[next] = (spot == start ? dir : ways[spot].FirstStep, total);
                    open.Enqueue(next, total);
                }
            }
        }

        return ways;
    }
}
