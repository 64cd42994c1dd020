/*
 * Turns names into clips and keeps each one it makes, so asking twice gives the same object. A
 * name that starts with music/ leads to a score file of its own, while others are looked up in one
 * table merged from the sound files. That table and the orchestra are built when first needed.
 */
namespace Vobli.Engine;

/// <summary>The effects under <c>sounds/</c> and the scores under <c>music/</c>, by name.</summary>
public sealed class AudioLibrary(ContentFiles files)
{
    private const string MusicFolder = "music/";
    private const string InstrumentsFile = "sounds/instruments.yaml";

    private readonly Dictionary<string, AudioClip> clips = [];

    /// <summary>
    /// Scores are listed by file name without being parsed, but effects are keys inside their
    /// files, so those are all read here.
    /// </summary>
    public IEnumerable<string> Names => Recipes.Keys.Concat(files.List(MusicFolder, ".yaml").Select(name => MusicFolder + name));

    private Dictionary<string, Data> Recipes => field ??= ReadRecipes();

    private Orchestra Orchestra => field ??= new Orchestra(
        files.Exists(InstrumentsFile) ? files.ReadData(InstrumentsFile) : Data.Nothing(new SourceLine(InstrumentsFile)));

    /// <summary>The one clip of that name, or null when there is none. A mistake in its text is reported here.</summary>
    public AudioClip? Find(string name)
    {
        // A name that leads to nothing is not remembered, so the next call looks it up again.
        if (!clips.TryGetValue(name, out AudioClip? clip) && (clip = Read(name)) is not null)
        {
            clips[name] = clip;
        }

        return clip;
    }

    private AudioClip? Read(string name)
    {
        if (name.StartsWith(MusicFolder, StringComparison.Ordinal))
        {
            return files.Exists(name + ".yaml") ? new Score(name, files.ReadData(name + ".yaml"), Orchestra) : null;
        }

        return Recipes.TryGetValue(name, out Data? recipe) ? new SoundRecipe(name, recipe, Orchestra) : null;
    }

    private Dictionary<string, Data> ReadRecipes()
    {
        var recipes = new Dictionary<string, Data>();
        // The instruments lie in the same folder, and without this check their entries would be
        // taken for sounds.
        var paths = files.List("sounds", ".yaml").Select(name => $"sounds/{name}.yaml").Where(path => path != InstrumentsFile);
        foreach (var (key, recipe) in paths.SelectMany(path => files.ReadData(path).Entries))
        {
            if (!recipes.TryAdd(key.Text, recipe))
            {
                throw key.Error($"there is already a sound '{key.Text}' in {recipes[key.Text].Source.File}");
            }
        }

        return recipes;
    }
}
