namespace Vobli;

/// <summary>Frames play by scaling and moving the game container. The game-flow states call it; it has no frame of its own.</summary>
public sealed class GameCamera : Component
{
    /// <summary>The easing divisors are tuned for this many steps a second.</summary>
    private const float EasingRate = 95;

    private const float DefaultSmoothness = 14;
    private const float EndSmoothness = 300;
    private const float MinScaleSlack = 0.1f;
    private const float RingMaxZoom = 2;
    private const int RowsOfHeadroom = 2;
    private const int RowsAboveBossArrival = 3;
    private const float ZoomInSlowdown = 5.1f;
    private const float ZoomInStep = 0.01f;

    private static readonly Vector2 RingMargin = new(64, 0);

    public static GameCamera instance = null!;

    public Camera cam = null!;
    public float smoothZoom = DefaultSmoothness;
    public float smoothPosition = DefaultSmoothness;

    /// <summary>What the story camera looks at once there is no main player.</summary>
    public Vector2 lastPlayerPosition;

    /// <summary>Carries the game container during a boss fight's opening and closing zooms.</summary>
    public Transform zoomContainer = null!;

    private Vector2 margin;
    private Vector2 screen;
    private float minScale;
    private float maxZoomToUse;
    private int levelWidth;
    private int levelHeight;
    private float scaleLerp = 1;
    private Vector2 positionLerp;
    private (Transform? Parent, int Index) containerHome;

    private static GameManager Game => GameManager.instance;

    private static Transform Container => Game.gameContainerRT;

    private static LevelConfig Room => Level.instance.levelConfig;

    private static int Tile => GameConfig.instance.TILE_SIZE;

    private static bool IsStory => GameConfig.instance.gameMode == GameMode.SinglePlayer;

    private Vector2 MainPlayerPosition => Game.MainPlayer.IfAlive()?.Transform.Position ?? lastPlayerPosition;

    public void SetLastPlayerPosition(float x, float y) => lastPlayerPosition = new Vector2(x, y);

    /// <summary>One eased step towards the right framing.</summary>
    public void UpdateCamera()
    {
        if (IsStory && SinglePlayerCamera())
        {
            return;
        }

        if (Game.isSuddenDeath)
        {
            GameConfig.instance.CAMERA_MAX_ZOOM = RingMaxZoom;
            margin = RingMargin;
        }

        ViewBox box = BoxToShow();
        float targetScale = ScaleToFit(box);
        scaleLerp += (targetScale - scaleLerp) * EasedShare(smoothZoom);
        float top = Game.isSuddenDeath ? TopForRing(box, targetScale) : TopFor(box, scaleLerp);
        EaseTowards(ContainerPosition(LeftFor(box, scaleLerp), top, scaleLerp), scaleLerp);
    }

    /// <summary>Takes the measure of a new level and shows its players at the scale that frames them.</summary>
    /// <remarks>
    /// The container is placed as if the zoom had taken only its first eased step, so that the view settles onto the players
    /// with a short glide rather than opening on them.
    /// </remarks>
    public void SetCamera()
    {
        ReadLevel();
        ViewBox box = IsStory ? ViewBox.At(MainPlayerPosition) : ViewBox.OfPlayers();
        float targetScale = ScaleToFit(box);
        float firstStep = scaleLerp + ((targetScale - scaleLerp) * EasedShare(smoothZoom));
        Show(ContainerPosition(LeftFor(box, targetScale), TopFor(box, targetScale), firstStep), targetScale);
        scaleLerp = targetScale;
    }

    public void StartCamSinglePlayer()
    {
        if (UnzoomedTarget() is { } target)
        {
            Show(target, 1);
        }
    }

    /// <summary>The close-up on the arriving player with which a boss room opens.</summary>
    public void StartBossCam()
    {
        float closeUp = GameConfig.instance.CAMERA_MAX_ZOOM_BOSS_LEVEL;
        Vec2 cell = Game.MainPlayer!.GetCurrentPosition();
        Log.Info($"dbc pos: {cell} scaleToCenter: {1 - closeUp}");
        scaleLerp = 1;
        Show(new Vector2((1 - closeUp) * cell.x, cell.y - RowsAboveBossArrival) * Tile, closeUp);
        zoomContainer.Anchor = new Vector2(0.5f, 0);
        zoomContainer.Scale = Vector2.One;
        containerHome = (Container.Parent, Container.SiblingIndex);
        Container.SetParent(zoomContainer);
    }

    /// <summary>One step of the zoom out of that close-up; false once it has ended.</summary>
    public bool IsZoomingOut()
    {
        if (Room.zoomToUse < scaleLerp - Time.Delta)
        {
            scaleLerp -= Time.Delta;
            zoomContainer.Scale = new Vector2(scaleLerp);
            return true;
        }

        if (Container.Parent == zoomContainer)
        {
            zoomContainer.Scale = new Vector2(Room.zoomToUse);
            Container.SetParent(containerHome.Parent);
            Container.SiblingIndex = containerHome.Index;

            // After a mid-boss the camera follows the player again, starting from this view of this room.
            ReadLevel();
            scaleLerp = Container.Scale.X;
        }

        return false;
    }

    /// <summary>Hangs the game container round the main player, so that growing <see cref="zoomContainer"/> closes in on it.</summary>
    public void SetCameraForZoomIn()
    {
        zoomContainer.Anchor = new Vector2(0.5f);
        zoomContainer.WorldPosition = Game.MainPlayer!.Transform.WorldPosition;
        Container.SetParent(zoomContainer);
    }

