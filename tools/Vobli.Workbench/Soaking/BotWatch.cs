namespace Vobli.Workbench;

/// <summary>Counts what the bots of a match do, and fails when one has neither moved nor laid an egg for too long.</summary>
public sealed class BotWatch
{
    private const float IdleLimit = 15;

    /// <summary>By the bot's number, for a watch is kept for the tallies, and must not keep its match alive with it.</summary>
    private readonly Dictionary<int, Sighting> lastSeen = [];
    private readonly float start = Time.Now;

    public float Seconds { get; private set; }

    public int Eggs { get; private set; }

    public int Hits { get; private set; }

    public int Coins { get; private set; }

    public int PaintedTiles { get; private set; }

    public float LongestIdle { get; private set; }

    /// <summary>To be called after every frame.</summary>
    public void Look()
    {
        Seconds = Time.Now - start;
        PaintedTiles = GameConfig.instance.gameMode == GameMode.Paint ? MatchData.instance.paintedTilesByTeam.Sum() : 0;
        foreach (Player bot in GameManager.instance.players.Where(actor => actor.isAI))
        {
            var now = new Sighting(Spot.Of(bot), bot.IsCurrentState<PlayerState_DropBomb>(), bot.health, bot.coinsCollected, Time.Now);
            lastSeen[bot.playerId] = Compare(lastSeen.GetValueOrDefault(bot.playerId, now), now);
            LongestIdle = Math.Max(LongestIdle, Time.Now - lastSeen[bot.playerId].BusyAt);
            if (LongestIdle >= IdleLimit)
            {
                throw new PlayFailure(
                    $"bot {bot.playerId} has idled on {now.Spot} for {IdleLimit} s, "
                    + $"in {bot.GetCurrentState()?.GetType().Name} of {bot.aiManager.strategy}");
            }
        }
    }

    private Sighting Compare(Sighting before, Sighting now)
    {
        bool laid = now.Laying && !before.Laying;
        Eggs += laid ? 1 : 0;
        Hits += now.Health < before.Health ? 1 : 0;
        Coins += Math.Max(now.Coins - before.Coins, 0);
        return laid || now.Spot != before.Spot ? now : now with { BusyAt = before.BusyAt };
    }

    private readonly record struct Sighting(Spot Spot, bool Laying, int Health, int Coins, float BusyAt);
}
