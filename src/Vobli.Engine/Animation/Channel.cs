namespace Vobli.Engine;

/// <summary>What a track animates. Move, scale and rotation work on top of the rest pose; the others replace it.</summary>
public enum Channel
{
    Move,
    Scale,
    Rotation,
    Position,
    Size,
    Alpha,
    Colour,
    Fill,
    Visible,
    Active,
    Sprite,
    Palette,
}
