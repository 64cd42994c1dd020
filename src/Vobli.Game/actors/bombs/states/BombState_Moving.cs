namespace Vobli;

/// <summary>A bomb sliding along a row or a column. It moves smoothly, but decides everything on the grid, tile by tile.</summary>
public sealed class BombState_Moving : BombState
{
    private int movementDir;
    private float timerAfterHitWeak;

    /// <summary>The cell that the bomb holds in the grid.</summary>
    private (int X, int Y) registered;

    /// <summary>The last tile examined.</summary>
    private (int X, int Y) here;

    private (int X, int Y) Ahead => (here.X + Dir.ColumnStep(movementDir), here.Y + Dir.RowStep(movementDir));

    private int CodeHere => CodeAt(here.X, here.Y);

    private bool IsInsideBlock => CodeHere is Level.WEAK_ID or Level.WEAK_STRONGER_ID;

    private bool IsOnActor => ActorQueries.IsAnyPlayerInPosition(here.X, here.Y);

    /// <summary>Of a drill and an ordinary egg that meet, the egg goes off where the drill is.</summary>
    public static void BombsColliding(Bomb firstBomb, Bomb secondBomb, Vec2 firstBombPosition, Vec2 secondBombPosition)
    {
        (Bomb egg, Bomb drill, Vec2 drillPosition) = firstBomb.bombType == BombType.Normal
            ? (firstBomb, secondBomb, secondBombPosition)
            : (secondBomb, firstBomb, firstBombPosition);
        Log.Info($"bombs colliding - bombDrill: {drill.bombType} - bombNormal: {egg.bombType}");
        egg.Explode(drillPosition.x, drillPosition.y);
    }

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        movementDir = data!.intData;
        Log.Info($"ENTER BombState_Moving dir: {movementDir}");
        timerAfterHitWeak = 0;
        registered = here = (bomb.GetCurrentPosX(), bomb.GetCurrentPosY());
        SetBombSpriteDirection(movementDir);
        LiftSidewaysDrill();
        Play("moving" + DrillSuffix(movementDir));
    }

    public override void UpdateBomb()
    {
        if (FuseHasRunOut())
        {
            bomb.Explode(registered.X, registered.Y);
            return;
        }

        float slowing = Countdown.HasRunOut(ref timerAfterHitWeak) ? 1 : Config.BOMB_SPEED_AFTER_BREAK_TILE_WEAK;
        Move(slowing * (IsDrill ? Config.BOMB_DRILL_SPEED : Config.BOMB_SPEED));
        bomb.bombIndicator.SetImageSprite(movementDir);
    }

    public override void ActivateSpecial()
    {
        if (bomb.bombType == BombType.Remote)
        {
            bomb.Explode(registered.X, registered.Y);
        }
    }

    public override int GetMovingDir() => movementDir;

    public override void PrintEvent(string eventName) => Log.Info($"EVENT NAME: {eventName}");

    /// <summary>Frees the cell that the slide holds, which may be one behind the tile where the bomb is seen.</summary>
    public void ReleaseCell()
    {
        if (Level.GetBombInArray(registered.X, registered.Y, bomb.floor) == bomb)
        {
            bomb.Unregister(registered.X, registered.Y);
        }
    }

    private static bool IsPlayerUsingReflect(LiveThing actor) => actor.IsCurrentState<PlayerState_Reflect>();

    private static bool IsPlayerUsingShield(LiveThing actor) => actor.IsCurrentState<PlayerState_Shield>();

    private void SetBombSpriteDirection(int dir) => bomb.Transform.Scale = new Vector2(dir == Dir.Left ? -1 : 1, 1);

    /// <summary>A bomb that has just rebounded or stuck still strikes whoever is on its tile, and still takes that tile.</summary>
    private void Move(float speed)
    {
        here = (bomb.GetCurrentPosX(), bomb.GetCurrentPosY());
        int codeAhead = CodeAt(Ahead.X, Ahead.Y);
        if (IsOpen(codeAhead))
        {
            ApplyMovement(speed);
        }
        else
        {
            bomb.SetPosition(here.X, here.Y);
            MeetObstacle(codeAhead);
        }

        if (bomb.IsCurrentState<BombState_Explode>())
        {
            ReleaseCell();
        }
        else if (!CheckHitPlayer() && here != registered)
        {
            EnterTile(codeAhead);
        }
    }

    private bool IsOpen(int codeAhead) =>
        codeAhead is 0 or Level.WEAK_ID or Level.WEAK_STRONGER_ID
        || (Config.gameMode == GameMode.Paint && Level.GetTileValue(Ahead.X, Ahead.Y, Level.PAINT_FLOOR) >= Level.PAINT_ID);

    private void ApplyMovement(float speed)
    {
        bomb.Transform.Position += new Vector2(Dir.ColumnStep(movementDir), -Dir.RowStep(movementDir)) * speed * Time.Delta;

        // However fast the bomb is, no tile goes unexamined.
        if (Math.Abs(bomb.GetCurrentPosX() - here.X) > 1 || Math.Abs(bomb.GetCurrentPosY() - here.Y) > 1)
        {
            bomb.SetPosition(Ahead.X, Ahead.Y);
            LiftSidewaysDrill();
        }
    }

    private void LiftSidewaysDrill()
    {
        if (IsDrill && Dir.IsHorizontal(movementDir))
        {
            Lift();
        }
    }

    private void MeetObstacle(int code)
    {
        switch (code)
        {
            case Level.BOMB_ID:
                if (Level.GetBombInArray(Ahead.X, Ahead.Y, bomb.floor) is { } other)
                {
                    MeetBomb(other);
                }

                break;
            case Level.SPIKE_ID or Level.BOSS_ID or Level.LASER_WALL_ID or Level.BOSS_SHIELD_ID or Level.FLOOR_EDGE_ID
                or Level.CHECKPOINT_ID or Level.TURRET_COLLIDER_ID:
                BurstAgainst(code);
                break;
            default:
                MeetWall(code);
                break;
        }
    }

    private void MeetBomb(Bomb other)
    {
        bool eggOnDrill = bomb.bombType == BombType.Normal && other.bombType == BombType.Drill;
        if (other.bombType == BombType.Ice && bomb.bombType != BombType.Ice && !other.IsCurrentState<BombState_Moving>())
        {
            FlipDirection();
        }
        else if (IsDrill && other.bombType == BombType.Normal && !IsOnActor)
        {
            other.Explode(Ahead.X, Ahead.Y);
        }
        else if (eggOnDrill ? other.IsCurrentState<BombState_Spawn>() || other.IsCurrentState<BombState_Stick>() : !IsOnActor)
        {
            bomb.Explode(new FSMData { intData = registered.X, intData2 = registered.Y, vec2Data = new Vec2(here.X, here.Y) });
            other.Explode(Ahead.X, Ahead.Y);
        }
    }

    private void BurstAgainst(int code)
    {
        // The block that the bomb has just slid into is dealt with first.
        if (IsInsideBlock)
        {
            return;
        }

        bomb.Explode(here.X, here.Y);
        if (code == Level.BOSS_SHIELD_ID)
        {
            EventManager.TriggerEvent(EventManager.EventName.bombExplodeInLaser);
        }
    }

    private void MeetWall(int code)
    {
        if (Blocks.On(Ahead.X, Ahead.Y) is { dontShake: false } wall)
        {
            wall.StartShaking(TileGeometry.GetVecFromMovementDir(movementDir));
        }

        if (IsDrill)
        {
            StickBombToObstacle();
        }
        else if (bomb.bombType != BombType.Ice)
        {
            Log.Info($"flip nextSquareValue: {code}");
            FlipDirection();
        }
        else if (!IsOnActor && CodeHere != Level.WEAK_STRONGER_ID)
        {
            BreakWeakTile();
            bomb.Explode(here.X, here.Y);
        }
    }

    private void FlipDirection()
    {
        Log.Info("FLIP!");
        bomb.SetState<BombState_Bounce>(new FSMData { intData = movementDir });
        bomb.wasParry = false;
        SoundManager.Play(s => s.SFX_BOUNCE);
    }

    private void StickBombToObstacle()
    {
        Log.Info("Stick bomb to wall!");
        bomb.SetState<BombState_Stick>(new FSMData { intData = movementDir });
    }

    /// <returns>Whether an actor has ended the slide.</returns>
    private bool CheckHitPlayer()
    {
        foreach (LiveThing actor in GameManager.instance.players)
        {
            if (actor.IsOnTile(here.X, here.Y))
            {
                return RunInto(actor);
            }

            if (actor.IsOnTile(Ahead.X, Ahead.Y) && MeetGuardOf(actor))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>An actor on the next tile may parry the bomb or stop it, unless a reinforced block does so first.</summary>
    private bool MeetGuardOf(LiveThing actor)
    {
        if (bomb.wasParry || CodeHere == Level.WEAK_STRONGER_ID)
        {
            return false;
        }

        if (IsPlayerUsingReflect(actor) && actor.parryAllowed)
        {
            return TryParry(actor);
        }

        if (IsPlayerUsingShield(actor))
        {
            StopAtShield();
            return true;
        }

        return false;
    }

    private bool TryParry(LiveThing parrier)
    {
        Log.Info($"PARRY TYPE: {parrier.parryType}");
        if (parrier.parryType < 0)
        {
            return false;
        }

        BreakWeakTile();
        ReleaseCell();
        bomb.MarkParried(parrier.playerId);
        bomb.SetPosition(Ahead.X, Ahead.Y);
        bomb.SetState<BombState_Parry>(new FSMData { intData = movementDir, intData2 = parrier.playerId });
        return true;
    }

    private void StopAtShield()
    {
        BreakWeakTile();
        ReleaseCell();
        bomb.SetPosition(here.X, here.Y);
        bomb.Register(here.X, here.Y);
        if (IsDrill)
        {
            bomb.Explode(here.X, here.Y);
        }
        else
        {
            bomb.SetState<BombState_Stop>(new FSMData { intData = movementDir });
        }

        if (Config.isTutorial)
        {
            TutorialManager.instance.OnActionPerformed();
        }
    }

    private bool RunInto(LiveThing actor)
    {
        if (bomb.wasParry && bomb.parryById == actor.playerId)
        {
            return false;
        }

        bool canBeCarried = !actor.isEnemy && !actor.isDead && !actor.IsCurrentState<PlayerState_Respawn>();
        if (IsDrill && !bomb.wasParry && canBeCarried && HasRoomForDuck(Ahead.X, Ahead.Y))
        {
            ReleaseCell();
            Vec2 direction = TileGeometry.GetVecFromMovementDir(movementDir);
            bomb.SetState<BombState_DrillPush>(
                new FSMData { intData = here.X, intData2 = here.Y, vec2Data = direction, actorData = actor });
        }
        else
        {
            bomb.Explode(new FSMData { intData = registered.X, intData2 = registered.Y, boolData = true, actorData = actor });
        }

        return true;
    }

    private void EnterTile(int codeAhead)
    {
        if (CodeHere == Level.BOMB_ID && Level.GetBombInArray(here.X, here.Y, bomb.floor) is { } other)
        {
            CollideInside(other);
            return;
        }

        ReleaseCell();
        BreakWeakTile();
        if (CodeHere == Level.WEAK_STRONGER_ID)
        {
            Pop();
            DamageWeakStrongerTile(here.X, here.Y);
        }
        else if (IsOnHazard() || (IsStory && codeAhead == Level.WEAK_STRONGER_ID))
        {
            DisturbStoryTiles(codeAhead);
            Pop();
        }
        else
        {
            bomb.PaintTile(here.X, here.Y);
            bomb.Register(here.X, here.Y);
            registered = here;
        }
    }

    /// <summary>Two bombs on one tile both go off, but for a drill.</summary>
    private void CollideInside(Bomb other)
    {
        if (!IsDrill)
        {
            bomb.Explode(registered.X, registered.Y);
        }

        if (other.bombType != BombType.Drill)
        {
            other.Explode(here.X, here.Y);
        }
    }

    private bool IsOnHazard()
    {
        int feature = Level.GetTileValue(here.X, here.Y, Level.PAINT_FLOOR);
        int footprint = Level.GetTileValue(here.X, here.Y, Level.PATH_FLOOR);
        return Config.gameMode switch
        {
            GameMode.Normal => feature == Level.SPIKES_ID || footprint == Level.SAW_ID,
            GameMode.SinglePlayer => feature is Level.DOOR_ID or Level.STAIRS or Level.HOLE_ID
                || footprint is Level.SPIKES_ID or Level.SAW_ID,
            _ => false,
        };
    }

    /// <summary>In the story a popping bomb stirs the hole under it, or else cracks the reinforced block before it.</summary>
    private void DisturbStoryTiles(int codeAhead)
    {
        if (!IsStory)
        {
            return;
        }

        if (Level.GetTileValue(here.X, here.Y, Level.PAINT_FLOOR) == Level.HOLE_ID)
        {
            (Level.singlePlayerTileElements[here.Y][here.X] as Door)?.PlayHoleAnimation();
        }
        else if (codeAhead == Level.WEAK_STRONGER_ID)
        {
            DamageWeakStrongerTile(Ahead.X, Ahead.Y);
        }
    }

    /// <summary>A direct hit on nobody: a blast that does no harm.</summary>
    private void Pop() => bomb.Explode(new FSMData { intData = here.X, intData2 = here.Y, boolData = true });

    /// <summary>A weak block on the bomb's tile gives way, at the cost of some speed and fuse.</summary>
    private void BreakWeakTile()
    {
        if (Blocks.BreakUnderBomb(here.X, here.Y, bomb.floor))
        {
            Log.Info("BreakWeakTile: ");
            timerAfterHitWeak = Config.BOMB_TIMER_AFTER_BREAK_TILE_WEAK;
            bomb.currentTimer -= Config.BOMB_HIT_WEAK_TIME_REDUCTION;
            SoundManager.Play(s => s.SFX_BREAK_WEAK);
        }
    }

    private void DamageWeakStrongerTile(int posX, int posY)
    {
        if (Blocks.On(posX, posY) is { } block)
        {
            Blocks.Crack(block, bomb.floor);
        }
    }
}
