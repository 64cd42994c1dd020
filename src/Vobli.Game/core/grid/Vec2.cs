namespace Vobli;

/// <summary>A cell, with rows growing downwards; or a movement vector, whose y points up.</summary>
public sealed class Vec2(int x, int y)
{
    public int x = x;
    public int y = y;

    public Vec2 Add(Vec2 vec2) => new(x + vec2.x, y + vec2.y);

    public bool IsEqualTo(Vec2 vec2) => x == vec2.x && y == vec2.y;

    public void Deconstruct(out int column, out int row) => (column, row) = (x, y);

    public override string ToString() => $"Vec2({x}:{y})";
}
