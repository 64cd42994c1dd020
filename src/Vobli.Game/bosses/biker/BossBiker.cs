using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli;

/// <summary>The biker: it rides a track round the room, solid but for its rear, and changes phase on the hit itself.</summary>
public sealed class BossBiker : Boss
{
    private const int NoOverride = -1;
    private const float LaughPause = 0.1f;

    private static readonly CellBlock Track = new(2, 2, 28, 15);

    /// <summary>How many times the phase has changed.</summary>
    public int currentAttack;

    // Kept from the other escalating bosses' templates; the biker's rules read none of these.
    public int[] healthForAttack = [];
    public bool isFirstTimeAttacking;
    public bool intermediateBoss;
    public Entity[] hitAreasText = [];
    public bool isBraking;

    /// <summary>The cells of the track, clockwise from its top left corner.</summary>
    public List<Node> stagePath = [];

    /// <summary>The index in the walk path of the cell being ridden to.</summary>
    public int pathIndex;

    public BossOrientation orientation;
    public float bikeSpeed;
    public bool lastClockwise;
    public AnimationInspector.ActionOnStop actionOnStop;
    public bool dashEnabled;
    public bool movingInvulnerable;
    public bool jumping;
    public int engineSound;
    public int bombsDropped;
    public string idleAnimationToUse = "idle";
    public List<SingleSpike> stageSingleSpikes = [];

    private Action? onOrientationChangeAction;
    private Vector2 startingScale;

    /// <summary>Whether the biker rides along a row or along a column.</summary>
    public enum BossOrientation
    {
        Horizontal,
        Vertical,
    }

    /// <summary>Where on the track the biker is; 0 when it is off it.</summary>
    public int TrackIndex => Math.Max(stagePath.FindIndex(node => IsOnTile(node.X, node.Y)), 0);

    protected override bool IsFightOver => isDead || MainPlayer.isDead;

    public override void SetUpActor()
    {
        base.SetUpActor();
        startingPos = GetCurrentPosition();
        startingScale = playerSpriteObject.Transform.Scale;
        isFirstTimeAttacking = true;
        SetStagePath();
        if (isDead)
        {
            return;
        }

        SetOrientation(BossOrientation.Horizontal, force: true);
        SetBossCollision(true, startingPos);
        stageSingleSpikes = Level.instance.levelConfig.stageSingleSpikes;
        Transform.SetParent(Level.instance.topLayer);
        SnapToTile();
        SoundManager.Play(s => s.SFX_BOSS5_MOTOR_IDLE);
        Look(1);
    }

    public void SetStagePath()
    {
        var cell = new Vec2(Track.Left, Track.Top);
        foreach (int dir in (ReadOnlySpan<int>)[Dir.Right, Dir.Down, Dir.Left, Dir.Up])
        {
            int length = Dir.IsHorizontal(dir) ? Track.Right - Track.Left : Track.Bottom - Track.Top;
            for (int i = 0; i < length; i++)
            {
                stagePath.Add(new Node(cell.x, cell.y));
                cell = TileGeometry.GetPositionFromFacingDir(cell.x, cell.y, dir);
            }
        }
    }

    /// <summary>The cell of the track with an index, which may have run over either end of the loop.</summary>
    public Node TrackNode(int index) => stagePath[(index + stagePath.Count) % stagePath.Count];

    public override void OnAnimationEnd()
    {
        Log.Info($"OnAnimationEnd from boss biker!");
        base.OnAnimationEnd();
    }

    /// <summary>Takes a corner. A death or a taunt that was waiting for one happens now, and changes the state.</summary>
    public void SetOrientation(BossOrientation orientationToSet, bool force = false)
    {
        if (orientationToSet == orientation && !force)
        {
            return;
        }

        MainPlayer.CheckCollisionPlayerBoss();
        SetBossCollision(false, GetCurrentPosition());
        orientation = orientationToSet;
        if (GetCurrentState() is not BossState_BikerTaunt)
        {
            SetMovementAnimation();
        }

        Action? pending = onOrientationChangeAction;
        onOrientationChangeAction = null;
        pending?.Invoke();
    }

    /// <summary>Leaves an action for the next corner, in place of any other but the biker's death.</summary>
    public void SetOnOrientationChangeAction(Action action)
    {
        if (onOrientationChangeAction != GoToDead)
        {
            onOrientationChangeAction = action;
        }
    }

    public void GoToTaunt()
    {
        if (!isDead)
        {
            SetState<BossState_BikerTaunt>();
        }
    }

    public void GoToDead()
    {
        if (!isDead)
        {
            BossHit.Kill(GameManager.instance, this);
        }
    }

