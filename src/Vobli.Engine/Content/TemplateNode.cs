namespace Vobli.Engine;

/// <summary>One object of a template, with everything that it extends already laid under it.</summary>
internal sealed class TemplateNode
{
    private static readonly string[] OwnKeys = ["name", "tag", "active", "order", "sprite", "components", "children"];

    private readonly List<TemplateNode> children = [];
    private readonly Data data;
    private readonly string key;
    private readonly string name;
    private readonly string tag;
    private readonly bool active;
    private Binder.Filler fillTransform = null!;
    private Binder.Filler[] fillComponents = [];

    /// <summary>Reads this object and those below it, listing each in <paramref name="all"/>, parents first.</summary>
    public TemplateNode(string key, Data data, TemplateNode? parent, List<TemplateNode> all, ContentLibrary content)
    {
        (this.key, this.data, Parent, Index) = (key, data, parent, all.Count);
        name = data.Find("name")?.Text ?? key;
        tag = data.Find("tag")?.Text ?? "";
        active = data.Find("active")?.AsBool() ?? true;
        all.Add(this);
        foreach (var (typeName, fields) in WithSpriteShorthand(data).Entries.Where(entry => IsKept(entry) && !content.LeavesOff(entry.Key)))
        {
            Components.AddRange(
                (fields.IsList ? fields.Items : [fields]).Select(each => (content.ComponentType(typeName), each, typeName.Source)));
        }

        var written = (data.Find("children")?.Entries ?? []).Where(IsKept).OrderBy(child => child.Value.Find("order")?.AsInt() ?? 0);
        children.AddRange(written.Select(child => new TemplateNode(child.Key.Text, child.Value, this, all, content)));
    }

    public TemplateNode? Parent { get; }

    public int Index { get; }

    public List<(Type Type, Data Fields, SourceLine Source)> Components { get; } = [];

    /// <summary>The sprites, clips, sounds, templates and other shared values that this object names.</summary>
    public List<object> Uses { get; } = [];

    /// <summary>What it uses, with the art that its clips show and the sounds that their events hand to its components.</summary>
    public IReadOnlyList<object?> Needs => field ??=
    [
        .. Uses,
        .. Uses.OfType<ClipSet>().SelectMany(clips => clips.Art).Distinct(),
        .. Uses.OfType<ClipSet>().SelectMany(clips => clips.Calls)
        .SelectMany(_ => Components, (call, receiver) => call.ArgumentFor(receiver.Type)),
    ];

    public Palette? Palette { get; private set; }

    /// <summary>Checks the values. Paths may lead anywhere in the template, so all its objects must have been read.</summary>
    public void Compile(ContentLibrary content)
    {
        var binder = new Binder(content, this);
        fillTransform = binder.CompileMembers(typeof(Transform), data.Without(OwnKeys));
        Palette = Uses.OfType<Palette>().FirstOrDefault() ?? Parent?.Palette;
        fillComponents = [.. Components.Select(component => binder.CompileMembers(component.Type, component.Fields))];
    }

    public void Make(Entity[] instance)
    {
        var entity = instance[Index] = new Entity(name, active) { Tag = tag };
        entity.Transform.Link(Parent is null ? null : instance[Parent.Index].Transform);
        fillTransform(entity.Transform, instance);
        foreach (var (type, _, source) in Components)
        {
            var component = (Component)Activator.CreateInstance(type)!;
            component.Source = source;
            entity.Attach(component);
        }
    }

    public void Fill(Entity[] instance)
    {
        for (int i = 0; i < fillComponents.Length; i++)
        {
            fillComponents[i](instance[Index].Components[i], instance);
        }
    }

    /// <summary>Follows a path such as <c>./face/eye</c> or <c>../bar</c>. A name that is no child is sought further down.</summary>
    public TemplateNode Resolve(Data path) => path.Text.Split('/').Aggregate(this, (node, step) => step switch
    {
        "." => node,
        ".." => node.Parent,
        _ => node.Below(step),
    } ?? throw path.Error($"'{path.Text}' leads to no object"));

    private static bool IsKept((Data Key, Data Value) entry) => entry.Value is not { IsValue: true, Text: "none" };

    /// <summary><c>sprite: x</c> on an object stands for an image of it, or gives the object's cut-out that sprite.</summary>
    private static Data WithSpriteShorthand(Data data)
    {
        Data components = data.Find("components") ?? Data.Nothing(data.Source);
        string image = components.Find(nameof(Cutout)) is null ? nameof(Image) : nameof(Cutout);
        return data.Find("sprite") is { } sprite
            ? components.Over(Data.Map(sprite.Source, (image, Data.Map(sprite.Source, ("sprite", sprite)))))
            : components;
    }

    private TemplateNode? Below(string wanted) =>
        children.Find(child => child.key == wanted)
            ?? children.Select(child => child.Below(wanted)).FirstOrDefault(found => found is not null);
}
