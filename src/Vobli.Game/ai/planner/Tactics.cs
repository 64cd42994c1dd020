namespace Vobli;

/// <summary>What the handlers of the planner's steps share, for bots and enemies alike: planning paths, roaming and turning.</summary>
public abstract class Tactics(AIManager planner, LiveThing actor)
{
    protected static GameConfig Config => GameConfig.instance;

    protected AIManager Planner { get; } = planner;

    /// <summary>The tile on which the actor stands.</summary>
    protected Vec2 Here => actor.GetCurrentPosition();

    /// <summary>The path that the actor's next walk follows.</summary>
    protected abstract List<Node> WalkPath { get; set; }

    public void LookAt(Vec2 posTarget)
    {
        int dir = TileGeometry.GetFacingDirectionToTarget(Here, posTarget);
        if (dir != actor.facingDir)
        {
            Log.Info($"set newFacingDir: {dir}");
            actor.Face(dir);
            actor.SetIdleAnimationWithFacingDir(dir, false);
        }
    }

    protected void Complete() => Planner.OnAIActionComplete();

    /// <summary>Replans with one pass of a strategy, after which the base strategy resumes.</summary>
    protected void RunOnce(AIStrategy strategy) => Planner.ChangeStrategy(strategy, 1);

    /// <summary>Plans the next walk.</summary>
    /// <returns>Whether it ends on the target. So does an empty one: the actor is there, or can take no step.</returns>
    protected bool PlanWalk(Vec2 start, Vec2 target)
    {
        WalkPath = Level.instance.GetPathToNode(start, target, false);
        return WalkPath.Count == 0 || WalkPath[^1].Position == new Vector2(target.x, target.y);
    }

    /// <summary>Plans a walk to a random free tile that can be reached. With none, the walk is empty.</summary>
    protected void PlanRoam(Func<Vec2, Vec2, bool> planWalk)
    {
        using var candidates = ScratchList<Vec2>.Take();
        candidates.Items.AddRange(Level.instance.emptyTilesList);
        Vec2 here = Here;
        while (candidates.Items.Count > 0)
        {
            int drawn = Rng.Int(0, candidates.Items.Count);
            Vec2 tile = candidates.Items[drawn];
            candidates.Items.RemoveAt(drawn);
            if (FreeCells.CanSpawnBombInPosition(tile, actor.currentFloor) && planWalk(here, tile))
            {
                Log.Info($"PLAYER {actor.playerId} - canReachTile SET FREE ROAM TO: {tile}");
                return;
            }
        }

        WalkPath = [];
    }
}
