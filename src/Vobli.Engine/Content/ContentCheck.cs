namespace Vobli.Engine;

/// <summary>Loads all content and lists what is wrong with it. The engine must be running, but no scene is touched.</summary>
public sealed class ContentCheck(ContentLibrary content)
{
    /// <summary>Templates in such a folder are unfinished by design, and are checked as part of those that extend them.</summary>
    private const string BasesFolder = "/Bases/";

    private readonly SortedSet<string> problems = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Problems => problems;

    private string[] Languages => field ??= [.. content.Files.List("text", ".yaml")];

    /// <summary>Runs one test, and notes the <see cref="ContentException"/> that it throws.</summary>
    public void Try(Action test)
    {
        try
        {
            test();
        }
        catch (ContentException problem)
        {
            Note(problem);
        }
    }

    public void Note(ContentException problem) => problems.Add(problem.Message);

    public void CheckEverything()
    {
        ForEach(content.Files.List("art", ".svg"), name => content.Sheet(name));
        ForEach(content.Files.List("clips", ".yaml"), name => content.Clips(name));
        Try(() => ForEach(content.Sounds.Names, name => content.Sounds.Find(name)));
        ForEach(Languages, CheckLanguage);
        ForEach(content.TemplatePaths.Where(path => !path.Contains(BasesFolder)), path => CheckObjects(content.Template(path)));
        ForEach(content.Files.List("scenes", ".yaml"), name => CheckObjects(content.Scene(name)));
    }

    /// <summary>Runs one test for each thing, so that a problem with one hides none with the next.</summary>
    public void ForEach<T>(IEnumerable<T> things, Action<T> test)
    {
        foreach (T thing in things)
        {
            Try(() => test(thing));
        }
    }

    private void CheckObjects(Template template)
    {
        Entity copy = template.Build();
        copy.FindAll<Canvas>(includeInactive: true).ForEach(canvas => canvas.FitScreen());
        ForEach(copy.FindAll<Component>(includeInactive: true), component => component.CheckContent());
        ForEach(copy.FindAll<Label>(includeInactive: true), label => ForEach(label.PossibleKeys(), key => CheckFit(label, key)));
    }

    private void CheckFit(Label label, string key) => ForEach(Languages, language =>
    {
        Localisation.Language = language;
        label.Key = key;
        if (content.Texts(language).ContainsKey(key) && label.Overflows)
        {
            throw label.Source.Error($"the text '{key}' does not fit its label in '{language}'");
        }
    });

    private void CheckLanguage(string language)
    {
        Data file = content.Files.ReadData($"text/{language}.yaml");
        var english = content.Texts(Localisation.BaseLanguage);
        Font font = content.Font(Font.DefaultName);
        ForEach(english.Keys, key => _ = file[key]);
        ForEach(file.Entries, entry =>
        {
            if (!english.ContainsKey(entry.Key.Text))
            {
                throw entry.Key.Error($"the English texts have no '{entry.Key.Text}'");
            }

            if (string.Concat(entry.Value.Text.Where(character => character != '\n' && !font.Has(character))) is { Length: > 0 } missing)
            {
                throw entry.Value.Error($"the fonts lack '{missing}'");
            }
        });
    }
}
