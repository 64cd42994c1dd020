namespace Vobli.Workbench;

/// <summary>A way of playing the game unattended, to shake out errors and hangs. A subject and a seed always give the same run.</summary>
public abstract class Soak
{
    private readonly List<string> losses = [];
    private long frames;

    /// <summary>What there is to play: arenas in each mode, say, or rooms.</summary>
    public abstract IEnumerable<string> Subjects { get; }

    /// <summary>What the runs so far have added up to, a line each.</summary>
    public virtual IEnumerable<string> Tallies => [];

    /// <summary>The game time that the runs so far have covered.</summary>
    public TimeSpan Covered => TimeSpan.FromSeconds(frames / (double)Time.FramesPerSecond);

    /// <summary>The runs so far whose fight was lost, which are no fault of the game's.</summary>
    public IReadOnlyList<string> Losses => losses;

    /// <summary>Looks out for a step that never returns, if given.</summary>
    public StepWatchdog? Watchdog { get; set; }

    /// <summary>Plays one run.</summary>
    /// <param name="subject">One of <see cref="Subjects"/>.</param>
    /// <param name="seed">Decides the game's chance and the buttons.</param>
    /// <param name="screenshot">Where to save a picture of a failure.</param>
    /// <returns>What went wrong, if anything. A lost fight is not a fault, and goes to <see cref="Losses"/> instead.</returns>
    public string? Run(string subject, int seed, string? screenshot = null)
    {
        using var game = new Playthrough(seed);
        game.Stepped += () => frames++;
        if (Watchdog is { } watchdog)
        {
            watchdog.Begin(subject, seed);
            game.Stepped += watchdog.Beat;
        }

        try
        {
            Play(game, subject, new Random(seed));
            return null;
        }
        catch (FightLost loss)
        {
            losses.Add(Report(game, subject, seed, loss));
            return null;
        }
        catch (PlayFailure problem)
        {
            if (screenshot is not null)
            {
                game.Screenshot(screenshot);
            }

            return Report(game, subject, seed, problem);
        }
        finally
        {
            Watchdog?.Rest();
        }
    }

    private static string Report(Playthrough game, string subject, int seed, PlayFailure problem) =>
        $"{subject}, seed {seed}: {problem.Message}\n  {Readings.Summary(game)}";

    /// <summary>Throws a <see cref="PlayFailure"/> at anything amiss. A logged error does so by itself.</summary>
    /// <param name="game">A game with no scene yet.</param>
    /// <param name="subject">What to play.</param>
    /// <param name="dice">Chance for the soak's own choices, apart from the game's.</param>
    protected abstract void Play(Playthrough game, string subject, Random dice);
}
