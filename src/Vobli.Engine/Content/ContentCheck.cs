namespace Vobli.Engine;

/// <summary>Loads all content and lists what is wrong with it. The engine must be running, but no scene is touched.</summary>
public sealed class ContentCheck(ContentLibrary content)
{
    private readonly SortedSet<string> problems = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Problems => problems;

    /// <summary>Runs one test, and notes the <see cref="ContentException"/> that it throws.</summary>
    public void Try(Action test)
    {
        try
        {
            test();
        }
        catch (ContentException problem)
        {
            problems.Add(problem.Message);
        }
    }

    public void CheckEverything()
    {
        ForEach(content.Files.List("art", ".svg"), name => content.Sheet(name));
        ForEach(content.Files.List("clips", ".yaml"), name => content.Clips(name));
        Try(() => ForEach(content.Sounds.Names, name => content.Sounds.Find(name)));
        ForEach(content.Files.List("text", ".yaml"), CheckLanguage);
        ForEach(content.TemplatePaths, path => CheckObjects(content.Template(path)));
        ForEach(content.Files.List("scenes", ".yaml"), name => CheckObjects(content.Scene(name)));
    }

    private void ForEach<T>(IEnumerable<T> things, Action<T> test)
    {
        foreach (T thing in things)
        {
            Try(() => test(thing));
        }
    }

    private void CheckObjects(Template template) =>
        ForEach(template.Build().FindAll<Component>(includeInactive: true), component => component.CheckContent());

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
