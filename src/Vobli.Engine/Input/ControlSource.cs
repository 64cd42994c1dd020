namespace Vobli.Engine;

/// <summary>The kinds of thing that a player can press.</summary>
public enum ControlSource
{
    Keyboard,
    Pad,
    Touch,
}
