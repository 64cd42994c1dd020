namespace Vobli;

/// <summary>What a bot's tactics share in every mode: finding a place to shoot from, and dropping a bomb.</summary>
public abstract class DuckTactics(AIManager planner, Player bot) : Tactics(planner, bot)
{
    protected static List<LiveThing> Players => GameManager.instance.players;

    protected Player Bot { get; } = bot;

    protected Vec2 Ahead => Here.Step(Bot.facingDir);

    protected override List<Node> WalkPath
    {
        get => Bot.walkPath;
        set => Bot.walkPath = value;
    }

    /// <inheritdoc cref="Tactics.PlanWalk"/>
    public bool GetPathToTile(Vec2 startPosition, Vec2 targetPosition)
    {
        bool arrives = PlanWalk(startPosition, targetPosition);
        Log.Info($"PATH {(arrives ? "" : "NO ")}llega a target");
        return arrives;
    }

    /// <summary>Plans a walk to the goal, or else roams once.</summary>
    protected bool PlanWalkOrRoam(Vec2 goal)
    {
        bool arrives = GetPathToTile(Here, goal);
        if (!arrives)
        {
            RunOnce(AIStrategy.FreeRoam);
        }

        return arrives;
    }

    /// <summary>A bot with nobody left to fight waits for good.</summary>
    protected bool WaitsIfAlone()
    {
        bool alone = Players.Count <= 1;
        if (alone)
        {
            Planner.ChangeStrategy(AIStrategy.Wait, AIManager.Endless);
        }

        return alone;
    }

    /// <summary>The nearest end of the aisles that cross at the target, if it has any.</summary>
    protected Vec2? NearestShootPosition(Vec2 target)
    {
        List<Vec2> aisleEnds = Targeting.GetAisleEndsFromPlayerPosition(target, Planner.evaluateClosestAisleTile, Bot.currentFloor);
        if (aisleEnds.Count == 0)
        {
            Log.Info($"No hay posiciones de disparo disponibles");
            return null;
        }

        Planner.playerToAttackOriginalPosition = target;
        return Targeting.GetNearestShootPosition(aisleEnds, Here);
    }

    protected bool HasClearShot(Vec2? target)
    {
        Log.Info($"Player {Bot.playerId} - PLACE BOMB IN targetBombPosition: {Ahead} targetPos: {target}");
        bool clear = target is not null && FreeCells.IsClearShotPosition(target, Here);
        Log.Info($"AIManager isClearShotPosition: {clear}");
        return clear;
    }

    protected void HoldFire()
    {
        Log.Info($"player {Bot.playerId} not aligned - Dont shoot!");
        RunOnce(AIStrategy.Wait);
    }

    protected bool TryDropAhead(BombType kind)
    {
        Vec2 ahead = Ahead;
        bool free = FreeCells.CanSpawnBombInPosition(ahead, Bot.currentFloor);
        if (free)
        {
            Bot.SetState<PlayerState_DropBomb>(new FSMData { vec2Data = ahead, intData = (int)kind });
        }

        return free;
    }

    /// <summary>Drops a bomb ahead, or a plain one underfoot where that is allowed. With no room for either, the bot roams.</summary>
    protected void DropBomb(BombType kind)
    {
        if (TryDropAhead(kind))
        {
            return;
        }

        Vec2 here = Here;
        if (Config.CAN_SPAWN_OVER_PLAYER && here.CodeOn(Bot.currentFloor) != Level.BOMB_ID)
        {
            Bot.SetState<PlayerState_DropBomb>(new FSMData { vec2Data = here, boolData = Config.BOMB_OVER_PLAYER_PUSHES_BACK });
            return;
        }

        Log.Info($"FREE ROAM!");
        RunOnce(AIStrategy.FreeRoam);
    }
}
