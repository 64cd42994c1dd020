namespace Vobli;

/// <summary>A pooled egg bomb: its fuse, its place in the grid and the warnings that it gives.</summary>
public sealed class Bomb : GameElement
{
    public const string BOMB_HIT_STR = "bomb_hit";
    public const string BOMB_EXPLOSION_STR = "bomb_explosion";

    /// <summary>The owner of a bomb that a boss dropped.</summary>
    public const int BossOwnerId = -1;

    private const int BuryStages = 3;

    public Animator sparkAnimator = null!;
    public Animator explosionAnimator = null!;
    public Animator anticipationAnimator = null!;
    public Transform indicatorRT = null!;
    public Animator animator = null!;
    public BombIndicator bombIndicator = null!;

    public BombType bombType;
    public int playerOwnerId;
    public int playerNameId;
    public int floor;

    /// <summary>The fuse: seconds left before it goes off by itself.</summary>
    public float currentTimer;

    /// <summary>The blast reaches along the row and the column.</summary>
    public bool extraStrength;

    /// <summary>Until it rebounds, a parried bomb passes its parrier and can be neither parried again nor stopped.</summary>
    public bool wasParry;
    public int parryById;

    /// <summary>A drill that has dug itself in can't be kicked.</summary>
    public bool buried;

    /// <summary>How far its owner has trodden a buried drill in.</summary>
    public int buryState;

    /// <summary>When it was dropped, which orders two bombs drawn on one spot.</summary>
    public float timestamp;

    private FiniteStateMachine<BombState> stateMachine = null!;
    private bool sparkPlayed;
    private bool anticipationPlayed;

    /// <summary>The bomb's rectangle on the game canvas, which its tile is read from.</summary>
    public Transform rt => Transform;

    private static GameConfig Config => GameConfig.instance;

    /// <summary>Once, when the pool makes it: gives the bomb its kind, its states and its sprite.</summary>
    public void SetBomb(BombType type)
    {
        bombType = type;
        Entity.Instantiate("States/BombStates", Transform);
        Entity sprite = Entity.Instantiate(BombContent.SpritePath(type), Transform);
        sprite.Transform.SiblingIndex = 0;
        animator = sprite.Require<Animator>();

        // A kind's palette, such as the ice bomb's, also recolours its blast.
        explosionAnimator.Transform.Palette = sprite.Transform.Palette;
        bombIndicator = Entity.Require<BombIndicator>(includeInactive: true);
        AnimationHandler.BindAll(Entity, this);
        SetStateMachine();
        ResetBomb();
    }

    public void SetStateMachine()
    {
        stateMachine = new FiniteStateMachine<BombState>(Entity);
        SetState<BombState_Sleep>();
    }

    public void SetState<T>(FSMData? data = null)
        where T : State => stateMachine.SetState<T>(data);

    public bool IsCurrentState<T>()
        where T : State => stateMachine.IsCurrentState<T>();

    public State? GetPreviousState() => stateMachine.PreviousState;

    public string GetCurrentStateName() => $"{stateMachine.CurrentState}";

    public int GetCurrentMovingDir() => stateMachine.CurrentState!.GetMovingDir();

    public void ActivateSpecial() => stateMachine.CurrentState!.ActivateSpecial();

    /// <summary>Lays a bomb fresh from the pool on a tile. On a checkpoint it becomes a marker, not a weapon.</summary>
    public void Drop(int x, int y, int onFloor, int ownerId, int nameId, bool strong = false, bool onCheckpoint = false)
    {
        Entity.SetActive(true);
        (playerOwnerId, playerNameId) = (ownerId, nameId);
        SetState<BombState_Spawn>(new FSMData { boolData = onCheckpoint });
        SetPosition(x, y);
        Transform.Scale = Vector2.One;
        ResetBomb();
        (extraStrength, floor) = (strong, onFloor);
        if (onCheckpoint)
        {
            Level.instance.SetTileValue(x, y, Level.WALL_ID, floor);
        }
        else
        {
            PaintTile(x, y);
            Register(x, y);
        }
    }

    public void ResetBomb()
    {
        currentTimer = GetTimeToExplote();
        ResetSpark();
        (buryState, floor, parryById) = (0, 0, 0);
        (wasParry, extraStrength, buried) = (false, false, false);
        timestamp = Time.Now;
    }

    public int GetTimeToExplote() => bombType switch
    {
        BombType.Remote => Config.BOMB_REMOTE_TIME_TO_EXPLOTE,
        BombType.Poison => Config.BOMB_POISON_TIME_TO_EXPLOTE,
        BombType.Ice => Config.BOMB_ICE_TIME_TO_EXPLOTE,
        BombType.Drill => Config.BOMB_DRILL_TIME_TO_EXPLOTE,
        _ => Config.BOMB_TIME_TO_EXPLOTE,
    };

    public void ResetSpark()
    {
        (sparkPlayed, anticipationPlayed) = (false, false);
        sparkAnimator.Entity.SetActive(false);
        anticipationAnimator.Entity.SetActive(false);
    }

    /// <summary>Puts the bomb on the centre of a tile.</summary>
    public void SetPosition(int posX, int posY)
    {
        int tile = Config.TILE_SIZE;
        Transform.Position = new Vector2((posX * tile) + (tile / 2), -(tile / 2) - (posY * tile));
    }

    public int GetCurrentPosX() => TileGeometry.GetTileFromPosition(Transform.Position.X);

    public int GetCurrentPosY() => -TileGeometry.GetTileFromPosition(Transform.Position.Y);

    /// <summary>The code of a cell on the bomb's floor.</summary>
    public int CodeAt(int x, int y) => Level.instance.GetTileValue(x, y, floor);

