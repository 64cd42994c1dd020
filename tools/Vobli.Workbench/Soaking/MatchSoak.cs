/*
 * Plays matches without a human, one for each mode and shipped arena, and fails those that stall
 * or in which nothing happens. Each run starts a match, has a BotWatch look at every frame until
 * the end state, and then waits for the results screen. The watches pile up across runs, and the
 * tallies average them by mode.
 */
using System.Text.RegularExpressions;

namespace Vobli.Workbench;

/// <summary>Matches of bots only, in every mode on every arena. Each must reach its results with every bot kept busy.</summary>
public sealed class MatchSoak : Soak
{
    private static readonly GameMode[] Modes = [GameMode.Normal, GameMode.Coins, GameMode.Paint];
    private static readonly Regex Arena = new(@"^Levels/Level(\d+)$");

    private readonly List<(GameMode Mode, BotWatch Watch)> played = [];

    /// <summary>A mode and an arena, as in "Paint/3".</summary>
    public override IEnumerable<string> Subjects =>
        from mode in Modes
        from path in Playthrough.ShippedContent.TemplatePaths.Order()
        where Arena.IsMatch(path)
        select $"{mode}/{Arena.Match(path).Groups[1]}";

    /// <summary>
    /// A match is recorded once it has ended, so a run that fails earlier is missing from these
    /// averages.
    /// </summary>
    public override IEnumerable<string> Tallies => played.GroupBy(match => match.Mode, match => match.Watch).Select(matches =>
        $"{matches.Key}, on average: {matches.Average(match => match.Seconds):0} s, {matches.Average(match => match.Eggs):0} eggs, "
        + $"{matches.Average(match => match.Hits):0} hits, {matches.Average(match => match.Coins):0} coins picked up, "
        + $"{matches.Average(match => match.PaintedTiles):0} tiles painted; longest idle {matches.Max(match => match.LongestIdle):0.0} s");

    protected override void Play(Playthrough game, string subject, Random dice)
    {
        string[] words = subject.Split('/');
        var mode = Enum.Parse<GameMode>(words[0]);
        game.StartMatch(mode, int.Parse(words[1]), humans: 0);

        // The watch takes its start time as it is built, so it must come after the match has
        // started.
        var watch = new BotWatch();
        game.Stepped += watch.Look;
        game.RunUntil(GameManager.instance.IsCurrentState<GameManagerState_End>, GameManager.instance.timer + 1, "the match to end");
        // Bots may stand still once the match is over, which the watch would report as idling.
        game.Stepped -= watch.Look;
        played.Add((mode, watch));
        ExpectRealPlay(mode, watch);
        game.RunUntil(() => Scenes.Active.Name == "screen_results", what: "the results");
    }

    private static void ExpectRealPlay(GameMode mode, BotWatch watch)
    {
        (int count, string what) = mode switch
        {
            GameMode.Coins => (watch.Coins, "picked up a coin"),
            GameMode.Paint => (watch.PaintedTiles, "painted a tile"),
            _ => (watch.Hits, "was hit"),
        };
        if (count == 0)
        {
            throw new PlayFailure($"no bot {what}");
        }
    }
}
