/*
 * Carries out the steps of a bot's fighting plan, each method being one step. A step ends in one
 * of three ways: it reports completion to the planner, it replaces the plan by changing strategy,
 * or it puts the bot into a state and reports nothing itself. An attack runs in order: pick a
 * target, plan a walk into line, walk, turn, drop a bomb, kick it. The steps hand results on
 * through the planner (target, remembered target tile, direction of a breakable wall) and through
 * the bot's walk path, so a later step relies on the earlier ones.
 */
namespace Vobli;

/// <summary>A bot's fighting steps: choosing a target, getting in line, bombing, kicking, roaming and stepping aside.</summary>
public sealed class BotTactics(AIManager planner, Player bot) : DuckTactics(planner, bot)
{
    private const float ShortestRandomWait = 0.3f;
    private const float LongestRandomWait = 1;
    private const int PaintKickLookAhead = 5;
    private const int ShortestPaintKick = 2;

    /// <summary>
    /// Read afresh on each access, so it follows a target that moves between steps, and is null
    /// when there is no living target.
    /// </summary>
    private Vec2? TargetTile => Planner.playerToAttack.IfAlive()?.GetCurrentPosition();

    /// <summary>
    /// The order of the cases decides: a wait flagged both waitAfterShoot and randomTime takes the
    /// after-bomb range, and timeToWait counts only when neither flag is set.
    /// </summary>
    public static float LengthOfWait(AIAction wait) => wait switch
    {
        { waitAfterShoot: true } => Rng.Float(Config.BOT_MIN_WAIT_AFTER_BOMB, Config.BOT_MAX_WAIT_AFTER_BOMB),
        { randomTime: true } => Rng.Float(ShortestRandomWait, LongestRandomWait),
        _ => wait.timeToWait,
    };

    public void ChooseRandomPlayerToAttack()
    {
        // WaitsIfAlone has already replaced the plan when it returns true, so completing here as
        // well would advance the new plan.
        if (WaitsIfAlone())
        {
            return;
        }

        LiveThing target = Config.gameMode == GameMode.SinglePlayer
            ? GameManager.instance.MainPlayer
            : Rng.Pick(Players.FindAll(actor => actor != Bot));
        Planner.playerToAttack = target;
        Log.Info($"player {Bot.playerId} is set to attack: {Players.IndexOf(target)}");
        Complete();
    }

    /// <returns>False when the bot has had to replan.</returns>
    public bool SetWalkPathToNearestShootPosition()
    {
        // NearestShootPosition also stores the target's tile in the planner as it succeeds, and
        // LookAtTarget later turns the bot to that stored tile.
        if (TargetTile is not { } target || NearestShootPosition(target) is not { } goal)
        {
            RunOnce(Config.gameMode == GameMode.Paint ? AIStrategy.FreeRoamAndShoot : AIStrategy.FreeRoam);
            return false;
        }

        Vec2 here = Here;
        // Walking back to the aisle's end is pointless when the bot already stands between it and
        // the target. With goal (2,5), bot (4,5) and target (7,5), the product is (2-4)*(7-4) =
        // -6, so the goal becomes the bot's own tile.
        if (LiesBetween(here, goal, target))
        {
            Log.Info($"player {Bot.playerId} don't go to shooting position, shoot from current position instead.");
            goal = here;
        }

        if (GetPathToTile(here, goal))
        {
            return true;
        }

        DigOrRoam();
        return false;
    }

    public void MoveToPath(bool movingToAttack, bool movingToPaint)
    {
        // An empty path counts as having arrived, so the step completes at once and no move state
        // is entered.
        if (WalkPath.Count == 0)
        {
            Complete();
            return;
        }

        Log.Info($"MOVE TO PATH: {movingToPaint}");
        Bot.SetState<EnemyState_Move>(
            new FSMData { boolData = movingToAttack, boolData2 = movingToPaint, actorData = Planner.playerToAttack });
    }

    public void LookAtTarget()
    {
        if (TargetTile is null)
        {
            Log.Info($"NO PLAYER TO ATTACK!");
            RunOnce(AIStrategy.Wait);
            return;
        }

        // Turns to the tile the target held when the walk was planned, not to where it is now.
        // PlaceBombInFacingDir checks and faces the current tile before it shoots.
        LookAt(Planner.playerToAttackOriginalPosition);
        Complete();
    }

    public void PlaceBombInFacingDir(bool shootingToAPlayer)
    {
        if (shootingToAPlayer)
        {
            // The target may have moved or died during the walk, so the line is tested again;
            // without a clear shot the bot waits for one pass and drops nothing.
            if (!HasClearShot(TargetTile))
            {
                HoldFire();
                return;
            }

            Bot.Face(TileGeometry.GetFacingDirectionToTarget(Here, TargetTile!));
        }

        // One roll serves both uses of a special. Success first sets off a special already on the
        // map, whether or not the bot is shooting at a player; only without one may it choose the
        // kind of bomb to drop.
        bool wantsSpecial = Rng.Float(0, 1) <= Config.BOT_CHANCE_TO_USE_SPECIAL && Config.gameMode != GameMode.SinglePlayer;
        if (wantsSpecial && Bot.specialOnMap.IsAlive())
        {
            Log.Info($"ACTIVAR specialOnMap");
            RunOnce(AIStrategy.ActivateSpecialOnMap);
            return;
        }

        // A bomb meant for a wall is a normal one, because a special needs shootingToAPlayer.
        DropBomb(wantsSpecial && shootingToAPlayer && CanUseSpecial() ? Bot.specialBombType : BombType.Normal);
    }

