namespace Vobli;

/// <summary>
/// Where a sliding bomb is on the grid, and the small things that it does there. The bomb moves smoothly, but is judged
/// by the last tile examined, the tile ahead, and the cell that it holds in the grid, which may lag a tile behind.
/// </summary>
public sealed class BombSlide(Bomb bomb)
{
    public readonly Bomb bomb = bomb;
    public int movementDir;

    /// <summary>The cell that the bomb holds in the grid.</summary>
    public (int X, int Y) registered;

    /// <summary>The last tile examined.</summary>
    public (int X, int Y) here;

    private float timerAfterHitWeak;

    public (int X, int Y) Ahead => (here.X + Dir.ColumnStep(movementDir), here.Y + Dir.RowStep(movementDir));

    public int CodeHere => bomb.CodeAt(here.X, here.Y);

    public bool IsInsideBlock => CodeHere is Level.WEAK_ID or Level.WEAK_STRONGER_ID;

    public bool IsOnActor => ActorQueries.IsAnyPlayerInPosition(here.X, here.Y);

    public bool IsDrill => bomb.bombType == BombType.Drill;

    private static GameConfig Config => GameConfig.instance;

    private static Level Level => Level.instance;

    /// <summary>Sets off from the tile where the bomb lies, which it holds already.</summary>
    public void Begin(int dir)
    {
        movementDir = dir;
        timerAfterHitWeak = 0;
        registered = here = (bomb.GetCurrentPosX(), bomb.GetCurrentPosY());
        LiftSidewaysDrill();
    }

    /// <summary>The tile that the bomb is now seen in becomes the one examined.</summary>
    public void Look() => here = (bomb.GetCurrentPosX(), bomb.GetCurrentPosY());

    /// <summary>This frame's speed, much lower for a moment after a weak block gave way.</summary>
    public float NextSpeed()
    {
        float slowing = Countdown.HasRunOut(ref timerAfterHitWeak) ? 1 : Config.BOMB_SPEED_AFTER_BREAK_TILE_WEAK;
        return slowing * (IsDrill ? Config.BOMB_DRILL_SPEED : Config.BOMB_SPEED);
    }

    public void ApplyMovement(float speed)
    {
        bomb.Transform.Position += new Vector2(Dir.ColumnStep(movementDir), -Dir.RowStep(movementDir)) * speed * Time.Delta;

        // However fast the bomb is, no tile goes unexamined.
        if (Math.Abs(bomb.GetCurrentPosX() - here.X) > 1 || Math.Abs(bomb.GetCurrentPosY() - here.Y) > 1)
        {
            bomb.SetPosition(Ahead.X, Ahead.Y);
            LiftSidewaysDrill();
        }
    }

    public void LiftSidewaysDrill()
    {
        if (IsDrill && Dir.IsHorizontal(movementDir))
        {
            bomb.Lift();
        }
    }

    /// <summary>Frees the cell that the slide holds, which may be one behind the tile where the bomb is seen.</summary>
    public void ReleaseCell()
    {
        if (Level.GetBombInArray(registered.X, registered.Y, bomb.floor) == bomb)
        {
            bomb.Unregister(registered.X, registered.Y);
        }
    }

    /// <summary>Takes the tile examined as the cell that the slide holds.</summary>
    public void HoldHere()
    {
        bomb.Register(here.X, here.Y);
        registered = here;
    }

    public void FlipDirection()
    {
        Log.Info("FLIP!");
        bomb.SetState<BombState_Bounce>(new FSMData { intData = movementDir });
        bomb.wasParry = false;
        SoundManager.Play(s => s.SFX_BOUNCE);
    }

    public void StickBombToObstacle()
    {
        Log.Info("Stick bomb to wall!");
        bomb.SetState<BombState_Stick>(new FSMData { intData = movementDir });
    }

    /// <summary>A direct hit on nobody: a blast that does no harm.</summary>
    public void Pop() => GoOffHere(new FSMData { intData = here.X, intData2 = here.Y, boolData = true });

    /// <summary>A blast that hurts all round the tile examined, after the weak block there has given way.</summary>
    public void Burst()
    {
        BreakWeakTile();
        GoOffHere(new FSMData { intData = here.X, intData2 = here.Y });
    }

    /// <summary>A weak block on the bomb's tile gives way, at the cost of some speed and fuse.</summary>
    public void BreakWeakTile()
    {
        if (Blocks.BreakUnderBomb(here.X, here.Y, bomb.floor))
        {
            Log.Info("BreakWeakTile: ");
            timerAfterHitWeak = Config.BOMB_TIMER_AFTER_BREAK_TILE_WEAK;
            bomb.currentTimer -= Config.BOMB_HIT_WEAK_TIME_REDUCTION;
            SoundManager.Play(s => s.SFX_BREAK_WEAK);
        }
    }

    public void DamageWeakStrongerTile(int posX, int posY)
    {
        if (Blocks.On(posX, posY) is { } block)
        {
            Blocks.Crack(block, bomb.floor);
        }
    }

    /// <summary>
    /// A blast clears the cell that it goes off in, so a reinforced block that the bomb is inside is cracked after it:
    /// otherwise the block would stand whole in the picture on a free cell.
    /// </summary>
    private void GoOffHere(FSMData blast)
    {
        bool insideReinforced = CodeHere == Level.WEAK_STRONGER_ID;
        bomb.Explode(blast);
        if (insideReinforced)
        {
            DamageWeakStrongerTile(here.X, here.Y);
        }
    }
}
