namespace Vobli.Engine;

/// <summary>An on-screen control: it holds actions of the first input player while the pointer is down on it.</summary>
public sealed class TouchButton : Button
{
    public string[] Actions { get; set; } = [];

    /// <summary>
    /// An action that no control has is one that the game does not know, since the bindings name only the game's own: the button
    /// would do nothing.
    /// </summary>
    public override void CheckContent()
    {
        base.CheckContent();
        foreach (string action in Actions.Where(action => !Input.Bindings.Binds(action)))
        {
            throw Source.Error($"no control has the action '{action}', so the button would do nothing");
        }
    }
}