    /// <summary>Whether a drill may carry a duck onto a cell.</summary>
    public bool HasRoomForDuck(int x, int y) => CodeAt(x, y) is 0 or Level.WEAK_ID && !ActorQueries.IsAnyPlayerInPosition(x, y);

    /// <summary>Raises a drill that lies on its side off the floor.</summary>
    public void Lift() => Transform.Position += new Vector2(0, Config.BOMB_DRILL_OFFSET_Y_MOVING);

    /// <summary>Takes a cell of the bomb's floor, so that it blocks and others find it.</summary>
    public void Register(int x, int y)
    {
        Level.instance.SetTileValue(x, y, Level.BOMB_ID, floor);
        Level.instance.SetBombInArray(x, y, this, floor);
    }

    /// <summary>Frees a cell of the bomb's floor, unless another bomb has taken it since.</summary>
    public void Unregister(int x, int y)
    {
        if ((Level.instance.GetBombInArray(x, y, floor) ?? this) == this)
        {
            Level.instance.SetTileValue(x, y, 0, floor);
            Level.instance.SetBombInArray(x, y, null, floor);
        }
    }

    /// <summary>In a paint match a bomb leaves a drop of its owner's paint on every tile that it touches.</summary>
    public void PaintTile(int x, int y)
    {
        if (Config.gameMode == GameMode.Paint
            && Level.instance.GetTileValue(x, y, Level.PAINT_FLOOR) == Level.PAINT_ID
            && Level.instance.paintTileElements[y][x].IfAlive() is { } tile)
        {
            tile.SetImageColor(playerOwnerId, fromExplosion: false);
            tile.Transform.BringToFront();
            HudManager.instance.RefreshPaintBar();
        }
    }

    /// <summary>Sets the bomb off on its own tile.</summary>
    public void Explode(bool fuseRanOut = false) => Explode(GetCurrentPosX(), GetCurrentPosY(), fuseRanOut);

    /// <summary>Sets the bomb off on a tile. One whose fuse ran out as it lay there does the lesser damage.</summary>
    public void Explode(int x, int y, bool fuseRanOut = false) =>
        Explode(new FSMData { intData = x, intData2 = y, boolData2 = fuseRanOut });

    /// <summary>Sets the bomb off as the record describes, unless it has gone off already.</summary>
    public void Explode(FSMData blast)
    {
        if (!IsCurrentState<BombState_Explode>())
        {
            SetState<BombState_Explode>(blast);
        }
    }

    public void MarkParried(int parrierId) => (wasParry, parryById) = (true, parrierId);

    /// <summary>The owner treads a buried drill one stage further in.</summary>
    public void Bury()
    {
        if (buryState < BuryStages)
        {
            animator.Play($"bury_{++buryState}");
        }
    }

    /// <summary>Lets whoever has this as its special bomb drop another.</summary>
    public void ClearSpecialOnMapForPlayer()
    {
        foreach (LiveThing actor in GameManager.instance.players)
        {
            if (actor is Player player && player.specialOnMap == this)
            {
                player.specialOnMap = null;
            }
        }
    }

    public void UpdateBomb()
    {
        stateMachine.CurrentState!.UpdateBomb();
        if (!IsCurrentState<BombState_Explode>())
        {
            ShowWarnings();
        }

        CheckBombsOutsideOfCamera();
    }

    public void CheckBombsOutsideOfCamera()
    {
        bool wanted = stateMachine.CurrentState is BombState_Moving or BombState_Bounce
            && Config.SHOW_INDICATOR_FOR_BOMB_OUTSIDE_OF_SCREEN
            && Config.gameMode != GameMode.SinglePlayer;
        if (wanted && BombIndicator.PlaceFor(Transform.WorldPosition) is { } edge)
        {
            indicatorRT.WorldPosition = edge;
            indicatorRT.Entity.SetActive(true);
            bombIndicator.CheckCanvas();
            bombIndicator.UpdateIndicator(Transform.Scale.X, Transform.Scale.Y);
        }
        else
        {
            indicatorRT.Entity.SetActive(false);
        }
    }

    public override void AnimationComplete(string animationName) => stateMachine.CurrentState!.AnimationComplete(animationName);

    public override void PrintEvent(string eventName)
    {
        Log.Info($"BOMB EVENT: {eventName}");
        stateMachine.CurrentState!.PrintEvent(eventName);
        if (eventName == "spark_end")
        {
            sparkAnimator.Entity.SetActive(false);
        }
        else if (eventName == "anticipation_end")
        {
            anticipationAnimator.Entity.SetActive(false);
        }
    }

    public override void CheckContent() => BombContent.Check(this);

    private void ShowWarnings()
    {
        float sparkFrom = IsCurrentState<BombState_Moving>() ? Config.BOMB_PLAY_SPARK_WHEN_MOVING : Config.BOMB_PLAY_SPARK;
        if (!sparkPlayed && currentTimer < sparkFrom)
        {
            sparkPlayed = true;
            sparkAnimator.Entity.SetActive(true);
            sparkAnimator.Play("play");
        }

        if (!anticipationPlayed && currentTimer < Config.BOMB_PLAY_ANTICIPATION && IsCurrentState<BombState_Idle>())
        {
            anticipationPlayed = true;
            anticipationAnimator.Entity.SetActive(true);
            anticipationAnimator.Entity.Find<Image>()?.Colour = Config.gameMode == GameMode.Paint
                ? HudManager.instance.teamColors[MatchData.instance.GetTeamForPlayer(playerOwnerId)]
                : HudManager.instance.vobliColors[playerNameId - 1];
            anticipationAnimator.Play(extraStrength ? "cross" : "circle");
        }
    }
}
