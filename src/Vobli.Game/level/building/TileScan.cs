/*
 * Turns a template's tile objects into the level's data. SetLevelTiles measures the cells and the
 * level's size, creates the grids, then takes each tile once. CreateActor makes an actor from a
 * mark, or moves the existing player to it, and the tile is destroyed, as is one whose condition
 * fails; Register files the rest by type. Filing writes codes into the value layers, may enter the
 * tile or its object in a second grid, and often moves it to a display layer. GiveBotsSlots comes
 * last because it needs the players that the marks have created.
 */
using static Vobli.TileElement;

namespace Vobli;

/// <summary>Reads a template's tiles into the level's grids and layers, and has the actors that it marks created.</summary>
/// <param name="skipFirstPlayer">The story's main player exists already.</param>
public sealed class TileScan(Level level, bool skipFirstPlayer)
{
    private const int FirstSlotOfSecondTeam = 2;

    private readonly GameManager game = GameManager.instance;
    private readonly GameConfig config = GameConfig.instance;
    private readonly Persistence carried = Persistence.instance;

    public static bool CanShow(ConditionToShow condition) => condition switch
    {
        ConditionToShow.None => true,
        ConditionToShow.HasKey => GameConfig.instance.HAS_KEY,
        ConditionToShow.BrokenBridge => Persistence.instance.brokenBridge,
        _ => false,
    };

    public void SetLevelTiles(Entity template)
    {
        level.tiles = [.. template.FindAll<TileElement>()];
        Measure();
        level.CreateGrids();
        foreach (TileElement tile in level.tiles)
        {
            // CreateActor runs first, so a mark creates its actor whatever its conditionToShow
            // says.
            if (CreateActor(tile) || !IsShown(tile))
            {
                tile.Entity.Destroy();
            }
            else
            {
                Register(tile);
            }
        }

        GiveBotsSlots();
    }

    /// <summary>
    /// These types don't stretch the level: with walls up to column 19 and an enemy mark at column
    /// 22, the width stays 20.
    /// </summary>
    private static bool CountsForExtent(TileElement tile) => tile.tileType
        is not (TileType.Mark or TileType.Boss or TileType.Door or TileType.DoorFall or TileType.Resorte
        or TileType.EnemyMark or TileType.DoorEndLevel or TileType.Door_Lockable);

    /// <summary>
    /// Only DoorFall and Animation tiles heed their condition, and a breakable one of them is kept
    /// regardless.
    /// </summary>
    private static bool IsShown(TileElement tile) =>
        tile.breakable || tile.tileType is not (TileType.DoorFall or TileType.Animation) || CanShow(tile.conditionToShow);

    private void Measure()
    {
        foreach (TileElement tile in level.tiles)
        {
            tile.Position = Cells.At(Vector2.Round(tile.Transform.LocalPosition));
        }

        // Max throws on an empty sequence, hence the guard; a template with nothing to count
        // leaves the size as it was. Columns and rows start at 0, so 1 is added, and the size is
        // at least 1 by 1.
        if (Array.FindAll(level.tiles, CountsForExtent) is { Length: > 0 } counted)
        {
            level.levelWidth = Math.Max(0, counted.Max(tile => tile.posX)) + 1;
            level.levelHeight = Math.Max(0, counted.Max(tile => tile.posY)) + 1;
        }
    }

    /// <summary>False if the tile is no actor's mark.</summary>
    private bool CreateActor(TileElement tile)
    {
        switch (tile)
        {
            case { tileType: TileType.Mark }:
                StartPlayerAt(tile);
                return true;
            case { IsBossMark: true }:
                game.CreateBoss(tile.Position, tile.tileType);
                return true;
            case EnemyTileElement { tileType: TileType.EnemyMark } mark:
                Vec2? range = mark.overrideDetection ? mark.newRange : null;
                game.CreateEnemy(mark.Position, mark.enemyType, (int)mark.dir, mark.health, range, mark.shootFrequency, mark.floor);
                return true;
            case { tileType: TileType.Bot }:
                game.CreateBot(tile.posX, tile.posY, (int)tile.dir, true);
                return true;
            default:
                return false;
        }
    }

