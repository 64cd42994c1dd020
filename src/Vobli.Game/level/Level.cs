namespace Vobli;

/// <summary>
/// The current arena or room: what every cell holds, and the layers in which it is all drawn. Grids are indexed [y][x].
/// <see cref="LevelBuilder"/> fills it, and <see cref="RoomTeardown"/> empties it.
/// </summary>
public sealed class Level : Component
{
    public const int BOMB_ID = 10;
    public const int WALL_ID = 20;
    public const int BREAKABLE_ID = 21;
    public const int WEAK_ID = 22;
    public const int WEAK_STRONGER_ID = 23;
    public const int FLOOR_EDGE_ID = 24;
    public const int SPIKE_ID = 30;
    public const int POISON_ID = 31;
    public const int LASER_SWITCH_ID = 44;
    public const int POWERUP_ID = 50;
    public const int BURIED_ID = 51;
    public const int BOSS_ID = 99;
    public const int PAINT_ID = 100;
    public const int SPIKES_ID = 111;
    public const int SAW_ID = 122;
    public const int HOLE_ID = 199;
    public const int DOOR_ID = 200;
    public const int DOOR_BOSS_ID = 201;
    public const int RESORTE = 202;
    public const int STAIRS = 203;
    public const int DOOR_END_ID = 204;
    public const int KEY_ID = 205;
    public const int DOOR_LOCKABLE_ID = 206;
    public const int EGG_ID = 207;
    public const int COLLECTABLE_ID = 208;
    public const int MAP_ID = 209;
    public const int SIGN_ID = 300;
    public const int SINGLE_SPIKE_OFF_ID = 321;
    public const int BOSS_SHIELD_ID = 333;
    public const int LASER_WALL_ID = 366;
    public const int BLOCKER_WALL_ID = 377;
    public const int TURRET_COLLIDER_ID = 378;
    public const int CHECKPOINT_ID = 400;
    public const int ANIMATION_ID = 555;

    /// <summary>What a read outside the grid gives.</summary>
    public const int Outside = -1;

    /// <summary>Layers 0 and 1 are the walking floors; this one holds poison.</summary>
    public const int PoisonLayer = 2;

    /// <summary>The layer of ground features: paint, doors, pick-ups and live hazards.</summary>
    public const int PAINT_FLOOR = 3;

    /// <summary>The layer of the hazards' whole footprints, which paths avoid.</summary>
    public const int PATH_FLOOR = 4;

    public const int LayerCount = 5;

    /// <summary>A bomb buried in the upper floor is registered one floor above it.</summary>
    public const int BombFloors = 3;

    public static Level instance = null!;

    public int[][][] levelTiles = [];
    public Entity?[][] levelTileObjects = [];
    public TileElement?[][] paintTileElements = [];
    public Entity?[][] paintedWallTileObjects = [];
    public TileElement?[][][] explosionTiles = [];
    public Bomb?[][][] bombArray = [];
    public PowerUp?[][] powerUpArray = [];
    public Feather?[][] featherArray = [];
    public CoinCollection?[][] coinArray = [];
    public TileElement?[][] singlePlayerTileElements = [];
    public List<Secret> secretsTiles = [];
    public List<Spikes> spikeTiles = [];
    public List<Saw> sawTiles = [];
    public List<SingleSpike> singleSpikes = [];
    public int levelWidth = 20;
    public int levelHeight = 11;
    public int levelFloors = 2;
    public int currentLevel;
    public List<Vec2> emptyTilesList = [];
    public List<TileElement> markTileElements = [];
    public Transform backgroundLayer = null!;
    public Transform middleLayer = null!;
    public Transform frontLayer = null!;
    public Transform topLayer = null!;
    public LevelConfig levelConfig = null!;

    /// <summary>Every tile of the template in scan order, also those that the scan removed.</summary>
    public TileElement[] tiles = [];

    public bool oneBotPresent;
    public GridGraph map = null!;
    public int floorToDebug;
    public int paintTilesAmount;
    public int explosionTilesFloors = 9;
    public Entity? particles;
    public Transform? darkMaskRT;

    /// <summary>False for every cell between a teardown and the next build.</summary>
    public bool IsInside(int posX, int posY) =>
        levelTiles.Length > 0 && posX >= 0 && posY >= 0 && posX < levelWidth && posY < levelHeight;

    public int GetTileValue(int posX, int posY, int floor) => IsInside(posX, posY) ? levelTiles[floor][posY][posX] : Outside;

    public void SetTileValue(int posX, int posY, int valueToSet, int floor)
    {
        if (IsInside(posX, posY))
        {
            levelTiles[floor][posY][posX] = valueToSet;
        }
        else
        {
            Log.Info($"SetTileValue out of limits!");
        }
    }

