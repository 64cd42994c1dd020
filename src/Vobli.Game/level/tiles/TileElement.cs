namespace Vobli;

/// <summary>
/// Whatever a level puts on a cell: its kind and floor, what it drops, and its picture, clips and paint.
/// Paint mode's operations are in <see cref="TilePaint"/>.
/// </summary>
public class TileElement : Component
{
    public const int Unpainted = -1;

    private const float SlowestIdle = 0.8f;
    private const float FastestIdle = 1.2f;

    public int posX;
    public int posY;
    public bool breakable;
    public PowerUpType powerUpToSpawnOnBreak;
    public bool spawnCoinOnBreak;
    public bool spawnFeatherOnBreak;

    /// <summary>The paint team whose player starts on this mark.</summary>
    public int team;

    public bool dontShake;
    public int floor;
    public bool sendToBackLayer;

    /// <summary>Blasts and the sudden-death ring leave it standing.</summary>
    public bool breakableByBoss;

    public bool collisionForAllFloors;
    public bool showingBrokenAnimation;
    public TileType tileType;
    public ConditionToShow conditionToShow;
    public TileExplosionId tileExplosionId = TileExplosionId.None;

    /// <summary>Which way a mark's actor or a staircase faces; for a reinforced block, the shape of its cracks.</summary>
    public Direction dir;

    public Animator? animator;
    public int paintColor = Unpainted;
    public int paintedById = -1;
    public Image? img;

    /// <summary>The tile's own picture shows a team's colour.</summary>
    public bool showingTile;

    public Animator? paintAnimator;

    private BumpShake? shake;
    private string currentAnimation = "";

    public enum TileType
    {
        Tile,
        Mark,
        Weak,
        Paint,
        PaintedWall,
        Boss,
        Door,
        Door_Boss,
        Sign,
        DoorFall,
        Resorte,
        Stairs,
        EnemyMark,
        DoorEndLevel,
        Key,
        Map,
        Door_Lockable,
        Egg,
        Collectable,
        Spikes,
        BossLaser,
        LaserWall,
        Saw,
        BossBoxer,
        BossForest,
        BossDuck,
        Bot,
        WeakStronger,
        Boss2,
        Floor,
        Edge,
        Checkpoint,
        Secret,
        BossForest2,
        Animation,
        BossBiker,
        BossLaser2,
        BossBoxer2,
        SingleSpike,
    }

    public enum ConditionToShow
    {
        None,
        HasKey,
        BrokenBridge,
    }

    public enum Direction
    {
        Left,
        Up,
        Right,
        Down,
    }

    /// <summary>Which of the nine pieces of a paint blast a tile shows.</summary>
    public enum TileExplosionId
    {
        UpLeft,
        UpCenter,
        UpRight,
        MiddleRight,
        DownRight,
        DownCenter,
        DownLeft,
        MiddleLeft,
        MiddleCenter,
        None,
    }

    public Vec2 Position
    {
        get => new(posX, posY);
        set => (posX, posY) = (value.x, value.y);
    }

    public bool IsShaking => shake is { IsRunning: true };

    public bool IsBossMark => tileType is TileType.Boss or TileType.Boss2 or TileType.BossLaser or TileType.BossLaser2
        or TileType.BossBoxer or TileType.BossBoxer2 or TileType.BossForest or TileType.BossForest2
        or TileType.BossDuck or TileType.BossBiker;

    /// <summary>The code that a story element leaves on the layer of ground features; 0 for any other tile.</summary>
    public int FeatureCode => tileType switch
    {
        TileType.Door or TileType.Door_Lockable => Level.DOOR_ID,
        TileType.Door_Boss => Level.DOOR_BOSS_ID,
        TileType.DoorFall => Level.HOLE_ID,
        TileType.DoorEndLevel => Level.DOOR_END_ID,
        TileType.Resorte => Level.RESORTE,
        TileType.Stairs => Level.STAIRS,
        TileType.Key => Level.KEY_ID,
        TileType.Map => Level.MAP_ID,
        TileType.Egg => Level.EGG_ID,
        TileType.Collectable => Level.COLLECTABLE_ID,
        TileType.Animation => Level.ANIMATION_ID,
        _ => 0,
    };

