/*
 * Picks what a bot bombs in a paint match and decides when to fire. A tile is chosen at random and
 * kept in the planner, then the bot plans a walk to a shooting position, turns to the tile and
 * drops a bomb. Steps that fail replace the plan, mostly with one pass of roaming, instead of
 * completing. After a shot, a random draw may switch the bot to another strategy.
 */
namespace Vobli;

/// <summary>The steps with which a bot plays a paint match: bombing tiles of other colours, and now and then the other team.</summary>
public sealed class PaintTactics(AIManager planner, Player bot) : DuckTactics(planner, bot)
{
    /// <summary>
    /// Null once the chosen tile element is no longer alive, so the steps that read it can tell
    /// that the target is gone.
    /// </summary>
    private Vec2? TargetTile => Planner.tileTarget.IfAlive()?.Position;

    public void ChooseRandomRivalToAttack()
    {
        if (WaitsIfAlone())
        {
            return;
        }

        // Comparing team colours leaves out the bot itself as well as its teammates. If nobody of
        // another colour remains, the bot goes back to its base strategy.
        List<LiveThing> rivals = Players.FindAll(actor => actor.teamColor != Bot.teamColor);
        if (rivals.Count == 0)
        {
            Planner.ReturnToBaseStrategy();
            return;
        }

        Planner.playerToAttack = Rng.Pick(rivals);
        Log.Info($"ChooseRandomRivalToAttack player {Bot.playerId} is set to attack: {Players.IndexOf(Planner.playerToAttack)}");
        Complete();
    }

    public void ChooseRandomTile()
    {
        // The list is borrowed for this call only, so the chosen tile, not the list, is what the
        // planner keeps.
        using var candidates = ScratchList<TileElement>.Take();
        CollectTilesToPaint(candidates.Items);
        if (candidates.Items.Count == 0)
        {
            Log.Info($"no tiles available to paint!");
            RunOnce(AIStrategy.FreeRoam);
            return;
        }

        TileElement tile = Planner.tileTarget = Rng.Pick(candidates.Items);
        Log.Info($"ChooseRandomTile tileTarget {tile.Position.x}:{tile.Position.y} - color: {tile.paintColor}");
        Complete();
    }

    /// <returns>False when the bot has had to replan.</returns>
    public bool SetWalkPathToNearestShootPositionForTile()
    {
        if (NearestShootPosition(TargetTile!) is not { } goal)
        {
            RunOnce(AIStrategy.FreeRoamAndShoot);
            return false;
        }

        // The chosen position is only a goal: if the walk cannot end there, PlanWalkOrRoam
        // replaces the plan with a single roam and returns false.
        Log.Info($"TARGET shoot POSITION: {goal} yo estoy en: {Here} - tile target en: {TargetTile}");
        return PlanWalkOrRoam(goal);
    }

    public void LookAtTile()
    {
        if (TargetTile is not { } target)
        {
            Log.Info($"no tiles target to look at!");
            RunOnce(AIStrategy.FreeRoam);
            return;
        }

        LookAt(target);
        Complete();
    }

    public void DropBombToPaint(bool forceShoot)
    {
        Log.Info($"forceShoot: {forceShoot}");
        // A forced shot needs neither a target tile nor a clear line. Otherwise a missing target
        // or a blocked line makes the bot wait for one pass.
        if (HasClearShot(TargetTile) || forceShoot)
        {
            DropBomb(BombType.Normal);
        }
        else
        {
            HoldFire();
        }
    }

    public void CheckWeakNear()
    {
        // Only the presence of a weak wall near the bot matters here: its position is logged, not
        // stored, and the bot is not turned.
        Vec2? weakWall = Surroundings.GetValueAroundPos(Level.WEAK_ID, Here);
        Log.Info($"Check weak near:  {Ahead.CodeOn(0)} - weakPos: {weakWall}");
        if (weakWall is null)
        {
            RunOnce(AIStrategy.FreeRoam);
            return;
        }

        Log.Info($"SHOOT!");
        Complete();
    }

    public void EvaluateChangeStrategy(AIStrategy strategy, int loopsToDo)
    {
        float roll = Rng.Float(0, 1);
        Log.Info($"EvaluateChangeStrategy TO: {strategy} loops: {loopsToDo} - randomValue: {roll}");
        // The strict comparison means a probability of 0 never switches. With 0.25, a roll of 0.1
        // changes the plan and a roll of 0.25 completes the step.
        if (roll < Config.PROBABILITY_TO_CHANGE_STRATEGY)
        {
            Planner.ChangeStrategy(strategy, loopsToDo);
            return;
        }

        Log.Info($"Player {Bot.playerId} - EvaluateChangeStrategy dont change strategy");
        Complete();
    }

    private void CollectTilesToPaint(List<TileElement> tiles)
    {
        Level level = Level.instance;
        for (int y = 0; y < level.levelHeight; y++)
        {
            for (int x = 0; x < level.levelWidth; x++)
            {
                // The array is indexed row first. Cells without a living tile element are passed
                // over, as are tiles already in the bot's colour.
                if (level.paintTileElements[y][x].IfAlive() is { } tile && tile.paintColor != Bot.teamColor)
                {
                    tiles.Add(tile);
                }
            }
        }
    }
}
