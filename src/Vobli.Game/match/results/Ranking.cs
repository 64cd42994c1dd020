/*
 * Record sorts the survivors worst first with the given comparison, ranks the dead, then ranks the
 * survivors, adding all results to the carried list. The dead are read in the order in which they
 * were booked, so that list must run from the earliest death to the latest.
 */
namespace Vobli;

/// <summary>Turns the end of a match into result records: the dead count up from last place, the survivors down from first.</summary>
internal sealed class Ranking(GameManager game, Persistence carried, Comparison<LiveThing> compare)
{
    public void Record()
    {
        game.players = [.. game.players.Order(Comparer<LiveThing>.Create(compare))];
        // Must run before the survivors are appended below, or they would be counted twice and
        // ranked as dead. Three dead and one survivor make the last place 4.
        RankDead(lastPlace: carried.deadPlayers.Count + game.players.Count);
        carried.deadPlayers.AddRange(game.players.Select(survivor => survivor.playerId));

        List<LiveThing> bestFirst = [.. Enumerable.Reverse(game.players)];
        RankSurvivors(bestFirst);
        if (GameConfig.instance.gameMode == GameMode.Coins)
        {
            carried.coinsCollected = [.. bestFirst.Select(survivor => survivor.coinsCollected)];
        }
    }

    /// <summary>Those who fell in one frame share a place.</summary>
    private void RankDead(int lastPlace)
    {
        List<DeathData> deaths = [.. carried.deadPlayers.Select(DeathOf)];
        int position = lastPlace;
        for (int i = 0; i < deaths.Count; i++)
        {
            // Only neighbours are compared. With a last place of 4, deaths in frames 10, 20 and 20
            // get places 4, 3 and 3.
            if (i > 0 && deaths[i].deathFrame != deaths[i - 1].deathFrame)
            {
                position--;
            }

            Log.Info($"DBR adding dead: {deaths[i].playerID} pos: {position}");
            carried.resultData.Add(new ResultData(deaths[i].playerID, position));
        }
    }

    private DeathData DeathOf(int playerId)
    {
        int frame = game.playerDeathFrameDictionary.GetValueOrDefault(playerId, -1);
        Log.Info($"dbr add deathData - id: {playerId} - deathFrame: {frame}");
        return new DeathData(playerId, frame);
    }

    private void RankSurvivors(List<LiveThing> bestFirst)
    {
        int position = 1;
        for (int i = 0; i < bestFirst.Count; i++)
        {
            // Ties share a place and the next one is not skipped: lives of 3, 3 and 1 give 1, 1
            // and 2.
            if (i > 0 && compare(bestFirst[i], bestFirst[i - 1]) != 0)
            {
                position++;
            }

            carried.resultData.Add(new ResultData(bestFirst[i].playerId, position));
        }
    }
}
