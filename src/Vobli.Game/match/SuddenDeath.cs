/*
 * Keeps a ring of spike pieces around the arena and moves it inwards a cell at a time.
 * SetLevelValues must come first, because CreateSpikes sizes its lists and plates from the bounds;
 * SetSpikes then places the pieces and clears what is near them. After StartShakeSpikes, repeated
 * UpdateSpikes calls count down a shake that ends in CloseSpikes, which shrinks the bounds and
 * runs SetSpikes again on the same pieces. AfterSetAnimation asks for a separate settling wobble.
 */
namespace Vobli;

/// <summary>The ring of spikes that closes in on a match which has gone on too long, and destroys whatever it comes near.</summary>
public sealed class SuddenDeath : Component
{
    public static SuddenDeath instance = null!;

    /// <summary>The ring's own columns and rows. The first ring lies just outside the grid.</summary>
    public int startX, startY, endX, endY;

    /// <summary>A closing has been asked for. It stays asked for once the ring is as small as it gets.</summary>
    public bool isClosing;

    private const int ShakePeriod = 4;
    private const int WobbleFrames = 30;
    private const int WobbleTurnFrame = 10;
    private const int WobbleOffset = 2;
    private const int SideFrameWidth = 400;
    private const int FrameOverhang = 512;
    private const int TopFrameY = 578;

    /// <summary>
    /// Place adds a piece here with its rest place, from which Displace works. SetSpikes does not
    /// empty the list, so CloseSpikes clears it first; otherwise pieces would be listed twice, with
    /// outdated rest places.
    /// </summary>
    private readonly List<SpikeTile> spikeTiles = [];

    /// <summary>The straight pieces of the left and right sides.</summary>
    private readonly List<Transform> spikesHorizontal = [];

    /// <summary>The straight pieces of the top and the bottom.</summary>
    private readonly List<Transform> spikesVertical = [];

    private Transform spikeCornerTopLeft = null!, spikeCornerBottomLeft = null!;
    private Transform spikeCornerTopRight = null!, spikeCornerBottomRight = null!;
    private Transform rtSpikesFramesLeft = null!, rtSpikesFramesRight = null!, rtSpikesFramesUp = null!, rtSpikesFramesDown = null!;
    private int shakeCount;
    private int afterSetCount;
    private bool isSetting;

    private static GameConfig Config => GameConfig.instance;

    private static Level Level => Level.instance;

    /// <summary>
    /// Cells between the two corners. The first ring on a grid 13 wide runs from -1 to 13, which
    /// gives 13 - (-1) - 1 = 13.
    /// </summary>
    private int InnerWidth => endX - startX - 1;

    private int InnerHeight => endY - startY - 1;

    public void SetLevelValues(int levelWidth, int levelHeight) => (startX, startY, endX, endY) = (-1, -1, levelWidth, levelHeight);

    public void CreateSpikes()
    {
        SetFrames();
        Log.Info($"Create SPIKES");
        (spikeCornerTopLeft, spikeCornerBottomLeft) = NewCorners();
        (spikeCornerTopRight, spikeCornerBottomRight) = NewCorners();
        // One list serves two opposite sides: the first half is for the left or top, the second
        // for the right or bottom.
        spikesHorizontal.AddRange(Enumerable.Range(0, 2 * InnerHeight).Select(_ => NewPiece("Spikes_horizontal")));
        spikesVertical.AddRange(Enumerable.Range(0, 2 * InnerWidth).Select(_ => NewPiece("Spikes_vertical")));
    }

    /// <summary>Makes the four plates that cover everything outside the ring.</summary>
    public void SetFrames()
    {
        int tile = Config.TILE_SIZE;
        rtSpikesFramesLeft = NewFrame("SpikesFrameHorizontal", -SideFrameWidth - tile, FrameOverhang);
        rtSpikesFramesRight = NewFrame("SpikesFrameHorizontal", (endX + 1) * tile, FrameOverhang);
        rtSpikesFramesUp = NewFrame("SpikesFrameVertical", -FrameOverhang, TopFrameY);
        rtSpikesFramesDown = NewFrame("SpikesFrameVertical", -FrameOverhang, -endY * tile);
    }

