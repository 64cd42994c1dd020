/*
 * Collects bombs, tiles, power-ups and cells near a tile by scanning the level's layers for
 * matching codes and then fetching the object that belongs to each cell. The cells come from
 * Cells.Block or Cells.Cross, and the object searches pass their finds through Existing, which
 * drops what is missing or no longer alive. It keeps no state of its own and reads the current
 * Level on each call.
 */
namespace Vobli;

/// <summary>
/// What lies in the 3 by 3 block around a tile and along its row and column: what a blast reaches, and what bots look for.
/// </summary>
public static class Surroundings
{
    /// <summary>
    /// Layers 0 to 2 are searched by GetBombsAround. A buried bomb counts on each of them, an
    /// ordinary one only on layer 0.
    /// </summary>
    private const int BombLayers = 3;

    private static Level Grid => Level.instance;

    // The 3 by 3 block

    public static List<Bomb> GetBombsAround(int posX, int posY) => Existing(
        from cell in Cells.Block(posX, posY)
        from layer in Enumerable.Range(0, BombLayers)
        where cell.CodeOn(layer) == Level.BURIED_ID || (layer == 0 && cell.CodeOn(layer) == Level.BOMB_ID)
        select UnexplodedBombOn(cell, layer));

    /// <summary>
    /// Leaves out tiles marked breakableByBoss, which GetBreakablesRowAndColumn keeps.
    /// </summary>
    public static List<TileElement> GetBreakablesAround(int posX, int posY, int floor) =>
        BreakablesOn(Cells.Block(posX, posY), floor).FindAll(tile => !tile.breakableByBoss);

    public static List<TileElement> GetWeakStrongersAround(int posX, int posY, int floor) =>
        Existing(Cells.Block(posX, posY).Where(cell => cell.CodeOn(floor) == Level.WEAK_STRONGER_ID).Select(TileOn));

    /// <summary>
    /// The level's object arrays are indexed by row first, so y comes before x.
    /// </summary>
    public static List<TileElement> GetPaintTilesAround(int posX, int posY) => Existing(
        from cell in Cells.Block(posX, posY, withCentre: false)
        where cell.CodeOn(Level.PAINT_FLOOR) == Level.PAINT_ID
        select Grid.paintTileElements[cell.y][cell.x]);

    /// <summary>
    /// A wall object that is missing or dead turns into null here, and Existing drops it.
    /// </summary>
    public static List<TileElement> GetWallTilesAround(int posX, int posY) => Existing(
        from cell in Cells.Block(posX, posY, withCentre: false)
        where cell.CodeOn(0) == Level.WALL_ID
        select Grid.paintedWallTileObjects[cell.y][cell.x].IfAlive()?.Find<TileElement>());

    public static List<PowerUp> GetPowerupsAround(int posX, int posY) => Existing(
        from cell in Cells.Block(posX, posY)
        where cell.CodeOn(Level.PAINT_FLOOR) == Level.POWERUP_ID
        select Grid.powerUpArray[cell.y][cell.x]);

    public static bool IsBossAround(int posX, int posY) => IsValueAround(Level.BOSS_ID, new Vec2(posX, posY));

    public static bool IsValueAround(int value, Vec2 pos) => GetValueAroundPos(value, pos) is not null;

    /// <summary>
    /// The centre is searched too. Cells come row by row from the top, so around (4, 3) a match at
    /// (4, 2) wins over one at (3, 3).
    /// </summary>
    public static Vec2? GetValueAroundPos(int value, Vec2 pos) =>
        Cells.Block(pos.x, pos.y).FirstOrDefault(cell => cell.CodeOn(0) == value);

    /// <summary>Only the four straight neighbours count.</summary>
    public static bool SpikesAround(int posX, int posY)
    {
        foreach (int dir in Dir.All)
        {
            if (Grid.GetTileValue(posX + Dir.ColumnStep(dir), posY + Dir.RowStep(dir), 0) == Level.SPIKE_ID)
            {
                return true;
            }
        }

        return false;
    }

    // A blast's cross

    public static List<Bomb> GetBombsInRowColumn(int posX, int posY, int tilesAmount, int floor) => Existing(
        from cell in Cells.Cross(posX, posY, tilesAmount)
        where cell.CodeOn(floor) == Level.BOMB_ID
        select UnexplodedBombOn(cell, floor));

    /// <summary>
    /// Cross yields the centre twice, once with the row and once with the column; the filter
    /// removes both.
    /// </summary>
    public static List<Vec2> GetPositionsInRowColumn(int posX, int posY, int tilesAmount) =>
        [.. Cells.Cross(posX, posY, tilesAmount).Where(cell => cell.x != posX || cell.y != posY)];

    public static List<TileElement> GetBreakablesRowAndColumn(int posX, int posY, int tilesAmount, int floor) =>
        BreakablesOn(Cells.Cross(posX, posY, tilesAmount), floor);

    // What a blast deals, and where its paint goes

    public static int GetDamageFromSource(string sourceName) => sourceName switch
    {
        Bomb.BOMB_EXPLOSION_STR => GameConfig.instance.BOMB_EXPLOSION_DAMAGE,
        Bomb.BOMB_HIT_STR => GameConfig.instance.BOMB_HIT,
        _ => 0,
    };

    /// <summary>The first layer of paint pieces that is free on a cell; -1 when all are taken.</summary>
    public static int GetFloorAvailableForExplosion(Vec2 explosionPosition) => Enumerable.Range(0, Grid.explosionTilesFloors)
        .FirstOrDefault(layer => !Grid.GetTileExplosion(explosionPosition.x, explosionPosition.y, layer).IsAlive(), -1);

    /// <summary>
    /// OfType drops the nulls before IsAlive is asked. The result is a finished list, so a caller
    /// can destroy what it finds while looping over it.
    /// </summary>
    private static List<T> Existing<T>(IEnumerable<T?> found)
        where T : Component => [.. found.OfType<T>().Where(thing => thing.IsAlive())];

    private static TileElement? TileOn(Vec2 cell) => Grid.GetTileObject(cell.x, cell.y).IfAlive()?.Find<TileElement>();

    /// <summary>
    /// The floor only chooses the layer whose code is tested; TileOn finds the object by column and
    /// row alone.
    /// </summary>
    private static List<TileElement> BreakablesOn(IEnumerable<Vec2> cells, int floor) =>
        Existing(cells.Where(cell => cell.CodeOn(floor) is Level.BREAKABLE_ID or Level.WEAK_ID).Select(TileOn));

    /// <summary>
    /// A bomb already in BombState_Explode counts as absent, so neither bomb search returns it.
    /// </summary>
    private static Bomb? UnexplodedBombOn(Vec2 cell, int layer) =>
        Grid.GetBombInArray(cell.x, cell.y, layer) is { } bomb && !bomb.IsCurrentState<BombState_Explode>() ? bomb : null;
}