    /// <summary>The tile's picture, looked up on first use.</summary>
    internal Image Picture => img.IfAlive() ?? (img = Entity.Require<Image>());

    /// <summary>Plays a clip unless it was the last one asked for. False if the tile has no animator.</summary>
    /// <param name="offset">0 plays it from the start, and 1 shows its last frame.</param>
    public bool SetAnimation(string animationName, int offset = 0)
    {
        if (Entity.Find<Animator>() is not { } player)
        {
            return false;
        }

        BindAnimationHandler(includeInactive: false);
        if (animationName != currentAnimation)
        {
            currentAnimation = animationName;
            player.Play(animationName, offset);
        }

        return true;
    }

    /// <summary>Restarts an idle clip at a random point and pace, so that neighbours don't move in step.</summary>
    public void SetIdleAnimation()
    {
        animator = Entity.Find<Animator>();
        if (animator is { Current: { Name: "idle", Length: > 0 } idle } && !showingBrokenAnimation
            && tileType != TileType.WeakStronger)
        {
            animator.Play("idle", Rng.Float(0, idle.Length));
            animator.Speed = Rng.Float(SlowestIdle, FastestIdle);
        }
    }

    public virtual void AnimationComplete(string animationName)
    {
        if (animationName == "break")
        {
            LeaveRemainsBehindActors();
            if (GameConfig.instance.gameMode == GameMode.SinglePlayer)
            {
                SaveRecord(Position, TileType.Weak);
            }
        }
        else if (animationName == "paint")
        {
            this.PaintTile(paintColor);
        }
    }

    public void LeaveRemainsBehindActors()
    {
        if (floor == 0)
        {
            Transform.SetParent(Level.instance.levelConfig.background.IfAlive() ?? Level.instance.backgroundLayer);
        }
    }

    public void SetImageSprite(Sprite sprite, bool setNativeSize)
    {
        Picture.Sprite = sprite;
        if (setNativeSize)
        {
            Picture.SetNativeSize();
        }
    }

    public void SetImageComponent() => img = Entity.Find<Image>(includeInactive: true);

    public void Reset() => img = Entity.Find<Image>();

    public void EnableImage()
    {
        img.IfAlive()?.Entity.SetActive(true);
        img.IfAlive()?.Colour = Colour.White;
    }

    public void DisableImage() => img.IfAlive()?.Entity.SetActive(false);

    /// <summary>Something has run into the tile. A bump during a shake is ignored.</summary>
    public void StartShaking(Vec2 moveDir)
    {
        if (!IsShaking)
        {
            shake ??= new BumpShake();
            shake.Start(Entity.Find<Image>()?.Transform ?? Transform, moveDir);
        }
    }

    public void UpdateTile() => shake?.Update();

    public override void CheckContent()
    {
        paintAnimator?.ExpectEvent("paint", nameof(AnimationHandler.TileAnimationComplete), "paint");
        if (breakable || tileType == TileType.WeakStronger)
        {
            ExpectClipEnd("break", "break");
        }

        if (tileType == TileType.WeakStronger)
        {
            Entity.Require<Animator>().ExpectClips("damagedHorizontal", "damagedCornerUp", "damagedVertical", "damagedCornerDown");
        }
    }

    /// <summary>For <see cref="CheckContent"/>: one of the tile's clips must report back under a name.</summary>
    protected void ExpectClipEnd(string clipName, string report) =>
        (Entity.Find<Animator>() ?? throw Source.Error($"{Entity.Path} needs an animator"))
            .ExpectEvent(clipName, nameof(AnimationHandler.TileAnimationComplete), report);

    /// <summary>Notes a change to this cell, which is made again whenever the room is rebuilt.</summary>
    protected void SaveRecord(Vec2 pos, TileType change) => Persistence.instance.IfAlive()?.SaveStageData(pos, floor, change, null);

    protected override void OnFirstFrame()
    {
        if (paintAnimator.IsAlive())
        {
            BindAnimationHandler(includeInactive: true);
        }

        SetIdleAnimation();
    }

    private void BindAnimationHandler(bool includeInactive) => Entity.Find<AnimationHandler>(includeInactive)?.tileElement = this;
}