    private void StartPlayerAt(TileElement mark)
    {
        if (config.gameMode == GameMode.Paint)
        {
            level.markTileElements.Add(mark);
        }

        int created = game.players.Count;
        if (config.gameMode == GameMode.SinglePlayer && skipFirstPlayer)
        {
            // No player is made here; with several marks the last one scanned decides where the
            // main player stands.
            game.players[0].SetPlayerPosition(mark.posX, mark.posY);
        }
        else if (!config.PLAYER_FOR_EACH_JOYSTICK || created < game.inputCount)
        {
            // The count before creation is the new player's index, so with two entries in
            // playersData the first two marks make humans and the third a bot. Without that list
            // the number of inputs is the limit; a tutorial has one human.
            int humans = config.isTutorial ? 1 : carried.playersData?.Count ?? game.inputCount;
            game.CreatePlayer(mark.posX, mark.posY, (int)mark.dir, isBot: created >= humans);
        }
    }

    private void GiveBotsSlots()
    {
        if (carried.playersData is not { } slots)
        {
            return;
        }

        carried.SaveOriginalPlayerData();
        // The original data was saved before the list grows here. Entries line up with
        // game.players by index: with one entry and four players, index 1 joins team 0, and
        // indexes 2 and 3 join team 1.
        for (int i = slots.Count; i < game.players.Count; i++)
        {
            int team = i < FirstSlotOfSecondTeam ? 0 : 1;
            slots.Add(new PlayerData { playerId = game.players[i].playerNameId - 1, inputId = -1, team = team });
        }
    }

    private void Register(TileElement tile)
    {
        // The order of the cases decides: a breakable tile becomes a breakable block whatever its
        // type, unless it is Floor. Weak has a code of its own only if breakable; otherwise it
        // ends as a plain wall.
        switch (tile.tileType)
        {
            case TileType.Floor:
                tile.Transform.SetParent(level.middleLayer);
                break;
            case var kind when tile.breakable:
                AddSolid(tile, kind == TileType.Weak ? Level.WEAK_ID : Level.BREAKABLE_ID);
                break;
            case TileType.Paint:
                AddPaint(tile);
                break;
            // These don't go through Place, so they stay in the template with their image off,
            // leaving a code and a grid entry.
            case TileType.Door or TileType.Door_Boss or TileType.DoorFall or TileType.Stairs or TileType.DoorEndLevel:
                AddFeature(tile);
                tile.DisableImage();
                break;
            case TileType.Resorte or TileType.Door_Lockable:
                AddFeature(tile);
                Place(tile);
                break;
            case TileType.Key or TileType.Map or TileType.Egg or TileType.Collectable:
                AddFeature(tile);
                AddSolid(tile, Level.WALL_ID);
                break;
            case TileType.Animation:
                AddFeature(tile);
                Conceal(tile);
                break;
            case TileType.Edge:
                Write(tile, Level.FLOOR_EDGE_ID, tile.floor);
                Conceal(tile);
                break;
            case TileType.Sign:
                AddSolid(tile, Level.SIGN_ID);
                break;
            case TileType.LaserWall:
                AddSolid(tile, Level.LASER_WALL_ID);
                break;
            case TileType.WeakStronger:
                AddSolid(tile, Level.WEAK_STRONGER_ID);
                break;
            case TileType.Checkpoint:
                Write(tile, Level.CHECKPOINT_ID, Level.PAINT_FLOOR);
                AddSolid(tile, Level.CHECKPOINT_ID);
                break;
            case TileType.Spikes:
                AddTrap(tile);
                break;
            case TileType.Saw:
                AddSaw(tile);
                break;
            case TileType.SingleSpike:
                AddSingleSpike(tile);
                break;
            default:
                AddWall(tile);
                break;
        }
    }

    private static void Conceal(TileElement tile)
    {
        tile.SetImageComponent();
        tile.DisableImage();
    }

    private void Write(TileElement tile, int code, int layer) => level.SetTileValue(tile.posX, tile.posY, code, layer);

    private void Show(TileElement tile) => level.levelTileObjects[tile.posY][tile.posX] = tile.Entity;

    private void AddSolid(TileElement tile, int code)
    {
        Write(tile, code, tile.floor);
        Show(tile);
        Place(tile);
    }