    /// <param name="b">Write the footprint, rather than clear it.</param>
    /// <param name="pos">The cell round which it lies.</param>
    /// <param name="ignoreCollision">Make the rear as solid as the rest.</param>
    /// <param name="forceValue">The code for all but the rear, in place of the usual one.</param>
    public void SetBossCollision(bool b, Vec2 pos, bool ignoreCollision = false, int forceValue = NoOverride)
    {
        canBeHit = true;
        int bodyCode = forceValue != NoOverride ? forceValue : b ? Level.LASER_WALL_ID : Ground.Empty;
        int rearCode = ignoreCollision ? Level.LASER_WALL_ID : Level.BOSS_ID;
        bool horizontal = orientation == BossOrientation.Horizontal;
        var block = new CellBlock(
            pos.x - bossSize.x + (horizontal ? 0 : 1),
            pos.y - bossSize.y + (horizontal ? 1 : 0),
            pos.x + bossSize.x - 1,
            pos.y + bossSize.y - 1);
        foreach (var (x, y) in block)
        {
            bool leftOut = b && horizontal && facingDir == Dir.Left && x == block.Left;
            if (!leftOut)
            {
                SetValue(x, y, b && IsRear(block, x, y) ? rearCode : bodyCode);
            }
        }
    }

    /// <summary>One cell of the footprint. Walls and the biker's own bombs are left alone.</summary>
    public void SetValue(int posX, int posY, int valueToSet)
    {
        bool ownBomb = Ground.BombAt(posX, posY) is { playerOwnerId: Bomb.BossOwnerId };
        if (!ownBomb && Ground.At(posX, posY) != Level.WALL_ID)
        {
            Occupy(posX, posY, valueToSet);
        }
    }

    /// <summary>Mirrors the art, which faces left, to a horizontal direction; 0 keeps it as it is.</summary>
    public void Look(int movingX)
    {
        if (movingX != 0)
        {
            playerSpriteObject.Transform.Scale = startingScale with { X = startingScale.X * -Math.Sign(movingX) };
        }
    }

    /// <summary>The name of a clip as seen from the side, from behind or from in front.</summary>
    public string Facing(string pose) => facingDir switch { Dir.Up => pose + "_back", Dir.Down => pose + "_front", _ => pose };

    public void SetMovementAnimation()
    {
        if (isDead)
        {
            return;
        }

        SetSkeletonAnimation(orientation == BossOrientation.Vertical ? Facing(idleAnimationToUse) : idleAnimationToUse, loop: true);
        if (!IsCurrentState<BossState_BikerJump>())
        {
            animator.Play("idle");
        }
    }

    /// <summary>A hit has landed on the riding biker.</summary>
    public void CheckStrategyChange()
    {
        if (!HasNextPhase)
        {
            return;
        }

        Log.Info($"dbs boss CURRENT ACTION: {CurrentStep}");
        if (CurrentStep == Kind.Biker_MoveAround && IsNextPhaseDue)
        {
            Log.Info($"dbs boss CHANGE currentAnimationManager to {currentAnimationManagerIndex}");
            currentAttack++;
            StartNextPhase();
        }
    }

    /// <summary>The player has met the bike with a reflect.</summary>
    public void Jump()
    {
        if (CurrentStep == Kind.Biker_MoveAround && !IsCurrentState<BossState_BikerJump>())
        {
            AnimationInspector ride = currentAnimationManager.GetCurrentAnimation();
            SetState<BossState_BikerJump>(BossState_MoveAround.Ride(lastClockwise, ride.actionOnStop, startAhead: ride.boolData2));
        }
    }

    public void SetLaugh()
    {
        SetSkeletonAnimation(Facing("laugh"), loop: true);
        StopMovement(LaughPause);
        EventManager.TriggerEvent(EventManager.EventName.bossBikerAttack);
        SoundManager.Play(s => s.SFX_BOSS5_RIE);
    }

    public void StopMovement(float timer)
    {
        if (GetCurrentState() is BossState_MoveAround ride && !MainPlayer.invulnerable)
        {
            ride.StopUpdate(timer);
        }
    }

    /// <summary>Seconds for which the biker stands after a jump.</summary>
    public float GetVulnerableTimer() => currentAttack switch
    {
        0 => Config.BOSS_BIKER_TIMER_VULNERABLE_1,
        1 => Config.BOSS_BIKER_TIMER_VULNERABLE_2,
        _ => Config.BOSS_BIKER_TIMER_VULNERABLE_3,
    };

    public override void CheckContent()
    {
        base.CheckContent();
        _ = playerSpriteObject ?? throw Source.Error("the biker needs a playerSpriteObject to mirror");
        var clips = new BossClips(this);
        foreach (string pose in (ReadOnlySpan<string>)["idle", "idle_fast", "laugh", "hit_behind", "jump", "vulnerable", "dash"])
        {
            clips.Poses(pose, pose + "_back", pose + "_front");
        }
    }

    protected override bool ChangesPhaseAfter(Kind step) => false;

    private bool IsRear(CellBlock block, int x, int y) => (orientation, facingDir) switch
    {
        (BossOrientation.Horizontal, Dir.Right) => x == block.Left,
        (BossOrientation.Horizontal, Dir.Left) => x == block.Right,
        (BossOrientation.Vertical, Dir.Down) => y == block.Top,
        (BossOrientation.Vertical, Dir.Up) => y == block.Bottom,
        _ => false,
    };
}
