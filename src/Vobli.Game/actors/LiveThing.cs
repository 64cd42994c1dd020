namespace Vobli;

/// <summary>What every actor shares, duck, enemy or boss: its place on the grid, its health and the timers that run on it.</summary>
/// <remarks>The damage entry's choices are in <see cref="Blow"/>, and poison's muddled keys in <see cref="ActorPoison"/>.</remarks>
public abstract class LiveThing : GameElement
{
    private const float FlickerAlpha = 0.5f;
    private const int IceBurstEffect = 2;

    public Entity playerSpriteObject = null!;
    public StaminaManager staminaManager = null!;
    public Animator stateFxAnimator = null!;
    public AnimationHandler? animationHandler;
    public Animator animator = null!;
    public Image playerImage = null!;
    public Image? imgStateFxAnimator;
    public Vector2 originalSizeDelta;

    /// <summary>The length of the game manager's list when the actor joined it; 0 is the main player.</summary>
    public int playerId;

    /// <summary>The character, counted from 1.</summary>
    public int playerNameId;

    public bool isAI;
    public bool isEnemy;
    public bool isBoss;
    public BombType specialBombType;
    public int teamColor;
    public int paintedTiles;
    public int coinsCollected;

    public Vec2 startingPos = new(0, 0);
    public int currentFloor;
    public int facingDir;
    public int currentSpeed;
    public int extraSpeed;

    /// <summary>Of two ducks on one row, the later mover is drawn in front.</summary>
    public float lastMovementTimestamp;

    /// <summary>How many columns to each side and rows upwards a large actor covers.</summary>
    public Vec2 hitArea = new(0, 0);

    public List<Vec2> regularMovementDirs = [];

    /// <summary>Where each direction key leads at present, by direction code.</summary>
    public List<Vec2> currentMovementDirs = [];

    public int health;
    public int lives;
    public float stamina;
    public bool isDead;
    public int deathFrame;
    public bool isRespawning;
    public int parryType;

    public bool invulnerable;
    public bool checkInvulnerable;
    public float invulnerableTime;
    public int spriteInvulnerableFlickCount = 10;

    public bool canUseShield;
    public bool checkBrokenShield;
    public float shieldTime;

    public bool isPoisoned;
    public bool checkPoison;
    public float poisonTime;

    public bool bombsAllowed = true;
    public bool shieldAllowed = true;
    public bool reflectAllowed = true;
    public bool aimAllowed = true;
    public bool walkAllowed = true;
    public bool parryAllowed = true;
    public bool damageAllowed = true;

    /// <summary>The actor's rectangle on the game canvas, which its tile is read from.</summary>
    public Transform rt => Transform;

    /// <summary>The duck that the story is about.</summary>
    public bool IsStoryHero => playerId == 0 && !isBoss && Config.gameMode == GameMode.SinglePlayer;

    protected static GameConfig Config => GameConfig.instance;

    public virtual void SetUpActor()
    {
        invulnerable = false;
        hitArea = new Vec2(0, 0);
        animator = Entity.Find<Animator>()!;
        animationHandler = Entity.Find<AnimationHandler>();
        animationHandler?.gameElement = this;
        SetPlayerImage();
    }

    public virtual bool IsCurrentState<T>()
        where T : State => GetCurrentState() is T;

    public virtual string GetCurrentStateName() => GetCurrentState()?.ToString() ?? "";

    public virtual State? GetCurrentState() => null;

    public virtual State? GetPreviousState() => null;

    public virtual void SetState<T>(FSMData? data = null)
        where T : State => Log.Info($"SetState in Livething");

    /// <summary>The game manager's call, once a frame while the actor lives.</summary>
    public virtual void UpdatePlayer()
    {
    }

    /// <summary>Play begins.</summary>
    public virtual void GoToInitialState()
    {
    }

    /// <summary>The first step from a standstill is a quick one, so that a tap feels instant.</summary>
    public void ReadyFirstStep() => currentSpeed = Config.VOBLI_DASH_SPEED + extraSpeed;

