using System.Reflection;

namespace Vobli.Engine;

/// <summary>All content by name. Each thing is read and checked when it is first asked for, then kept, levels apart.</summary>
public sealed class ContentLibrary
{
    private const int DeepestNesting = 32;
    private const string SharedStyle = "art/style.css";

    private readonly Dictionary<string, Type> componentTypes;
    private readonly ITemplateFormat[] formats;
    private readonly Dictionary<string, Data> flattened = [];
    private readonly Dictionary<string, Template> templates = [];
    private readonly Dictionary<string, Template> scenes = [];
    private readonly Dictionary<string, ClipSet> clipSets = [];
    private readonly Dictionary<string, SpriteSheet> sheets = [];
    private readonly Dictionary<string, Palette> palettes = [];
    private readonly Dictionary<string, Font> fonts = [];
    private readonly Dictionary<string, Typeface> typefaces = [];
    private readonly Dictionary<string, Dictionary<string, string>> texts = [];
    private readonly Dictionary<string, object> assets = [];
    private readonly HashSet<Template> prepared = [];
    private readonly HashSet<string> expanded = [];

    /// <param name="code">The assemblies, beside the engine, whose components content may name.</param>
    public ContentLibrary(ContentFiles files, IEnumerable<Assembly> code, params ITemplateFormat[] formats)
    {
        (Files, this.formats, Sounds) = (files, formats, new AudioLibrary(files));
        componentTypes = code.Append(typeof(Component).Assembly)
            .SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .ToDictionary(type => type.Name);
    }

    public ContentFiles Files { get; }

    public AudioLibrary Sounds { get; }

    /// <summary>Templates read from now on get only the engine's own components, so that they can be shown with no game running.</summary>
    public bool LooksOnly { get; set; }

    public IEnumerable<string> TemplatePaths => Files.List("templates", ".yaml").Concat(formats.SelectMany(format => format.Paths(Files)));

    public Template Template(string path) => templates.GetValueOrDefault(path) ?? Template(AskedByCode(path));

    public Template Scene(string name) => scenes.GetValueOrDefault(name) ?? ReadScene(AskedByCode(name));

    /// <summary>The sprite <c>sheet/symbol</c>, or <c>sheet/symbol@palette</c>.</summary>
    public Sprite Sprite(string name) => Sprite(AskedByCode(name));

    public SpriteSheet Sheet(string name) => Sheet(AskedByCode(name));

    public Palette Palette(string name) => Palette(AskedByCode(name));

    public ClipSet Clips(string name) => Clips(AskedByCode(name));

    public Font Font(string name) => fonts.GetValueOrDefault(name) ?? Font(AskedByCode(name));

    /// <summary>A record under <c>assets/</c>. It is read once a run, so a change to it lasts that long.</summary>
    public T Asset<T>(string name)
        where T : class => (T)Cached(assets, name, () => new Binder(this, null).Compile(typeof(T), AskedByCode(name))([])!);

    /// <summary>A plain text file under <c>assets/</c>.</summary>
    public string TextAsset(string name) => Files.ReadText($"assets/{name}.txt");

    /// <summary>One language's texts by key; none if it has no file.</summary>
    public IReadOnlyDictionary<string, string> Texts(string language) => texts.GetValueOrDefault(language) ?? ReadTexts(language);

    /// <summary>The YAML file in a folder that a piece of content names.</summary>
    public Data ReadFile(string folder, Data name) => $"{folder}/{name.Text}.yaml" is var path && Files.Exists(path)
        ? Files.ReadData(path)
        : throw name.Error($"there is no {path}");

    internal void BeginRun()
    {
        assets.Clear();
        prepared.Clear();
    }

    internal bool MarkPrepared(Template template) => prepared.Add(template);

    /// <summary>What a format expands is large and is needed for one visit, so it is made again when it is next asked for.</summary>
    internal void ReleaseUnused()
    {
        prepared.Clear();
        foreach (string path in expanded)
        {
            templates.Remove(path);
            flattened.Remove(path);
        }
    }

    internal bool LeavesOff(Data component) =>
        LooksOnly && componentTypes.GetValueOrDefault(component.Text)?.Assembly != typeof(Component).Assembly;

    internal Type ComponentType(Data name) =>
        componentTypes.GetValueOrDefault(name.Text) ?? throw name.Error($"there is no component '{name.Text}'");

    internal Template Template(Data path)
    {
        if (!templates.TryGetValue(path.Text, out Template? template))
        {
            // It is listed before it is compiled, because templates may name one another in a ring.
            templates[path.Text] = template = new Template(path.Text, this);
            try
            {
                template.Compile(FlattenTemplate(path, 0));
            }
            catch (ContentException)
            {
                templates.Remove(path.Text);
                throw;
            }
        }

        return template;
    }