    /// <summary>Asks the current game-flow state to begin the final zoom; how far it goes is that state's affair.</summary>
    public void StartZoomIn() => Game.GetCurrentState()!.PrintEvent("start_zoom_in");

    /// <summary>A slow drift towards the framing, as one step of a script.</summary>
    public IEnumerator<Wait> ZoomIn(float amountToZoom)
    {
        smoothZoom *= ZoomInSlowdown;
        for (float zoomed = 0; zoomed < amountToZoom; zoomed += ZoomInStep)
        {
            UpdateCamera();
            yield return Wait.NextFrame;
        }

        Game.gameAnimationManager!.OnAnimationEnd();
    }

    public void SetEndValues() => smoothZoom = smoothPosition = EndSmoothness;

    public void RemoveParallax() => Parallax.instance.IfAlive()?.Entity.Destroy();

    protected override void OnCreate() => (instance, cam) = (this, Entity.Require<Camera>());

    protected override void OnFirstFrame() => ReadLevel();

    private static float EasedShare(float smoothness) => Time.Delta * EasingRate / smoothness;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, this accepts bounds that cross, as a small level's do.</summary>
    private static float Hold(float value, float lowest, float highest) => value < lowest ? lowest : Math.Min(value, highest);

    private void ReadLevel()
    {
        GameConfig config = GameConfig.instance;
        maxZoomToUse = IsStory && Room.HasUnbeatenBoss ? config.CAMERA_MAX_ZOOM_BOSS_LEVEL : config.CAMERA_MAX_ZOOM;
        margin = new Vector2(config.CAMERA_OFFSET_X, config.CAMERA_OFFSET_Y);
        screen = new Vector2(config.GAME_WIDTH, config.GAME_HEIGHT);
        (levelWidth, levelHeight) = (Level.instance.levelWidth, Level.instance.levelHeight);
        float screenSide = levelWidth < levelHeight ? screen.X : screen.Y;
        minScale = (screenSide / (Math.Max(levelWidth, levelHeight) * Tile)) - MinScaleSlack + Room.minZoomOffset;
        smoothZoom = config.CAMERA_ZOOM_SPEED;
        positionLerp = Container.Position;
    }

    /// <summary>One eased step of the unzoomed story view; false where the room needs the zooming one.</summary>
    private bool SinglePlayerCamera()
    {
        if (Room is { deathMatch: true, deathMatchWon: false } || UnzoomedTarget() is not { } target)
        {
            return false;
        }

        EaseTowards(target, 1);
        return true;
    }

    /// <summary>A story room that fits the screen one way is centred that way, and follows the player the other way.</summary>
    private Vector2? UnzoomedTarget()
    {
        Vector2 following = new Vector2(screen.X / 2, -screen.Y / 2) - MainPlayerPosition;
        if (screen.X / Tile >= levelWidth)
        {
            return following with { X = (screen.X - (levelWidth * Tile)) / 2 };
        }

        return screen.Y / Tile > levelHeight ? following with { Y = (Tile * (levelHeight / 2)) - (screen.Y / 2) } : null;
    }

    private ViewBox BoxToShow()
    {
        if (Game.isSuddenDeath)
        {
            return ViewBox.Inside(SuddenDeath.instance);
        }

        if (IsStory && !Room.deathMatch)
        {
            return ViewBox.At(MainPlayerPosition);
        }

        return GameConfig.instance.gameMode == GameMode.Coins ? ViewBox.OfPlayers().WithCoins() : ViewBox.OfPlayers();
    }

    private float ScaleToFit(ViewBox box)
    {
        Vector2 fit = screen / (box.Size + (2 * margin));
        return Math.Min(Math.Max(Math.Min(fit.X, fit.Y), minScale), maxZoomToUse);
    }

    /// <summary>How far the level's left edge is from the screen's. It leaves at most a tile's width beyond either side.</summary>
    private float LeftFor(ViewBox box, float scale)
    {
        float left = (screen.X / 2) - (box.Centre.X * scale);
        if (Room.centerCameraHorizontal)
        {
            return left;
        }

        // A level that leaves more than that on both sides stays in the middle.
        float spare = screen.X - (scale * Tile * levelWidth);
        return spare > 2 * Tile ? spare / 2 : Hold(left, spare - Tile, Tile);
    }

    /// <summary>How far the level's top edge is above the screen's.</summary>
    private float TopFor(ViewBox box, float scale) =>
        Hold((-box.Centre.Y * scale) - (screen.Y / 2), -RowsOfHeadroom * Tile * scale, (scale * Tile * levelHeight) - screen.Y);

    private float TopForRing(ViewBox ring, float scale) => ((ring.Centre.Y + margin.Y) * scale) - (screen.Y / 2);

    /// <summary>The container scales round its centre, so its corner moves with the scale.</summary>
    private Vector2 ContainerPosition(float left, float top, float scale) =>
        new Vector2(left, top) + ((scale - 1) * new Vector2(screen.X, -screen.Y) / 2);

    private void EaseTowards(Vector2 target, float scale)
    {
        Show(Vector2.Lerp(positionLerp, target, EasedShare(smoothPosition)), scale);
        if (IsStory)
        {
            Parallax.instance.IfAlive()?.ParallaxUpdate(positionLerp);
        }
    }

    private void Show(Vector2 position, float scale)
    {
        Container.Position = positionLerp = position;
        Container.Scale = new Vector2(scale);
    }
}
