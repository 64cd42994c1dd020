/*
 * Reads a route file into a list of actions and plays them on a game. The constructor does all the
 * reading: ReadFile queues the lines that are not blank, and ReadBlock turns each into a setting
 * or a step, calling itself for the body of an "if" or "repeat". Nested blocks draw on the same
 * queue, so an "end" closes the innermost open one. Begin uses the settings to make the machine
 * and the Playthrough, which is then handed to Play.
 */
namespace Vobli.Workbench;

/// <summary>A route file: where to start, then what to press and what to expect. It is read whole before any of it is played.</summary>
public sealed class Route
{
    public const string Extension = ".route";

    /// <summary>
    /// Counts includes, not blocks: the route itself is at depth 0, and a file at depth 17 is
    /// refused.
    /// </summary>
    private const int DeepestNesting = 16;
    /// <summary>
    /// Limits "repeat until", which could otherwise run forever; a plain count is not limited.
    /// </summary>
    private const int MostRounds = 100;

    private readonly Dictionary<string, string> stored = [];
    private readonly List<Action<Playthrough>> steps;
    /// <summary>
    /// The settings are gathered while reading, so one inside an "if" counts even when its
    /// condition fails, and the last seed or language read wins.
    /// </summary>
    private int seed;
    private bool touch;
    private string language = Localisation.BaseLanguage;

    public Route(string path) => steps = ReadFile(path, 0);

    /// <param name="stageOn">Makes the stage for a machine; a headless one by default.</param>
    /// <param name="otherSeed">Replaces the route's own.</param>
    public Playthrough Begin(Func<HeadlessMachine, Stage>? stageOn = null, int? otherSeed = null, bool debug = false)
    {
        var machine = new HeadlessMachine { SystemLanguage = language };
        // Writes the stored numbers as a JSON object: "stored coins 5" becomes {"coins": 5}, and
        // no entries give {}.
        machine.Stored[Preferences.FileName] = $"{{{string.Join(", ", stored.Select(entry => $"\"{entry.Key}\": {entry.Value}"))}}}";
        return new Playthrough(otherSeed ?? seed, null, stageOn?.Invoke(machine) ?? new Stage(machine), touch, debug);
    }

    public void Play(Playthrough game) => Play(steps, game);

    private static void Play(List<Action<Playthrough>> block, Playthrough game) => block.ForEach(step => step(game));

    /// <summary>
    /// Puts the place in front of a failure's message. Steps in blocks and included files are
    /// wrapped at each level, so the message lists the outermost line first and the failing one
    /// last.
    /// </summary>
    private static Action<Playthrough> Located(Action<Playthrough> step, SourceLine source, string line) => game =>
    {
        try
        {
            step(game);
        }
        catch (PlayFailure failure)
        {
            throw new PlayFailure($"{source}: {line}\n  {failure.Message}");
        }
    };

    private static Action<Playthrough> Repeated(Words words, List<Action<Playthrough>> block)
    {
        Condition? goal = words.Take("until") ? new Condition(words) : null;
        int rounds = goal is null ? words.Int() : MostRounds;
        return game =>
        {
            // The goal is tested before each round, so a block whose goal already holds is not
            // played at all. Without a goal the test is null, which is not true, and the count
            // alone decides.
            for (int round = 0; round < rounds && goal?.Holds(game) != true; round++)
            {
                Play(block, game);
            }

            // Reached with a false goal only once the rounds are used up; a plain count has no
            // goal and cannot fail here.
            if (goal?.Holds(game) == false)
            {
                throw goal.Unmet(game);
            }
        };
    }

    private List<Action<Playthrough>> ReadFile(string path, int depth)
    {
        if (!File.Exists(path) || depth > DeepestNesting)
        {
            throw new SourceLine(path).Error(File.Exists(path) ? "it includes itself" : "no such file");
        }

        // Lines are numbered before the blank ones are dropped, so errors point to the true line.
        // Everything from a # on is cut, so no argument can contain one.
        var lines = File.ReadLines(path).Select((line, index) => (new SourceLine(path, index + 1), line.Split('#')[0].Trim()));
        return ReadBlock(new Queue<(SourceLine, string)>(lines.Where(line => line.Item2 != "")), null, depth);
    }

    /// <param name="opening">The line that an <c>end</c> must close; null at the top of a file.</param>
    private List<Action<Playthrough>> ReadBlock(Queue<(SourceLine Source, string Text)> lines, SourceLine? opening, int depth)
    {
        var block = new List<Action<Playthrough>>();
        while (lines.TryDequeue(out var line))
        {
            var words = new Words(line.Source, line.Text);
            // At the top of a file "end" closes nothing, so it falls through to ReadStep and is
            // refused as an unknown step.
            if (opening is not null && words.Take("end"))
            {
                return block;
            }

            if (!ReadSetting(words))
            {
                block.Add(Located(ReadStep(words, lines, depth), line.Source, line.Text));
            }

            // Every reader must have taken its words by now, since anything left on the line is an
            // error.
            words.End();
        }

        return opening is { } unclosed ? throw unclosed.Error("its 'end' is missing") : block;
    }

    private Action<Playthrough> ReadStep(Words words, Queue<(SourceLine, string)> lines, int depth)
    {
        if (words.Take("include"))
        {
            // The path is relative to the folder of the file with the include, not to the working
            // directory.
            var included = ReadFile(Path.Combine(Path.GetDirectoryName(words.Source.File)!, words.Next()), depth + 1);
            return game => Play(included, game);
        }

        if (words.Take("if"))
        {
            var (condition, block) = (new Condition(words), ReadBlock(lines, words.Source, depth));
            return game => Play(condition.Holds(game) ? block : [], game);
        }

        return words.Take("repeat") ? Repeated(words, ReadBlock(lines, words.Source, depth)) : Steps.Read(words);
    }

    /// <summary>Takes a line that describes the machine before the game starts.</summary>
    private bool ReadSetting(Words words)
    {
        if (words.Take("seed"))
        {
            seed = words.Int();
        }
        else if (words.Take("stored"))
        {
            stored[words.Next()] = $"{words.Int()}";
        }
        else if (words.Take("language"))
        {
            language = words.Next();
        }
        else
        {
            touch |= words.Take("touch");
        }

        // The line was not blank, so an empty rest means that a setting took all of it. Otherwise
        // the words left are read as a step.
        return words.IsOver;
    }
}
