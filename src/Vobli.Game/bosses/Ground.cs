namespace Vobli;

/// <summary>The ground floor of the grid, where every boss stands and what it tramples.</summary>
public static class Ground
{
    public const int Floor = 0;
    public const int Empty = 0;

    public static int At(int x, int y) => Level.instance.GetTileValue(x, y, Floor);

    public static void Set(int x, int y, int code) => Level.instance.SetTileValue(x, y, code, Floor);

    public static int CodeOf(Footprint footprint) => footprint switch
    {
        Footprint.Cleared => Empty,
        Footprint.Solid => Level.LASER_WALL_ID,
        _ => Level.BOSS_ID,
    };

    public static Bomb? BombAt(int x, int y) =>
        At(x, y) == Level.BOMB_ID ? Level.instance.GetBombInArray(x, y, Floor).IfAlive() : null;

    public static void SetOffBombAt(int x, int y) => BombAt(x, y)?.Explode(x, y);

    /// <summary>Sets off the bomb or breaks the block on a cell.</summary>
    public static void Trample(int x, int y)
    {
        SetOffBombAt(x, y);
        CheckTileBreak(x, y);
    }

    public static void CheckTileBreak(int posX, int posY)
    {
        if (At(posX, posY) == Level.BREAKABLE_ID && Shatter(posX, posY))
        {
            Set(posX, posY, Empty);
        }
    }

    /// <summary>Shows the tile on a cell breaking, and leaves the cell's code to the caller. False if there is no tile.</summary>
    public static bool Shatter(int x, int y)
    {
        if (Level.instance.GetTileObject(x, y).IfAlive()?.Get<TileElement>() is not { } tile)
        {
            return false;
        }

        tile.SetImageSprite(GameManager.instance.weakImages[0], false);
        tile.SetAnimation("break", 0);
        return true;
    }
}