    /// <summary>Steps chained while a direction is held, or turned back mid-step, go at walking pace.</summary>
    public void SlowToWalk() => currentSpeed = Config.VOBLI_MOVEMENT_SPEED + extraSpeed;

    public void SetPlayerId(int playerCount) => playerId = playerCount;

    public void SetPlayerImage()
    {
        if (playerSpriteObject.IfAlive()?.Find<Image>() is { } image)
        {
            playerImage = image;
            originalSizeDelta = image.Transform.Size;
        }
    }

    public void EnablePlayerImage(bool valueToSet) => playerImage.Enabled = valueToSet;

    public virtual void SetPlayerPosition(int posX, int posY) => Transform.Position = new Vector2(
        Config.VOBLI_X_OFFSET_IN_TILE + (posX * Config.TILE_SIZE),
        -Config.VOBLI_Y_OFFSET_IN_TILE - (posY * Config.TILE_SIZE));

    public void SetInitialPlayerPosition(int posX, int posY)
    {
        startingPos = new Vec2(posX, posY);
        SetPlayerPosition(posX, posY);
    }

    /// <summary>Puts an actor that may be between two tiles exactly on the one it counts as standing on.</summary>
    public void SnapToTile() => SetPlayerPosition(GetCurrentTileX(), GetCurrentTileY());

    public int GetCurrentTileX() => TileGeometry.GetTileFromPosition(Transform.Position.X);

    public int GetCurrentTileY() => -TileGeometry.GetTileFromPosition(Transform.Position.Y);

    public Vec2 GetCurrentPosition() => new(GetCurrentTileX(), GetCurrentTileY());

    public bool IsOnTile(int posX, int posY) => GetCurrentTileX() == posX && GetCurrentTileY() == posY;

    /// <summary>Every hit on a duck or a story enemy comes through here.</summary>
    /// <param name="dmg">The health to take.</param>
    /// <param name="removeAllLives">Running out of health is final, whatever lives are left.</param>
    /// <param name="freezePlayer">The hit freezes.</param>
    /// <param name="drillDamage">The hit takes health but starts no reaction.</param>
    /// <param name="attackerId">Who caused it; -1 for a hazard.</param>
    /// <param name="pushToEmptyTile">The hit knocks the actor to the nearest free tile.</param>
    /// <param name="ignoreShield">Health is taken through a raised shield.</param>
    public void ReceiveDamage(
        int dmg,
        bool removeAllLives = false,
        bool freezePlayer = false,
        bool drillDamage = false,
        int attackerId = -1,
        bool pushToEmptyTile = false,
        bool ignoreShield = false) =>
        new Blow(this, dmg, removeAllLives, freezePlayer, drillDamage, attackerId, pushToEmptyTile, ignoreShield).Land();

    /// <summary>Takes whole hearts at the end of a boss's beating, which nothing wards off.</summary>
    public void ReceiveDamageBossLevel(int hearts)
    {
        if (isDead)
        {
            return;
        }

        SetLives(lives - hearts, setHUD: true);
        HudManager.instance.RefreshHealthBar(playerId, health);
        if (lives >= 1)
        {
            StartInvulnerability(useInvulnerableTimeAfterRespawn: false);
            SetState<PlayerState_Idle>();
            return;
        }

        isDead = true;
        Log.Info($"player {playerId} DIES!");
        StopInvulnerability();
        SetState<PlayerState_Die>(new FSMData());
        GameManager.instance.PlayerDead(playerId);
    }

    /// <summary>Only a human's health is capped: a bot may be made tougher than the mode's ducks.</summary>
    public void SetHealth(int newHealthValue)
    {
        int cap = isAI ? int.MaxValue : GameManager.instance.GetHealthForGameMode(Config.gameMode);
        health = Math.Min(Math.Max(newHealthValue, 0), cap);
        if (!isEnemy)
        {
            HudManager.instance.RefreshHealthBar(playerId, health);
        }
    }

    public void SetBossHealth(int newHealthValue) => health = Math.Max(newHealthValue, 0);

    public void SetLives(int livesToSet, bool setHUD)
    {
        lives = livesToSet;
        if (setHUD)
        {
            HudManager.instance.RefreshLives(playerId, livesToSet);
        }
    }