    /// <summary>Writes a code on a block of cells, from its top-left one.</summary>
    public void FillTileValues(int posX, int posY, int width, int height, int valueToSet, int floor)
    {
        for (int y = posY; y < posY + height; y++)
        {
            for (int x = posX; x < posX + width; x++)
            {
                SetTileValue(x, y, valueToSet, floor);
            }
        }
    }

    public Bomb? GetBombInArray(int posX, int posY, int floor) => IsInside(posX, posY) ? bombArray[floor][posY][posX] : null;

    /// <summary>The bomb that blocks a cell of a walking floor; a buried drill blocks none.</summary>
    public Bomb? BombLyingAt(Vec2 cell, int floor) =>
        GetTileValue(cell.x, cell.y, floor) == BOMB_ID ? GetBombInArray(cell.x, cell.y, floor).IfAlive() : null;

    public void SetBombInArray(int posX, int posY, Bomb? bomb, int floor)
    {
        if (IsInside(posX, posY))
        {
            bombArray[floor][posY][posX] = bomb;
        }
    }

    public CoinCollection? GetCoinCollectionInArray(int posX, int posY) => IsInside(posX, posY) ? coinArray[posY][posX] : null;

    public void SetCoinCollectionInArray(int posX, int posY, CoinCollection? coinCollection) =>
        coinArray[posY][posX] = coinCollection;

    public TileElement? GetTileExplosion(int posX, int posY, int floor) =>
        IsInside(posX, posY) && floor < explosionTilesFloors ? explosionTiles[floor][posY][posX] : null;

    public void SetExplosionTileInArray(int posX, int posY, TileElement? explosionTile, int floor) =>
        explosionTiles[floor][posY][posX] = explosionTile;

    /// <summary>Null also once a teardown has dropped the objects' rows, a moment before the codes.</summary>
    public Entity? GetTileObject(int targetX, int targetY) =>
        IsInside(targetX, targetY) && targetY < levelTileObjects.Length ? levelTileObjects[targetY][targetX].IfAlive() : null;

    /// <summary>The tile of the visible object on a blocking cell.</summary>
    public TileElement? GetTileElement(int posX, int posY) => GetTileObject(posX, posY)?.Get<TileElement>();

    public List<TileElement> GetAllBreakableFreeTiles() => [.. tiles.Where(tile => tile.breakable)];

    public void CreatePowerUp(int posX, int posY, PowerUpType powerUpType)
    {
        PowerUp powerUp = ObjectPool.instance.GetPooledPowerUp(powerUpType);
        powerUp.Entity.SetActive(true);
        powerUp.SetState<PowerUpState_Spawn>();
        powerUp.ResetPowerUp();

        int half = GameConfig.instance.TILE_SIZE / 2;
        powerUp.Transform.SetParent(middleLayer);
        powerUp.Transform.Position = Cells.Corner(posX, posY) + new Vector2(half, -half);
        powerUp.Transform.Scale = Vector2.One;
        powerUp.powerUpType = powerUpType;
        powerUp.currentPosition = new Vec2(posX, posY);
        powerUpArray[posY][posX] = powerUp;
        SetTileValue(posX, posY, POWERUP_ID, PAINT_FLOOR);
    }

    /// <summary>Makes every grid anew and empty, at the level's present size.</summary>
    public void CreateGrids()
    {
        CreateTilesList();
        CreateBombArray();
        CreatePowerUpArray();
        CreateFeatherArray();
        CreateExplosionTilesArray();
        CreateCoinArray();
    }

    protected override void OnCreate() => instance = this;

    private void CreateTilesList()
    {
        CreateSinglePlayerTilesList();
        CreatePaintTilesList();
        levelTiles = NewLayers<int>(LayerCount);
        levelTileObjects = NewGrid<Entity?>();
    }

    private void CreateSinglePlayerTilesList()
    {
        singlePlayerTileElements = NewGrid<TileElement?>();
        (secretsTiles, spikeTiles, sawTiles, singleSpikes) = ([], [], [], []);
    }

    private void CreatePaintTilesList()
    {
        paintTileElements = NewGrid<TileElement?>();
        paintedWallTileObjects = NewGrid<Entity?>();
        (markTileElements, paintTilesAmount) = ([], 0);
    }

    private void CreateBombArray() => bombArray = NewLayers<Bomb?>(BombFloors);

    private void CreatePowerUpArray() => powerUpArray = NewGrid<PowerUp?>();

    private void CreateFeatherArray() => featherArray = NewGrid<Feather?>();

    private void CreateExplosionTilesArray() => explosionTiles = NewLayers<TileElement?>(explosionTilesFloors);

    private void CreateCoinArray() => coinArray = NewGrid<CoinCollection?>();

    private T[][] NewGrid<T>() => [.. Enumerable.Range(0, levelHeight).Select(_ => new T[levelWidth])];

    private T[][][] NewLayers<T>(int count) => [.. Enumerable.Range(0, count).Select(_ => NewGrid<T>())];
}
