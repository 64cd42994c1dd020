/*
 * Walks the duck from tile to tile by means of a TileMotion step. StartMovement begins or reverses
 * a step and ends in SetOff or Bump; UpdatePlayer then drives ApplyMovement, which rechecks the
 * target while the step is under way and leads to Arrive or FallBack. Arrive chooses what follows:
 * a saved bomb, a saved swing, aiming, another step or PlayerState_MoveStop. Doors, bombs and
 * damage can change the state in the middle of a method, so helpers test IsCurrent and their
 * callers must stop once the duck has left this state.
 */
namespace Vobli;

/// <summary>Walking, a tile at a time. A bomb or a swing asked for in mid-step waits for the step's end.</summary>
public sealed class PlayerState_Move : PlayerState
{
    private readonly TileMotion step = new();
    /// <summary>
    /// Written in Arrive just before GetNextMovementOption compares held keys with it, so it names
    /// the step that has just ended.
    /// </summary>
    private int lastMovementDir = Dir.None;
    private bool savedBombInput;
    /// <summary>
    /// Has a meaning only while savedBombInput is true; the two are set together, and this one is
    /// not cleared with it.
    /// </summary>
    private bool specialSavedInput;
    private bool savedShieldInput;

    private static Level Level => Level.instance;

    private Vec2 Target => step.Entering;

