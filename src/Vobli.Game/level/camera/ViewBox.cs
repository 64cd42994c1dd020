namespace Vobli;

/// <summary>The part of the level that the camera wants to show, by its edges in the level's own units.</summary>
public readonly record struct ViewBox(float Left, float Right, float Top, float Bottom)
{
    public Vector2 Size => Vector2.Abs(new Vector2(Right - Left, Top - Bottom));

    public Vector2 Centre => new Vector2(Left + Right, Top + Bottom) / 2;

    private static int Tile => GameConfig.instance.TILE_SIZE;

    public static ViewBox At(Vector2 point) => new(point.X, point.X, point.Y, point.Y);

    public static ViewBox OfPlayers() =>
        new(Framing.GetLeftestPlayerX(), Framing.GetRightestPlayerX(), Framing.GetHighestPlayerY(), Framing.GetLowestPlayerY());

    /// <summary>Unlike the other boxes, the ring's counts its rows as positive.</summary>
    public static ViewBox Inside(SuddenDeath ring) =>
        new(Tile * (ring.startX + 1), Tile * ring.endX, Tile * ring.endY, Tile * ring.startY);

    public ViewBox WithCoins()
    {
        var (left, right) = (Framing.GetLeftestCoin(), Framing.GetRightestCoin());
        var (top, bottom) = (Framing.GetHighestCoin(), Framing.GetLowestCoin());
        return new ViewBox(
            left < (int)Left / Tile ? left * Tile : Left,
            right > (int)Right / Tile ? right * Tile : Right,
            top < (int)Top / -Tile ? -top * Tile : Top,
            bottom > (int)Bottom / -Tile ? -bottom * Tile : Bottom);
    }
}