    public void SetSpikes()
    {
        Log.Info($"SET SPIKES!");
        // A step inwards shortens a side by two cells, so four pieces leave each list: an inner
        // height of 11 needs 22, one of 9 needs 18. The rest are dealt out anew and may change
        // sides.
        KeepOnly(spikesHorizontal, 2 * InnerHeight);
        KeepOnly(spikesVertical, 2 * InnerWidth);
        PlaceSide(startX, (spikeCornerTopLeft, spikeCornerBottomLeft), firstPiece: 0);
        PlaceSide(endX, (spikeCornerTopRight, spikeCornerBottomRight), firstPiece: InnerHeight);
        PlaceRow(startY, Level.backgroundLayer, firstPiece: 0);
        PlaceRow(endY, Level.Transform, firstPiece: InnerWidth);
    }

    /// <summary>Turns a cell into spikes and clears the eight around it, even from outside the grid.</summary>
    public void PlacingSpike(int posX, int posY)
    {
        // The first ring lies off the grid and has no tile to write, but its neighbours are still
        // cleared below. On the grid, ClearCell must read the old code before the spike code
        // replaces it.
        if (Level.GetTileValue(posX, posY, 0) != Level.Outside)
        {
            ClearCell(posX, posY);
            Level.SetTileValue(posX, posY, Level.SPIKE_ID, 0);
        }

        ActorQueries.GetPlayersAround(posX, posY).ForEach(actor => actor.ReceiveDamage(actor.health, removeAllLives: true));
        foreach (Bomb bomb in Surroundings.GetBombsAround(posX, posY).Where(bomb => !bomb.IsCurrentState<BombState_Explode>()))
        {
            bomb.Explode();
        }

        Surroundings.GetBreakablesAround(posX, posY, 0).ForEach(Crush);
        Surroundings.GetPowerupsAround(posX, posY).ForEach(powerUp => powerUp.IfAlive()?.SetState<PowerUpState_Exit>());
    }

    public void StartShakeSpikes()
    {
        Log.Info($"StartShakeSpikes!");
        isClosing = true;
    }

    /// <summary>Starts a wobble with which the ring settles.</summary>
    public void AfterSetAnimation() => isSetting = true;

    /// <summary>
    /// Tests the height alone and leaves room for the two rows a step takes. With a minimum of 5,
    /// an inner height of 7 gives 5 &lt; 6 and closes to 5, while 6 gives 5 &lt; 5 and stays.
    /// </summary>
    public bool CanClose() => Config.SPIKES_MIN_HEIGHT < endY - startY - 2;

    public void UpdateSpikes()
    {
        // Closing goes first, and a wobble asked for meanwhile waits. Once the ring is at its
        // smallest, CanClose fails and the wobble gets its turn even though isClosing is still
        // set.
        if (isClosing && CanClose())
        {
            ShakeBeforeClosing();
        }
        else if (isSetting)
        {
            Wobble();
        }
    }

    public void CloseSpikes()
    {
        Log.Info($"dbg CLOSE SPIKES");
        spikeTiles.Clear();
        Log.Info($"old startY: {startY} - endY: {endY}");
        (startX, startY, endX, endY) = (startX + 1, startY + 1, endX - 1, endY - 1);
        Log.Info($"CURRENT startY: {startY} - endY: {endY}");
        Log.Info($"CURRENT StartX: {startX} - EndX: {endX}");

        // The plates follow the ring by one tile. Y grows upwards, so the upper plate comes down
        // by subtraction.
        rtSpikesFramesLeft.Position += Vector2.UnitX * Config.TILE_SIZE;
        rtSpikesFramesRight.Position -= Vector2.UnitX * Config.TILE_SIZE;
        rtSpikesFramesUp.Position -= Vector2.UnitY * Config.TILE_SIZE;
        rtSpikesFramesDown.Position += Vector2.UnitY * Config.TILE_SIZE;
        SetSpikes();
        Level.SortBackgroundLayer();
        rtSpikesFramesUp.SiblingIndex = 1;
    }

    protected override void OnCreate() => instance = this;

    private static Transform NewPiece(string template) => Entity.Instantiate(template).Transform;

    /// <summary>Each corner template is named for the side of it that faces the arena.</summary>
    private static (Transform Top, Transform Bottom) NewCorners() =>
        (NewPiece("Spikes_corner_bottom_left"), NewPiece("Spikes_corner_top_left"));

    private static Transform NewFrame(string template, int x, int y)
    {
        Transform frame = Entity.Instantiate(template, Level.backgroundLayer).Transform;
        frame.Position = new Vector2(x, y);
        return frame;
    }