    internal Sprite Sprite(Data name)
    {
        string[] parts = name.Text.Split('@');
        int slash = parts[0].LastIndexOf('/');
        Sprite? sprite = slash < 0 ? null : Sheet(Data.Value(name.Source, parts[0][..slash])).Find(parts[0][(slash + 1)..]);
        return sprite?.In(parts.Length > 1 ? Palette(Data.Value(name.Source, parts[1])) : null)
            ?? throw name.Error($"there is no sprite '{parts[0]}'");
    }

    internal Palette Palette(Data name) => Cached(palettes, name.Text, () => new Palette(name.Text, Entry("art/palettes.yaml", name)));

    internal ClipSet Clips(Data name) => Cached(clipSets, name.Text, () => ClipSetReader.Read(this, name));

    internal AudioClip Sound(Data name) => Sounds.Find(name.Text) ?? throw name.Error($"there is no sound '{name.Text}'");

    internal Font Font(Data name) => Cached(fonts, name.Text, () => new Font([.. Entry("fonts/fonts.yaml", name).Items.Select(Typeface)]));

    private static Data AskedByCode(string name) => Data.Value(new SourceLine("content"), name);

    private static T Cached<T>(Dictionary<string, T> cache, string key, Func<T> make) =>
        cache.TryGetValue(key, out T? known) ? known : cache[key] = make();

    private Data Entry(string file, Data name) => Files.ReadData(file).Find(name.Text) ?? throw name.Error($"{file} has no '{name.Text}'");

    private Typeface Typeface(Data file) => Cached(typefaces, file.Text, () => new Typeface(Files.ReadBytes($"fonts/{file.Text}")));

    private SpriteSheet Sheet(Data name) => Cached(sheets, name.Text, () => $"art/{name.Text}.svg" is var path && Files.Exists(path)
        ? new SpriteSheet(name.Text, Files.ReadText(path), Files.Exists(SharedStyle) ? Files.ReadText(SharedStyle) : "")
        : throw name.Error($"there is no {path}"));

    private Dictionary<string, string> ReadTexts(string language) =>
        texts[language] = $"text/{language}.yaml" is var path && Files.Exists(path)
        ? Files.ReadData(path).Entries.ToDictionary(entry => entry.Key.Text, entry => entry.Value.Text)
        : [];

    /// <summary>A scene is a template whose root is thrown away.</summary>
    private Template ReadScene(Data name)
    {
        Data data = FlattenScene(name);
        var scene = new Template(name.Text, this);
        scene.Compile(Flatten(Data.Map(data.Source, ("children", data.Find("objects") ?? Data.Nothing(data.Source))), 0));
        scene.Preloaded.AddRange((data.Find("preload")?.Items ?? []).Select(Template));
        return scenes[name.Text] = scene;
    }

    private Data FlattenScene(Data name, int depth = 0)
    {
        Data data = ReadFile("scenes", depth < DeepestNesting ? name : throw name.Error($"'{name.Text}' extends itself"));
        return data.AllowOnly("extends", "objects", "preload").Find("extends") is { } parent
            ? data.Over(FlattenScene(parent, depth + 1))
            : data;
    }

    private Data FlattenTemplate(Data path, int depth) => depth < DeepestNesting
        ? Cached(flattened, path.Text, () => Flatten(WrittenTemplate(path), depth + 1))
        : throw path.Error($"'{path.Text}' extends itself");

    private Data WrittenTemplate(Data path)
    {
        if (formats.Select(format => format.Expand(path.Text, this)).FirstOrDefault(data => data is not null) is not { } expansion)
        {
            return ReadFile("templates", path);
        }

        expanded.Add(path.Text);
        return expansion;
    }

    /// <summary>Lays an object over the templates that it extends, and likewise each object below it.</summary>
    private Data Flatten(Data node, int depth)
    {
        if (!node.IsMap)
        {
            return node;
        }

        Data own = Data.Map(node.Source, node.Without("extends").Entries.Select(entry => entry.Key.Text == "children"
            ? (entry.Key, Data.Map(entry.Value.Source, entry.Value.Entries.Select(child => (child.Key, Flatten(child.Value, depth)))))
            : entry));
        return (node.Find("extends")?.OneOrMany() ?? []).Select(path => FlattenTemplate(path, depth)).Append(own)
            .Aggregate((under, top) => top.Over(under));
    }
}