    private void AddFeature(TileElement tile)
    {
        Write(tile, tile.FeatureCode, Level.PAINT_FLOOR);
        level.singlePlayerTileElements[tile.posY][tile.posX] = tile;
    }

    private void AddPaint(TileElement tile)
    {
        Write(tile, Level.PAINT_ID, Level.PAINT_FLOOR);
        level.paintTileElements[tile.posY][tile.posX] = tile;
        level.paintTilesAmount++;
        tile.Transform.SetParent(level.backgroundLayer);
    }

    private void AddTrap(TileElement tile)
    {
        level.FillTileValues(tile.posX, tile.posY, Spikes.Footprint, Spikes.Footprint, Level.SPIKES_ID, Level.PAINT_FLOOR);
        level.FillTileValues(tile.posX, tile.posY, Spikes.Footprint, Spikes.Footprint, Level.SPIKES_ID, Level.PATH_FLOOR);
        Place(tile);
    }

    private void AddSaw(TileElement tile)
    {
        Write(tile, Level.WALL_ID, tile.floor);
        // The saw has a wall at each end on its own floor, while the path layer carries SAW_ID
        // along one row of Saw.FarEnd cells.
        level.SetTileValue(tile.posX + Saw.FarEnd, tile.posY, Level.WALL_ID, tile.floor);
        level.FillTileValues(tile.posX, tile.posY, Saw.FarEnd, 1, Level.SAW_ID, Level.PATH_FLOOR);
        Place(tile);
    }

    private void AddSingleSpike(TileElement tile)
    {
        if (tile is SingleSpike spike)
        {
            // A spike that starts off is written to the paint layer instead of its own floor; one
            // that starts on stands on its own floor as a laser wall.
            var (code, layer) = spike.startOff ? (Level.SINGLE_SPIKE_OFF_ID, Level.PAINT_FLOOR) : (Level.LASER_WALL_ID, tile.floor);
            Write(tile, code, layer);
            Show(tile);
        }

        Place(tile);
    }

    private void AddWall(TileElement tile)
    {
        Write(tile, Level.WALL_ID, tile.floor);
        for (int floor = 0; tile.collisionForAllFloors && floor < level.levelFloors; floor++)
        {
            Write(tile, Level.WALL_ID, floor);
        }

        if (IsVisibleWall(tile))
        {
            Show(tile);
        }
        else if (tile.floor != 0)
        {
            tile.DisableImage();
        }

        // Walls above the bottom row get an overlay as their child, so it moves along when Place
        // changes the wall's parent. The overlay isn't in level.tiles, which was filled earlier,
        // so its cell is set here rather than by Measure.
        if (config.gameMode == GameMode.Paint && tile.posY < level.levelHeight - 1)
        {
            Entity overlay = Entity.Instantiate("TilePaintedWall", tile.Transform);
            overlay.Require<TileElement>().Position = tile.Position;
            level.paintedWallTileObjects[tile.posY][tile.posX] = overlay;
        }

        Place(tile);
    }

    private bool IsVisibleWall(TileElement tile)
    {
        // Off floor 0 a sprite decides, and SetImageComponent runs before img is read. On floor 0
        // an Image is enough, but only in the story, normal play or a tutorial; elsewhere the wall
        // has its code without an entry in levelTileObjects.
        if (tile.floor != 0)
        {
            tile.SetImageComponent();
            return tile.img.IfAlive()?.Sprite is not null;
        }

        return (carried.gameMode is GameMode.SinglePlayer or GameMode.Normal || config.isTutorial)
            && tile.Entity.Find<Image>().IsAlive();
    }

    /// <summary>The top row stays in the template, behind everything; the bottom row stands in front of everything.</summary>
    private void Place(TileElement tile)
    {
        // sendToBackLayer overrides the row. Otherwise, in a level 10 rows high, row 0 keeps its
        // parent, rows 1 to 8 go to the middle layer and row 9 to the front.
        if (tile.sendToBackLayer)
        {
            tile.Transform.SetParent(level.backgroundLayer);
        }
        else if (tile.posY > 0)
        {
            tile.Transform.SetParent(tile.posY < level.levelHeight - 1 ? level.middleLayer : level.frontLayer);
        }
    }
}