    /// <summary>Kicks, unless a paint bomb has no room to roll, or a deathmatch bot would not be kicking at the human.</summary>
    public void Reflect(bool paintReflect, bool checkPlayerAligned)
    {
        Log.Info($"checkPlayerAligned: {checkPlayerAligned}");
        // Skipping the kick still completes the step, so the plan goes on. The alignment test
        // matters only on deathmatch levels.
        if ((paintReflect && !HasRoomToKick()) || (checkPlayerAligned && Level.instance.levelConfig.deathMatch && !FacesHuman()))
        {
            Complete();
        }
        else
        {
            Bot.SetState<PlayerState_Reflect>(new FSMData());
        }
    }

    public void UseShield() => Bot.SetState<PlayerState_Reflect>(new FSMData { boolData = true });

    public void TimeToWait(float timeToWait) => Bot.SetState<EnemyState_Wait>(new FSMData { floatData = timeToWait });

    public void FreeRoam()
    {
        Log.Info($"while start!");
        // PlanRoam leaves an empty walk path when no tile can be reached. The step completes even
        // so, since MoveToPath copes with an empty path.
        PlanRoam(GetPathToTile);
        Log.Info($"while end!");
        Complete();
    }

    /// <summary>Plans a step sideways, out of the line along which the bot has just kicked a bomb.</summary>
    public void MoveFromDirection(int dirToAvoid)
    {
        // Only the axis of the kick matters: up and down ask for the same side tiles, and so do
        // left and right.
        List<Vec2> sides = FreeCells.GetFreeTilesAround(Here, dirToAvoid is Dir.Up or Dir.Down, Bot.currentFloor);
        if (sides.Count == 0)
        {
            RunOnce(AIStrategy.FreeRoam);
            return;
        }

        Vec2 side = Rng.Pick(sides);
        bool taken = ActorQueries.IsAnyPlayerInPosition(side.x, side.y);
        // A taken tile short-circuits the test, so no path is planned to it and the old walk path
        // stays.
        if (taken || !GetPathToTile(Here, side))
        {
            Log.Info($"CANT MoveFromDirection{(taken ? "" : "!")} {side} - {(taken ? "tile not empty" : "choose another tile")}");
            Planner.ReturnToBaseStrategy();
            return;
        }

        Log.Info($"MoveFromDirection TO: {side}");
        Complete();
    }

    /// <summary>A lesson's shooter must keep its place, so when the tile ahead is taken it waits and tries again.</summary>
    public void PlaceBombInTutorial()
    {
        if (!TryDropAhead(BombType.Normal))
        {
            RunOnce(AIStrategy.Wait);
        }
    }

    public void CheckIfPlayerUsingShield() => Bot.SetState<EnemyState_CheckPlayerUsingShield>();

    /// <summary>A bot caught in its own blast is left to the state that the blast put it in, whose end replans.</summary>
    public void ActivateSpecial()
    {
        // The state is compared before and after by identity. If the special is gone, nothing
        // changes the state and the bot roams.
        State? before = Bot.GetCurrentState();
        Bot.specialOnMap.IfAlive()?.ActivateSpecial();
        if (Bot.GetCurrentState() == before)
        {
            RunOnce(AIStrategy.FreeRoam);
        }
    }

    /// <summary>
    /// The product is negative only when the two ends lie on opposite sides of the tile, so a tile
    /// equal to either end gives zero and does not count as between.
    /// </summary>
    private static bool LiesBetween(Vec2 tile, Vec2 from, Vec2 to) =>
        (tile.y == from.y && tile.y == to.y && (from.x - tile.x) * (to.x - tile.x) < 0)
        || (tile.x == from.x && tile.x == to.x && (from.y - tile.y) * (to.y - tile.y) < 0);

    private void DigOrRoam()
    {
        Planner.dirAlignedToBreakableTile = Targeting.GetDirAlignedToBreakableTile(Here);
        if (Planner.dirAlignedToBreakableTile == Dir.None)
        {
            RunOnce(AIStrategy.FreeRoam);
            return;
        }

        // Must come before the replan: BreakTile's first step drops its bomb whichever way the bot
        // is facing and does not turn it.
        Bot.Face(Planner.dirAlignedToBreakableTile);
        RunOnce(AIStrategy.BreakTile);
    }

    private bool CanUseSpecial()
    {
        // In paint matches Poison is the one special allowed, and in the tutorial none is.
        if (Config.isTutorial || (Config.gameMode == GameMode.Paint && Bot.specialBombType != BombType.Poison))
        {
            return false;
        }

        // A drill's mark goes on the layer above its floor, where there is room for one only.
        return Bot.specialBombType != BombType.Drill || Ahead.CodeOn(Bot.currentFloor + 1) == 0;
    }

    private bool HasRoomToKick()
    {
        Vec2 bomb = Ahead;
        // Counts free tiles from the tile ahead, looking at most five tiles along the facing
        // direction. A count of 1 refuses the kick, 2 allows it.
        int room = FreeCells.GetAmountOfEmptyTilesInDir(bomb.x, bomb.y, Bot.facingDir, PaintKickLookAhead, Bot.currentFloor, true);
        return room >= ShortestPaintKick;
    }

    private bool FacesHuman()
    {
        bool aligned = ActorQueries.IsMainPlayerFirstAligned(Bot.GetCurrentTileX(), Bot.GetCurrentTileY(), Bot.facingDir, Bot.currentFloor);
        Log.Info($"dbreflect Dir: {Bot.facingDir} - IsMainPlayerFirstAligned: {aligned}");
        return aligned;
    }
}
