namespace Vobli;

/// <summary>The steps with which a bot plays a coins match: attacking the richest rival, then going from pile to pile.</summary>
public sealed class CoinTactics(AIManager planner, Player bot) : DuckTactics(planner, bot)
{
    public void ChoosePlayerWithMostCoins()
    {
        Planner.playerToAttack = Players.Where(actor => actor != Bot).MaxBy(actor => actor.coinsCollected) ?? Players[0];
        Complete();
    }

    /// <summary>Makes for the nearest pile.</summary>
    public void ChooseRandomCoin()
    {
        if (NearestPile() is not { } pile)
        {
            RunOnce(AIStrategy.FreeRoam);
            return;
        }

        Planner.targetPositionInMap = pile;
        Complete();
    }

    /// <returns>False when the bot has had to replan.</returns>
    public bool SetShortestPathToPosition() => PlanWalkOrRoam(Planner.targetPositionInMap);

    public void MoveToCoin()
    {
        if (WalkPath.Count == 0)
        {
            Log.Info($"{Bot.playerId} coin position is the same as player");
            RunOnce(AIStrategy.FreeRoam);
            return;
        }

        Bot.SetState<EnemyState_Move>(new FSMData());
    }

    private Vec2? NearestPile()
    {
        Level level = Level.instance;
        using var piles = ScratchList<Vec2>.Take();
        for (int y = 0; y < level.levelHeight; y++)
        {
            for (int x = 0; x < level.levelWidth; x++)
            {
                if (level.GetCoinCollectionInArray(x, y) is { } pile)
                {
                    piles.Items.Add(pile.pos);
                }
            }
        }

        return piles.Items.Count > 0 ? Targeting.GetNearestShootPosition(piles.Items, Here) : null;
    }
}
