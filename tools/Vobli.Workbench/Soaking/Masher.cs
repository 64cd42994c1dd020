namespace Vobli.Workbench;

/// <summary>A toddler with the first player's pad: it holds and drops buttons at random, pauses, and pulls the plug.</summary>
public sealed class Masher
{
    private const int Pad = 0;
    private const double ChanceOfChange = 0.12;
    private const double ShareOfDirections = 0.6;
    private const double ChanceOfStart = 0.004;
    private const double ChanceOfUnplugging = 0.002;
    private const int LongestBreak = 50;

    private static readonly string[] Directions = [Actions.Left, Actions.Up, Actions.Right, Actions.Down];
    private static readonly string[] Buttons =
        [Actions.Bomb, Actions.Bomb, Actions.Shield, Actions.Special, Actions.Dash, Actions.Aim, Actions.LB];

    private readonly Playthrough game;
    private readonly Random dice;

    /// <summary>The frame in which each held action is let go.</summary>
    private readonly Dictionary<string, int> held = [];

    /// <summary>Plugs the pad in.</summary>
    public Masher(Playthrough game, Random dice) => (this.game, this.dice) = (game.Plug(Pad), dice);

    /// <summary>Mashes until the time is up or there is reason to stop, and leaves the pad plugged in with nothing held.</summary>
    public void Mash(float seconds, Func<bool> stop)
    {
        for (int end = Time.Frame + Playthrough.FramesIn(seconds); Time.Frame < end && !stop(); game.Step())
        {
            LetGo(upTo: Time.Frame);
            Fidget();
        }

        LetGo(upTo: int.MaxValue);
    }

    private void Fidget()
    {
        if (Rolls(ChanceOfChange))
        {
            Hold(Rolls(ShareOfDirections) ? Directions : Buttons);
        }

        if (Rolls(ChanceOfStart))
        {
            game.Press(Actions.Start).Step(dice.Next(LongestBreak));
            Hold(Directions);
            game.Step().Press(Actions.Start);
        }

        if (Rolls(ChanceOfUnplugging))
        {
            LetGo(upTo: int.MaxValue);
            game.Unplug(Pad).Step(dice.Next(LongestBreak)).Plug(Pad);
        }
    }

    private bool Rolls(double chance) => dice.NextDouble() < chance;

    private void Hold(string[] choice)
    {
        string action = choice[dice.Next(choice.Length)];
        if (held.TryAdd(action, Time.Frame + 1 + dice.Next(LongestBreak)))
        {
            game.Hold(action);
        }
    }

    private void LetGo(int upTo)
    {
        foreach (string action in held.Keys.Where(action => held[action] <= upTo).ToList())
        {
            held.Remove(action);
            game.Release(action);
        }
    }
}
