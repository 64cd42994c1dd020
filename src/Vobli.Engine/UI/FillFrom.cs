namespace Vobli.Engine;

/// <summary>The edge from which a partly filled image grows.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,
}
