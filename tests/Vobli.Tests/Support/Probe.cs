namespace Vobli.Tests;

/// <summary>A component that notes each callback as "object.callback", and can be told to react to one.</summary>
public sealed class Probe : Component
{
    public int order;
    public Probe? friend;
    public List<Vec2> cells = [];

    public static List<string> Calls { get; } = [];

    public Dictionary<string, Action> Reactions { get; } = [];

    protected override int FirstFrameOrder => order;

    public static Probe Make(string name, Entity? parent = null) => Entity.Create(name, parent?.Transform).Add<Probe>();

    /// <summary>The calls since this was last asked, as one line.</summary>
    public static string Take()
    {
        string calls = string.Join(' ', Calls);
        Calls.Clear();
        return calls;
    }

    public void Note(string what)
    {
        Calls.Add($"{Entity.Name}.{what}");
        Reactions.GetValueOrDefault(what)?.Invoke();
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame() => Note("frame");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");
}