    private static void KeepOnly(List<Transform> pieces, int count)
    {
        // CanClose does not look at the width, so the inner width can fall below zero on a narrow
        // grid. Without the clamp an empty list would still count as too long, and pieces[^1]
        // would throw.
        while (pieces.Count > Math.Max(count, 0))
        {
            pieces[^1].Entity.Destroy();
            pieces.RemoveAt(pieces.Count - 1);
        }
    }

    private static void ClearCell(int x, int y)
    {
        int code = Level.GetTileValue(x, y, 0);
        if (code is Level.WALL_ID or Level.BREAKABLE_ID or Level.WEAK_ID)
        {
            Level.GetTileObject(x, y).IfAlive()?.Destroy();
        }
        else if (code == 0 && Level.GetTileValue(x, y, Level.PAINT_FLOOR) == Level.POWERUP_ID)
        {
            // The array is indexed row first, unlike the x, y order of GetTileValue. Its entry and
            // the marker on the paint layer are cleared together, so that neither still claims a
            // power-up.
            Level.powerUpArray[y][x].IfAlive()?.SetState<PowerUpState_Exit>();
            Level.powerUpArray[y][x] = null;
            Level.SetTileValue(x, y, 0, Level.PAINT_FLOOR);
        }
    }

    /// <summary>Breaks a block without letting anything drop out of it.</summary>
    private static void Crush(TileElement block)
    {
        // When SetAnimation answers true, the block is kept under the background layer; otherwise
        // it is destroyed at once. Either way its cell is emptied immediately.
        if (block.SetAnimation("break", 0))
        {
            block.Transform.SetParent(Level.backgroundLayer);
        }
        else
        {
            block.Entity.Destroy();
        }

        Level.SetTileValue(block.posX, block.posY, 0, 0);
        Level.levelTileObjects[block.posY][block.posX] = null;
    }

    private void PlaceSide(int x, (Transform Top, Transform Bottom) corners, int firstPiece)
    {
        bool left = x == startX;
        Place(corners.Top, x, startY, left ? Level.Transform : Level.backgroundLayer, mirrored: left);
        for (int i = 0; i < InnerHeight; i++)
        {
            Place(spikesHorizontal[firstPiece + i], x, startY + 1 + i, Level.Transform, mirrored: left);
        }

        Place(corners.Bottom, x, endY, Level.Transform, mirrored: left);
    }

    private void PlaceRow(int y, Transform layer, int firstPiece)
    {
        for (int i = 0; i < InnerWidth; i++)
        {
            Place(spikesVertical[firstPiece + i], startX + 1 + i, y, layer, mirrored: false);
        }
    }

    private void Place(Transform piece, int x, int y, Transform layer, bool mirrored)
    {
        piece.SetParent(layer, keepPlace: false);
        // Written in both cases, because a reused piece may come from the mirrored left side.
        piece.Scale = new Vector2(mirrored ? -1 : 1, 1);
        piece.Position = Cells.Corner(x, y) + new Vector2(Config.TILE_SIZE / 2, 0);
        spikeTiles.Add(new SpikeTile(piece, piece.Position, true));
        PlacingSpike(x, y);
    }

    private void ShakeBeforeClosing()
    {
        // Counts 0, 4, 8 push to the positive side, the three between them to the negative.
        // Nothing is put back at the end, since CloseSpikes gives the pieces new rest places.
        Displace(shakeCount % ShakePeriod == 0 ? Config.SPIKES_SHAKE_OFFSET : -Config.SPIKES_SHAKE_OFFSET);
        if (++shakeCount >= Config.SPIKES_SHAKE_AMOUNT)
        {
            isClosing = false;
            shakeCount = 0;
            CloseSpikes();
        }
    }

    private void Wobble()
    {
        // Calls 1 to 10 hold the ring at +2 and calls 11 to 30 at -2; the thirtieth then ends on
        // the rest place.
        Displace(afterSetCount < WobbleTurnFrame ? WobbleOffset : -WobbleOffset);
        if (++afterSetCount >= WobbleFrames)
        {
            isSetting = false;
            afterSetCount = 0;
            Displace(0);
        }
    }

    private void Displace(float sideways)
    {
        foreach (SpikeTile piece in spikeTiles)
        {
            piece.rectTransform.Position = piece.startingPosition + new Vector2(sideways, 0);
        }
    }
}
