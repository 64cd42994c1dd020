namespace Vobli;

/// <summary>The settings of one arena or room, on the root of its template.</summary>
public sealed class LevelConfig : Component
{
    /// <summary>False shows the level at the fixed scale <see cref="zoomToUse"/>.</summary>
    public bool applyZoom = true;

    /// <summary>The fixed scale, and the scale at which a boss intro's zoom-out ends.</summary>
    public float zoomToUse = 0.65f;

    public bool hasSuddenDeath = true;
    public List<PowerUpElement> powerUpsInLevel = [];

    /// <summary>How many feathers are hidden in blocks.</summary>
    public int collectablesInLevel;

    /// <summary>The ground and scenery, on which the remains of broken blocks are left.</summary>
    public Transform? background;

    public bool bossLevel;
    public Colour camColor = Colour.Clear;
    public bool darkLevel;

    /// <summary>The last enemy to die drops the level's key.</summary>
    public bool enemiesDeadUnlocksDoor;

    public List<DoorLockable> doorsToLockOnStart = [];
    public Template? particlesTemplate;
    public Vector2 particlesPosition;
    public float particlesRotation;
    public float particlesScale = 1;
    public BossBattleAnimationManager? bossBattleAnimationManager;
    public SoundToPlay levelMusic = new();

    /// <summary>The world as the cards at the level's end and at a game over picture it. The world's kit names it.</summary>
    public Template? cardScenery;

    /// <summary>The column at which the music reaches its full volume; -1 for an even volume.</summary>
    public int maxVolumePosition = -1;

    public bool hideKeyInHUD;
    public bool deathMatch;
    public TextToShow[] textsToShow = [];

    /// <summary>-1 leaves this and <see cref="botsHealth"/> to the tuning.</summary>
    public int botsToCreate = -1;

    public int botsHealth = -1;
    public List<Vec2> botsPositions = [];
    public Animator? bridgeToCheck;
    public float minZoomOffset;
    public bool centerCameraHorizontal;
    public List<SingleSpike> stageSingleSpikes = [];
    public bool deathMatchWon;

    /// <summary>A boss room whose boss has not been beaten on this visit to the level.</summary>
    public bool HasUnbeatenBoss => bossLevel && !Persistence.instance.bossesKilled.Contains(Persistence.instance.currentLevelName);

    /// <summary>The player's music volume as it is heard here: quieter in the dark.</summary>
    public float MusicVolume => Persistence.instance.musicVol
        * (levelMusic.audio is null ? 1 : levelMusic.volume)
        * (darkLevel ? GameConfig.instance.DARK_LOWER_VOLUME : 1);
}
