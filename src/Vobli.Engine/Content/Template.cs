namespace Vobli.Engine;

/// <summary>A tree of objects, checked once, from which any number of independent copies are made.</summary>
public sealed class Template
{
    private readonly List<TemplateNode> nodes = [];
    private readonly ContentLibrary content;

    internal Template(string path, ContentLibrary content) => (Path, this.content) = (path, content);

    public string Path { get; }

    /// <summary>Templates that a scene wants ready, because its code loads them by path in the middle of play.</summary>
    internal List<Template> Preloaded { get; } = [];

    /// <summary>
    /// Makes a copy under a parent, or at the root of the active scene. Its creation and enable callbacks have run on return.
    /// </summary>
    public Entity Instantiate(Transform? parent = null)
    {
        Prepare();
        return Build().Place(parent);
    }

    /// <summary>Makes a copy that is in no scene and gets no callback until it is placed.</summary>
    public Entity Build()
    {
        var instance = new Entity[nodes.Count];
        nodes.ForEach(node => node.Make(instance));
        nodes.ForEach(node => node.Fill(instance));
        return instance[0];
    }

    /// <summary>Makes a copy that only looks like the real thing: it keeps its images, and has no behaviour.</summary>
    public Entity BuildStill()
    {
        Entity still = Build();
        foreach (Component component in still.FindAll<Component>(includeInactive: true).Where(component => component is not Image))
        {
            component.Entity.Detach(component);
        }

        return still;
    }

    /// <summary>Tells the host about all the art and sound that copies of this template may need.</summary>
    public void Prepare()
    {
        if (!content.MarkPrepared(this))
        {
            return;
        }

        Runtime.Host.Screen.Prepare(nodes.Where(node => !IsFlashed(node)).SelectMany(SpritesOf).Distinct());
        Runtime.Host.Screen.Prepare(nodes.Where(IsFlashed).SelectMany(SpritesOf).Distinct(), negatives: true);
        foreach (var (_, fields, _) in nodes.SelectMany(node => node.Components).Where(component => component.Type == typeof(Label)))
        {
            Label.PrepareGlyphs(fields, content);
        }

        Runtime.Host.Speakers.Prepare(nodes.SelectMany(node => node.Needs.OfType<AudioClip>()).Distinct());
        foreach (Template other in nodes.SelectMany(node => node.Uses.OfType<Template>()).Concat(Preloaded))
        {
            other.Prepare();
        }
    }

    internal void Compile(Data data)
    {
        _ = new TemplateNode(Path[(Path.LastIndexOf('/') + 1)..], data, null, nodes, content);
        nodes.ForEach(node => node.Compile(content));
    }

    /// <summary>A skeleton's pieces share its material, which may flash them.</summary>
    private static bool IsFlashed(TemplateNode? node) =>
        node is not null && (node.Components.Exists(IsFlashing) || IsFlashed(node.Parent));

    private static bool IsFlashing((Type Type, Data Fields, SourceLine Source) component) =>
        component.Type == typeof(Skeleton) && component.Fields.Find(nameof(Skeleton.Flashes).ToLowerInvariant())?.AsBool() == true;

    private static IEnumerable<Sprite> SpritesOf(TemplateNode node) =>
        node.Needs.OfType<Sprite>()
            .SelectMany(_ => PalettesOver(node).Prepend(node.Palette).Distinct(), (sprite, palette) => sprite.In(palette));

    /// <summary>The palettes that skins and clips may give an object or those above it.</summary>
    private static IEnumerable<Palette?> PalettesOver(TemplateNode? node) =>
        node is null ? [] : node.Needs.OfType<Palette>().Concat(PalettesOver(node.Parent));
}
