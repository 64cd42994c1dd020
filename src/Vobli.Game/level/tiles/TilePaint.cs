namespace Vobli;

/// <summary>Paint mode's side of a tile: which team's colour it shows, who painted it, and the pieces of a splash on it.</summary>
public static class TilePaint
{
    extension(TileElement tile)
    {
        /// <summary>Wins the tile for a player's team. A blast leaves the look to the pieces that it lays on top.</summary>
        public void SetImageColor(int playerID, bool fromExplosion)
        {
            int painters = MatchData.instance.GetTeamForPlayer(playerID);
            bool changesHands = painters != tile.paintColor;
            if (changesHands)
            {
                tile.HandOver(painters, playerID);
            }

            tile.SetImageSprite(changesHands && fromExplosion ? PaintSprites.instance.CENTER : PaintSprites.instance.CENTER_DROP, true);
            if (!fromExplosion)
            {
                tile.PaintTile(painters);
                tile.showingTile = true;
            }
        }

        /// <summary>Changes the owner only; <see cref="PlayPaintAnimation"/> shows it later.</summary>
        public void StealColor(int newColor, int attackerId)
        {
            if (newColor != tile.paintColor)
            {
                tile.HandOver(newColor, attackerId);
                HudManager.instance.RefreshPaintBar();
            }
        }

        /// <summary>Shows a player's colour without counting the tile for anyone.</summary>
        public void FindColorAndPaint(int playerID)
        {
            tile.paintColor = MatchData.instance.GetTeamForPlayer(playerID);
            tile.PaintTile(tile.paintColor);
        }

        public void PaintTile(int colorId) => tile.img.IfAlive()?.Colour = HudManager.instance.teamColors[colorId];

        public void PlayPaintAnimation(int colorToSet)
        {
            Animator splash = tile.paintAnimator!;
            splash.Entity.SetActive(true);
            splash.Entity.Require<Image>().Colour = HudManager.instance.teamColors[colorToSet];
            splash.Play("paint", 0);
        }

        /// <param name="dist">The cell's offset from the centre of the blast, with y up.</param>
        public void SetPaintTileSprite(Vec2 dist)
        {
            if (PaintSprites.instance.FloorPiece(dist) is { } piece)
            {
                tile.Picture.Sprite = piece;
                tile.tileExplosionId = TileGeometry.GetExplosionIdFromPosition(dist);
            }

            tile.Picture.SetNativeSize();
        }

        /// <inheritdoc cref="SetPaintTileSprite"/>
        public void SetPaintedWallTileSprite(Vec2 dist, bool useRightImage)
        {
            if (PaintSprites.instance.WallPiece(dist, useRightImage) is ({ } piece, var mirrored))
            {
                tile.Picture.Sprite = piece;
                tile.Picture.Transform.Scale = new Vector2(mirrored ? -1 : 1, 1);
            }

            tile.Picture.SetNativeSize();
        }

        private void HandOver(int newColor, int painterId)
        {
            MatchData match = MatchData.instance;
            if (tile.paintColor != TileElement.Unpainted)
            {
                match.SubstractPaintedTile(tile.paintColor, tile.paintedById);
            }

            (tile.paintColor, tile.paintedById) = (newColor, painterId);
            match.SetPaintedTile(match.GetTeamForPlayer(painterId), painterId);
        }
    }
}
