/*
 * Recolours a connected patch of paint at once and shows the change gradually. PaintSameTiles
 * floods out from the given cell in four directions, collecting the tiles and blast pieces to
 * animate, then hands that list to the WaitAndPaint routine.
 */
namespace Vobli;

/// <summary>Paint mode's reward for a kill: the patch of paint on which the victim stood goes over to the other team.</summary>
public static class PaintFill
{
    public static void PaintSameTiles(this Level level, Vec2 playerPosition, int colorId, int attackerId)
    {
        int newColor = colorId == 0 ? 1 : 0;
        var tilesToGraduallyPaint = new List<TileElement>();
        floodFillUtil(playerPosition.x, playerPosition.y);
        if (tilesToGraduallyPaint.Count > 0)
        {
            level.StartRoutine(WaitAndPaint(tilesToGraduallyPaint));
        }

        void floodFillUtil(int x, int y)
        {
            // If the first cell is not of colorId, the fill ends here and nothing is painted.
            if (!level.IsInside(x, y) || level.paintTileElements[y][x].IfAlive() is not { } tile || tile.paintColor != colorId)
            {
                return;
            }

            // This has to come before the recursion: a tile that kept the old colour would be
            // visited again from its neighbour without end.
            tile.StealColor(newColor, attackerId);
            StealBlastPieces(x, y);
            if (tile.showingTile)
            {
                tilesToGraduallyPaint.Add(tile);
            }

            floodFillUtil(x + 1, y);
            floodFillUtil(x - 1, y);
            floodFillUtil(x, y + 1);
            floodFillUtil(x, y - 1);
        }

        void StealBlastPieces(int x, int y)
        {
            for (int layer = level.explosionTilesFloors - 1; layer >= 0; layer--)
            {
                if (level.GetTileExplosion(x, y, layer).IfAlive() is { } piece)
                {
                    (piece.paintColor, piece.paintedById) = (newColor, attackerId);
                    tilesToGraduallyPaint.Add(piece);
                }
            }
        }
    }

    /// <summary>The new colour spreads two tiles a frame.</summary>
    private static IEnumerator<Wait> WaitAndPaint(List<TileElement> tiles)
    {
        int left = tiles.Count;
        foreach (TileElement tile in tiles)
        {
            if (tile.paintAnimator.IsAlive())
            {
                tile.PlayPaintAnimation(tile.paintColor);
            }

            // Counts down, so an odd total begins with a single tile: five tiles go as one, two,
            // two, and four as two, two.
            if (--left % 2 == 0)
            {
                yield return Wait.EndOfFrame;
            }
        }
    }
}
