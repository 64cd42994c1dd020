namespace Vobli;

/// <summary>The pieces from which paint mode puts a splash together, on the floor and on the walls round it.</summary>
public sealed class PaintSprites : Component
{
    public static PaintSprites instance = null!;

    /// <summary>One piece of a blast, laid on a painted tile.</summary>
    public Template tilePaintTemplate = null!;

    public Sprite CENTER = null!;
    public Sprite CENTER_LEFT = null!;
    public Sprite CENTER_RIGHT = null!;
    public Sprite DOWN_LEFT = null!;
    public Sprite DOWN_RIGHT = null!;
    public Sprite DOWN_CENTER = null!;
    public Sprite UP_LEFT = null!;
    public Sprite UP_RIGHT = null!;
    public Sprite UP_CENTER = null!;
    public Sprite CENTER_DROP = null!;
    public Sprite WALL_UP_CENTER = null!;
    public Sprite WALL_UP_RIGHT = null!;
    public Sprite WALL_UP_LEFT = null!;
    public Sprite WALL_RIGHT_CENTER = null!;
    public Sprite WALL_RIGHT_DOWN = null!;
    public Sprite WALL_RIGHT_UP = null!;

    /// <summary>The piece for an offset from the centre of a blast, with y up; null outside the blast.</summary>
    public Sprite? FloorPiece(Vec2 dist) => (dist.x, dist.y) switch
    {
        (-1, 1) => UP_LEFT,
        (-1, 0) => CENTER_LEFT,
        (-1, -1) => DOWN_LEFT,
        (0, 1) => UP_CENTER,
        (0, 0) => CENTER,
        (0, -1) => DOWN_CENTER,
        (1, 1) => UP_RIGHT,
        (1, 0) => CENTER_RIGHT,
        (1, -1) => DOWN_RIGHT,
        _ => null,
    };

    /// <summary>Like <see cref="FloorPiece"/>. Walls on the left mirror the pieces of those on the right.</summary>
    /// <param name="useRightImage">An upper corner's side is open to the blast.</param>
    public (Sprite? Piece, bool Mirrored) WallPiece(Vec2 dist, bool useRightImage) => (dist.x, dist.y) switch
    {
        (0, 0) => (CENTER, false),
        (0, 1 or -1) => (WALL_UP_CENTER, false),
        (-1 or 1, 1) when useRightImage => (WALL_RIGHT_UP, dist.x < 0),
        (-1, 1) => (WALL_UP_LEFT, false),
        (1, 1) => (WALL_UP_RIGHT, false),
        (-1 or 1, 0) => (WALL_RIGHT_CENTER, dist.x < 0),
        (-1 or 1, -1) => (WALL_RIGHT_DOWN, dist.x < 0),
        _ => (null, false),
    };

    protected override void OnCreate() => instance = this;
}