    private int TargetCode => Target.CodeOn(player.currentFloor);

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER PlayerState_Move {player.currentFloor}");
        savedBombInput = savedShieldInput = false;
        // The direction of the first step travels as two floats in the entry data, which must
        // therefore not be null here.
        StartMovement((int)MathF.Floor(data!.floatData), (int)MathF.Floor(data.floatData2));
    }

    public override void Leave()
    {
        base.Leave();
        step.Stop();
    }

    public override void OnPlayerMovement(Vec2 movementDir) => StartMovement(movementDir.x, movementDir.y);

    public override void OnButtonPressed(string btnName)
    {
        bool isSpecial = btnName == Actions.Special;
        if (btnName == Actions.Dash)
        {
            player.TryToDash();
        }
        else if ((btnName == Actions.Bomb || (isSpecial && Config.gameMode != GameMode.Paint))
            && step.IsMoving && !savedBombInput && player.bombsAllowed)
        {
            (savedBombInput, specialSavedInput) = (true, isSpecial);
        }
    }

    public override void UpdatePlayer()
    {
        player.InputPlayerMovement();
        // The first group is checked whether or not a step is under way. The pickups and the
        // advance follow only if it returns true and the step is still moving.
        if (Check(TileCheck.BorderSpikes, TileCheck.Poison, TileCheck.Boss, TileCheck.Traps)
            && step.IsMoving
            && Check(TileCheck.PowerUp, TileCheck.Coins, TileCheck.Feather))
        {
            ApplyMovement();
        }
    }

    /// <summary>Starts a step, or turns back the one under way. No other turn is possible between tiles.</summary>
    private void StartMovement(int moveDirX, int moveDirY)
    {
        var direction = new Vec2(moveDirX, moveDirY);
        if (!step.IsMoving)
        {
            player.SnapToTile();
            step.Start(player, direction);
        }
        else if (TileGeometry.IsOppositeDirection(direction, step.Direction))
        {
            // Turning back aims at the tile behind the target, which is the one being left, and
            // the distance to cover is what has been walked so far. With a quarter of a tile still
            // to go, the way back is three quarters.
            player.SlowToWalk();
            step.StartTowards(player, direction, TileMotion.TileAlong(Target, direction), Config.TILE_SIZE - step.Remaining);
        }
        else
        {
            return;
        }

        player.CheckDrillTile();
        VobliFaceDirection();
        // When the stairs take the duck, nothing after this may bump it or start the walking clip.
        if (IsStory && StoryCells.CheckStairs(player, direction, Target))
        {
            return;
        }

        bool actorInTheWay = IsActorInTheWay(mustBeWalkable: true);
        if (actorInTheWay || TargetCode != 0)
        {
            Bump(actorInTheWay);
        }
        else
        {
            SetOff();
        }
    }

    /// <summary>Only the picture turns at once; the duck's facing follows when the step moves or is blocked.</summary>
    private void VobliFaceDirection() => player.FaceSprite(step.Facing);

    private void SetOff()
    {
        player.PlayFacing(FacingClips.Walk, step.Facing);
        if (Config.isTutorial && GameManager.instance.IsCurrentState<GameManagerState_TutorialMove>())
        {
            TutorialManager.instance.OnActionPerformed();
        }
    }

    /// <summary>The step is blocked before it has begun: the duck turns to what is there, and it may answer.</summary>
    private void Bump(bool actorInTheWay)
    {
        // The code below goes on reading Target and step.Direction, so it relies on both outliving
        // the stop.
        step.StopOn(step.LastReached);
        player.facingDir = step.Facing;
        if (!actorInTheWay)
        {
            ShakeTarget();
        }

        // The order matters: a bomb that has changed the state ends the bump before any door is
        // looked at.
        if (TriggerEnemyBomb() || (IsStory && !StoryLetsPass()))
        {
            return;
        }

        if (IsStory && HurtByBoss())
        {
            // This branch sets no state itself; what becomes of the duck is left to the damage
            // dealt in HurtByBoss.
            GameManager.instance.ShowLaserVfx(Target);
        }
        else if (Level.levelConfig.bossLevel && TargetCode == Level.BOSS_SHIELD_ID)
        {
            // The boss's shield has a nonzero code, yet on a boss level it is walked into: the
            // stopped step is started again towards the same target.
            step.StartTowards(player, step.Direction, Target, 0);
            SetOff();
        }
        else
        {
            player.SetState<PlayerState_MoveStop>();
        }
    }

    private void ApplyMovement()
    {
        // Arrival is tested first, so the update that completes a step does not look at the target
        // again.
        if (step.Reaches(player.currentSpeed))
        {
            Arrive();
            return;
        }

        // The button is sampled on each of these updates and latched, so a shield press released
        // before the tile is reached still swings in Arrive.
        savedShieldInput |= player.reflectAllowed && player.IsShieldButtonDown();
        player.CheckIfDrillBuriedInTile();
        // In coins mode a respawning duck that is not walkable blocks the start of a step, where
        // mustBeWalkable is true, but not a step already under way.
        bool actorInTheWay = IsActorInTheWay(mustBeWalkable: false);
        // The "or" joins the two codes into one pattern, so the boss level is required for both. A
        // laser wall let through here can still hurt in story: HurtByBoss then returns true and
        // the duck does not advance, while an invulnerable duck walks on.
        bool mayPass = Level.levelConfig.bossLevel && TargetCode is Level.BOSS_SHIELD_ID or Level.LASER_WALL_ID;
        if (!mayPass && (actorInTheWay || TargetCode != 0))
        {
            FallBack(actorInTheWay);
        }
        else if (!IsStory || (StoryLetsPass() && !HurtByBoss()))
        {
            player.facingDir = step.Facing;
            step.Advance(player.currentSpeed);
        }
    }

    /// <summary>Something has taken the target during the step.</summary>
    private void FallBack(bool actorInTheWay)
    {
        Vec2 from = step.LastReached;
        Log.Info($"BLOCK MOVEMENT TO: {Target.x}:{Target.y} - isOtherPlayerInPosition: {actorInTheWay}"
            + $" - playerID: {player.playerId} move back to: {from.x}:{from.y}");
        step.StopOn(from);
        if (!TriggerEnemyBomb())
        {
            player.SetState<PlayerState_MoveStop>();
        }
    }

    private void Arrive()
    {
        // The step must be stopped on its tile before the choices below, because StartMovement
        // would otherwise take the next direction for a turn in mid-step.
        step.StopOn(Target);
        player.lastMovementTimestamp = Time.Now;
        lastMovementDir = player.facingDir = step.Facing;
        // Both wishes are copied and cleared before either is acted on, so nothing leaks into the
        // next step. If both were saved, the bomb is dropped and the swing is forgotten.
        bool swings = savedShieldInput;
        bool drops = savedBombInput;
        savedBombInput = savedShieldInput = false;
        if (drops)
        {
            StopAndDrop();
        }
        else if (swings)
        {
            player.TryToReflect();
        }
        else if (WantsToAim)
        {
            // The flag makes PlayerState_MoveStop end in PlayerState_Aim once its clip is over.
            player.SetState<PlayerState_MoveStop>(new FSMData { boolData = true });
        }
        else if (player.IsAnyKeyPressed)
        {
            player.SlowToWalk();
            OnPlayerMovement(GetNextMovementOption());
        }
        else if (!IsStory || StoryLetsPass())
        {
            player.SetState<PlayerState_MoveStop>();
        }
    }

    private void StopAndDrop()
    {
        player.SetState<PlayerState_MoveStop>();

        // Stopping may have opened a sign.
        if (player.IsCurrentState<PlayerState_MoveStop>())
        {
            player.TryPlaceBomb(specialSavedInput);
        }
    }

    /// <summary>A held, open way that turns comes first, so two keys walk a staircase. Else the duck goes straight on.</summary>
    private Vec2 GetNextMovementOption()
    {
        for (int key = Dir.Left; key <= Dir.Down; key++)
        {
            // Poison may change what a key means, so the key's resulting direction is what gets
            // compared and looked up. The way back counts as a turn too. Tile rows run against the
            // direction's y: from tile 3:5 the way (0, 1) looks at 3:4.
            Vec2 way = player.GetPoisonedDirFromKey(key);
            if (player.IsKeyHeld(key)
                && player.GetPoisonDir(key) != lastMovementDir
                && Level.GetTileValue(Target.x + way.x, Target.y - way.y, player.currentFloor) == 0)
            {
                return way;
            }
        }

        return step.Direction;
    }

    /// <summary>False once a door, an item or a trigger has taken the duck over.</summary>
    private bool StoryLetsPass()
    {
        // More than a question: CheckDoor may move the duck to another state, and the answer is
        // whether it did not.
        StoryCells.CheckDoor(player, Target);
        return IsCurrent;
    }

    /// <summary>In coins mode a duck that is waiting to come back blocks nobody, or its dropped coins could not be taken.</summary>
    private bool IsActorInTheWay(bool mustBeWalkable) =>
        ActorQueries.IsOtherPlayerInPosition(player.playerId, Target.x, Target.y, player.currentFloor)
        && !(Config.gameMode == GameMode.Coins
            && ActorQueries.GetPlayerIn(Target.x, Target.y, player.playerId)?.GetCurrentState() is PlayerState_Respawn respawn
            && (respawn.walkable || !mustBeWalkable));

    private void ShakeTarget()
    {
        if (Level.GetTileElement(Target.x, Target.y) is { dontShake: false } tile && tile.floor == player.currentFloor)
        {
            tile.StartShaking(step.Direction);
        }
    }

    /// <summary>Walking into someone else's ice bomb freezes, and into their drill sets it off.</summary>
    /// <returns>Whether that has moved the duck to another state.</returns>
    private bool TriggerEnemyBomb()
    {
        if (CheckIfEnemyBombTypeInNextTile(Target, BombType.Ice))
        {
            player.SetState<PlayerState_Frozen>();
        }
        else if (CheckIfEnemyBombTypeInNextTile(Target, BombType.Drill))
        {
            DrillBombInNextTile(Target);
        }

        // A drill's blast can change the duck's state before Explode returns, so the state is
        // asked for rather than assumed from the branch taken.
        return !IsCurrent;
    }

    private bool CheckIfEnemyBombTypeInNextTile(Vec2 tile, BombType bombTypeToCheck) =>
        Level.BombLyingAt(tile, player.currentFloor) is { } bomb
        && bomb.playerOwnerId != player.playerId
        && bomb.bombType == bombTypeToCheck;

    private void DrillBombInNextTile(Vec2 bombPosition)
    {
        // A drill already on the move is left alone.
        if (Level.BombLyingAt(bombPosition, player.currentFloor) is { } drill && !drill.IsCurrentState<BombState_Moving>())
        {
            drill.Explode(bombPosition.x, bombPosition.y);
        }
    }

    private bool HurtByBoss()
    {
        // Being invulnerable protects from both codes, since "or" binds them into one pattern
        // before "&&" applies.
        bool hurts = TargetCode is Level.LASER_WALL_ID or Level.BOSS_ID && !player.invulnerable;
        if (hurts)
        {
            player.ReceiveDamage(Config.BOSS_ATTACK);
        }

        return hurts;
    }
}
