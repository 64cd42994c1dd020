namespace Vobli;

/// <summary>What blasts, sliding bombs and shoved ducks do to the blocks in their way.</summary>
public static class Blocks
{
    private static Level Level => Level.instance;

    private static GameMode Mode => GameConfig.instance.gameMode;

    /// <summary>A blast breaks a breakable or weak block.</summary>
    public static void BlowUp(TileElement block, int floor)
    {
        if (!block.SetAnimation("break", 0))
        {
            block.Entity.Destroy();
        }

        Level.emptyTilesList.Add(block.Position);
        Remove(block, floor, block.powerUpToSpawnOnBreak);
    }

    /// <summary>A duck is shoved through the weak block on a cell, if there is one.</summary>
    public static void BreakWeakTile(int x, int y, int floor)
    {
        if (Crumble(x, y, floor) is { } block)
        {
            Remove(block, floor, block.powerUpToSpawnOnBreak);
        }
    }

    /// <summary>
    /// A bomb slides through the weak block on a cell. That frees a power-up only in a coins match, and never health.
    /// </summary>
    /// <returns>Whether there was such a block.</returns>
    public static bool BreakUnderBomb(int x, int y, int floor)
    {
        if (Crumble(x, y, floor) is not { } block)
        {
            return false;
        }

        bool drops = Mode == GameMode.Coins && block.powerUpToSpawnOnBreak != PowerUpType.Health;
        Remove(block, floor, drops ? block.powerUpToSpawnOnBreak : PowerUpType.None);
        return true;
    }

    /// <summary>Turns a reinforced block into a weak one.</summary>
    public static void Crack(TileElement block, int floor)
    {
        string clip = block.dir switch
        {
            TileElement.Direction.Left => "damagedHorizontal",
            TileElement.Direction.Up => "damagedCornerUp",
            TileElement.Direction.Right => "damagedVertical",
            _ => "damagedCornerDown",
        };
        Log.Info($"{clip}");
        block.breakable = true;
        block.tileType = TileElement.TileType.Weak;
        block.SetAnimation(clip, 0);
        Level.SetTileValue(block.posX, block.posY, Level.WEAK_ID, floor);
    }

    public static TileElement? On(int x, int y) => Level.GetTileObject(x, y).IfAlive()?.Find<TileElement>();

    private static TileElement? Crumble(int x, int y, int floor)
    {
        TileElement? block = Level.GetTileValue(x, y, floor) == Level.WEAK_ID ? On(x, y) : null;
        block?.SetImageSprite(GameManager.instance.weakImages[0], setNativeSize: false);
        block?.SetAnimation("break", 0);
        return block;
    }

    private static void Remove(TileElement block, int floor, PowerUpType drop)
    {
        Level.SetTileValue(block.posX, block.posY, 0, floor);
        Level.levelTileObjects[block.posY][block.posX] = null;
        if (drop != PowerUpType.None)
        {
            Level.CreatePowerUp(block.posX, block.posY, drop);
        }

        if (Mode == GameMode.Coins && block.spawnCoinOnBreak)
        {
            GameManager.instance.CreateCoin(block.Position, 1);
        }
        else if (Mode == GameMode.SinglePlayer && block.spawnFeatherOnBreak)
        {
            GameManager.instance.CreateFeather(block.Position);
        }
    }
}
