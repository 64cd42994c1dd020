namespace Vobli;

/// <summary>What a sliding bomb does on a tile that it has just entered: it takes the cell, or pops on what lies there.</summary>
public static class SlideArrival
{
    private static Level Level => Level.instance;

    private static bool IsStory => GameConfig.instance.gameMode == GameMode.SinglePlayer;

    public static void EnterTile(BombSlide slide, int codeAhead)
    {
        var (x, y) = slide.here;
        if (slide.CodeHere == Level.BOMB_ID && Level.GetBombInArray(x, y, slide.bomb.floor) is { } other)
        {
            CollideInside(slide, other);
            return;
        }

        slide.ReleaseCell();
        slide.BreakWeakTile();
        if (slide.CodeHere == Level.WEAK_STRONGER_ID)
        {
            slide.Pop();
        }
        else if (IsOnHazard(x, y) || (IsStory && codeAhead == Level.WEAK_STRONGER_ID))
        {
            DisturbStoryTiles(slide, codeAhead);
            slide.Pop();
        }
        else
        {
            slide.bomb.PaintTile(x, y);
            slide.HoldHere();
        }
    }

    /// <summary>Two bombs on one tile both go off, but for a drill.</summary>
    private static void CollideInside(BombSlide slide, Bomb other)
    {
        if (!slide.IsDrill)
        {
            slide.bomb.Explode(slide.registered.X, slide.registered.Y);
        }

        if (other.bombType != BombType.Drill)
        {
            other.Explode(slide.here.X, slide.here.Y);
        }
    }

    private static bool IsOnHazard(int x, int y)
    {
        int feature = Level.GetTileValue(x, y, Level.PAINT_FLOOR);
        int footprint = Level.GetTileValue(x, y, Level.PATH_FLOOR);
        return GameConfig.instance.gameMode switch
        {
            GameMode.Normal => feature == Level.SPIKES_ID || footprint == Level.SAW_ID,
            GameMode.SinglePlayer => feature is Level.DOOR_ID or Level.STAIRS or Level.HOLE_ID
                || footprint is Level.SPIKES_ID or Level.SAW_ID,
            _ => false,
        };
    }

    /// <summary>In the story a popping bomb stirs the hole under it, or else cracks the reinforced block before it.</summary>
    private static void DisturbStoryTiles(BombSlide slide, int codeAhead)
    {
        if (!IsStory)
        {
            return;
        }

        var (x, y) = slide.here;
        if (Level.GetTileValue(x, y, Level.PAINT_FLOOR) == Level.HOLE_ID)
        {
            (Level.singlePlayerTileElements[y][x] as Door)?.PlayHoleAnimation();
        }
        else if (codeAhead == Level.WEAK_STRONGER_ID)
        {
            slide.DamageWeakStrongerTile(slide.Ahead.X, slide.Ahead.Y);
        }
    }
}
