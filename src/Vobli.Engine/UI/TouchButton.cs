namespace Vobli.Engine;

/// <summary>An on-screen control: it holds actions of the first input player while the pointer is down on it.</summary>
public sealed class TouchButton : Button
{
    public string[] Actions { get; set; } = [];
}