    public void SetLivesWithDelay(int livesToSet, bool setHUD)
    {
        lives = livesToSet;
        if (setHUD)
        {
            HudManager.instance.RefreshLivesDelay(playerId, livesToSet);
        }
    }

    public void SetStamina(float staminaValue) => stamina = Math.Clamp(staminaValue, 0, Config.VOBLI_STAMINA);

    public void SetInvulnerableTime(bool useInvulnerableTimeAfterRespawn) => invulnerableTime =
        isEnemy ? Config.ENEMY_FLICK_TIMER_AFTER_HIT
        : useInvulnerableTimeAfterRespawn ? Config.VOBLI_INVULNERABLE_TIME_AFTER_RESPAWN
        : Config.VOBLI_INVULNERABLE_TIME_AFTER_HIT;

    public void StartInvulnerability(bool useInvulnerableTimeAfterRespawn)
    {
        invulnerable = true;
        checkInvulnerable = true;
        SetInvulnerableTime(useInvulnerableTimeAfterRespawn);
    }

    public void StopInvulnerability()
    {
        playerImage.Colour = Colour.White;
        playerImage.Enabled = true;
        invulnerable = false;
        checkInvulnerable = false;
        SetInvulnerableTime(useInvulnerableTimeAfterRespawn: false);
    }

    public void ResetShieldTimer()
    {
        checkBrokenShield = true;
        shieldTime = Config.VOBLI_BROKEN_SHIELD_TIME;
    }

    /// <summary>The art faces left, so right is its mirror image. Up and down leave it as it is.</summary>
    public void FaceSprite(int dir)
    {
        if (dir is Dir.Left or Dir.Right)
        {
            playerSpriteObject.Transform.Scale = new Vector2(dir == Dir.Left ? 1 : -1, 1);
        }
    }

    public void Face(int dir)
    {
        facingDir = dir;
        FaceSprite(dir);
    }

    public void SetIdleAnimationWithFacingDir(int dir, bool changeToIdleState)
    {
        if (changeToIdleState)
        {
            SetState<PlayerState_Idle>();
        }
        else
        {
            animator.Play(FacingClips.Idle.For(dir), 0);
        }
    }

    public void SetStatesFxAnimation(string animationName)
    {
        stateFxAnimator.Entity.SetActive(true);
        stateFxAnimator.Play(animationName);
    }

    public void StopStatesFx() => stateFxAnimator.Entity.SetActive(false);

    public void ShowStateFxAnimator(bool b) => imgStateFxAnimator?.Enabled = b;

    /// <summary>Bursts a block of ice on the actor's tile.</summary>
    public void ShatterIce() =>
        ObjectPool.instance.GetPooledAnimation(IceBurstEffect)
            .PlayInTile(GetCurrentPosition(), -1, "unfreeze_start_hit", playerId, false);

    protected override void OnFirstFrame() => SetUpActor();

    /// <summary>One frame of the invulnerability window, the broken shield and the poison.</summary>
    protected void UpdateTimers()
    {
        UpdateInvulnerability();
        if (checkBrokenShield && Countdown.HasRunOut(ref shieldTime))
        {
            checkBrokenShield = false;
            canUseShield = true;
            shieldTime = Config.VOBLI_BROKEN_SHIELD_TIME;
        }

        if (checkPoison && Countdown.HasRunOut(ref poisonTime))
        {
            this.StopPoison();
        }
    }

    protected void UpdateInvulnerability()
    {
        if (!checkInvulnerable)
        {
            return;
        }

        if (Countdown.HasRunOut(ref invulnerableTime))
        {
            StopInvulnerability();
            return;
        }

        invulnerable = true;
        if (GetCurrentState() is not (PlayerState_Hit or PlayerState_FrozenExit)
            && ++spriteInvulnerableFlickCount % Config.VOBLI_FLICK_AFTER_HIT_TIME == 0)
        {
            playerImage.Colour = Colour.White.WithAlpha(playerImage.Colour.A == 1 ? FlickerAlpha : 1);
        }
    }
}
