/*
 * Colours the floor tiles around a blast for the bomb's owner and lays a splash piece on each.
 * PaintAround reuses a piece of the same shape through LaidPiece, or else has NewPiece add one to
 * the tile's stack. If splash sprites are switched on, it also shapes the pieces and passes the
 * surrounding walls to PaintWalls. The paint bar is refreshed last, once all the colours are set.
 */
namespace Vobli;

/// <summary>The splash that a blast leaves on the floor and the walls in a paint match.</summary>
internal sealed class PaintBlast(int ownerId, Vec2 centre)
{
    private static Level Level => Level.instance;

    public void PaintAround()
    {
        Log.Info($"dbg paint around {centre.x}:{centre.y}");
        List<TileElement> floorTiles = Surroundings.GetPaintTilesAround(centre.x, centre.y);
        // With no floor tile to paint, the walls and the paint bar are left alone too.
        if (floorTiles.Count == 0)
        {
            return;
        }

        bool splashSprites = GameConfig.instance.PAINT_MODE_BOMB_SPRITES;
        Level.paintTileElements[centre.y][centre.x]?.SetPaintedWallTileSprite(new Vec2(0, 0), false);
        foreach (TileElement tile in floorTiles)
        {
            tile.SetImageColor(ownerId, fromExplosion: true);
            // Reusing a piece keeps repeated blasts on one spot from filling the stack. If the
            // stack is full and no shape matches, piece is null, yet the floor tile itself has
            // already taken the new colour.
            TileElement? piece = LaidPiece(tile) ?? NewPiece(tile);
            piece?.FindColorAndPaint(ownerId);
            piece?.Transform.BringToFront();
            if (splashSprites)
            {
                piece?.SetPaintTileSprite(OffsetOf(tile));
            }
        }

        if (splashSprites)
        {
            PaintWalls(Surroundings.GetWallTilesAround(centre.x, centre.y));
        }

        HudManager.instance.RefreshPaintBar();
    }

    /// <summary>
    /// True when the wall's left neighbour is not in the list. Only walls gathered around this
    /// blast count, not the whole level.
    /// </summary>
    private static bool CheckTilesAroundRight(List<TileElement> walls, Vec2 pos) => !HasWall(walls, pos.x - 1, pos.y);

    private static bool CheckTilesAroundLeft(List<TileElement> walls, Vec2 pos) => !HasWall(walls, pos.x + 1, pos.y);

    private static bool HasWall(List<TileElement> walls, int x, int y) => walls.Exists(wall => wall.posX == x && wall.posY == y);

    /// <summary>Null when the tile's stack of pieces is full.</summary>
    private static TileElement? NewPiece(TileElement tile)
    {
        int layer = Surroundings.GetFloorAvailableForExplosion(tile.Position);
        if (layer < 0)
        {
            return null;
        }

        TileElement piece = PaintSprites.instance.tilePaintTemplate.Instantiate(tile.Transform.Parent).Require<TileElement>();
        piece.Reset();
        piece.Position = tile.Position;
        piece.Transform.WorldPosition = tile.Transform.WorldPosition;
        // Stored by layer, the piece can be found by LaidPiece at the next blast.
        Level.SetExplosionTileInArray(tile.posX, tile.posY, piece, layer);
        return piece;
    }

    /// <summary>From the blast's centre, y up.</summary>
    private Vec2 OffsetOf(TileElement tile) => new(tile.posX - centre.x, centre.y - tile.posY);

    /// <summary>The piece of the right shape that an earlier blast left on the tile.</summary>
    private TileElement? LaidPiece(TileElement tile)
    {
        // The shape follows from the offset: with the centre at (4, 4), the tile at (5, 3) has
        // offset (1, 1), up and to the right.
        TileElement.TileExplosionId shape = TileGeometry.GetExplosionIdFromPosition(OffsetOf(tile));
        for (int layer = 0; layer < Level.explosionTilesFloors; layer++)
        {
            if (Level.GetTileExplosion(tile.posX, tile.posY, layer) is { } piece && piece.tileExplosionId == shape)
            {
                return piece;
            }
        }

        return null;
    }

    private void PaintWalls(List<TileElement> walls)
    {
        foreach (TileElement wall in walls)
        {
            Vec2 offset = OffsetOf(wall);
            wall.SetImageComponent();

            // The wall straight below turns its painted side away from the camera.
            if (offset is not (0, -1))
            {
                wall.EnableImage();
            }

            // Both upper corners ask about the same cell, the one straight above the centre. With
            // the centre at (4, 4), the walls at (5, 3) and (3, 3) both look for a wall at (4, 3),
            // and useRight is true only if there is none.
            bool useRight = offset switch
            {
                (1, 1) => CheckTilesAroundRight(walls, wall.Position),
                (-1, 1) => CheckTilesAroundLeft(walls, wall.Position),
                _ => false,
            };
            wall.SetPaintedWallTileSprite(offset, useRight);
            wall.FindColorAndPaint(ownerId);
        }
    }
}
