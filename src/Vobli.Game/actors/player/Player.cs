/*
 * Sets up a duck and forwards updates, clip events and state changes to a finite state machine.
 * SetUpActor prepares movement, then a bot's planner or a person's input, then the overlays, and
 * builds the machine last; GoToInitialState later picks the state in which play begins. Each
 * UpdatePlayer runs the current state before power-ups, timers and stamina. Input handlers
 * subscribed in SetUpHuman stay attached until DisablePlayer or OnDestroy removes them.
 */
namespace Vobli;

/// <summary>A duck, steered by a person or by a planner: it hands buttons, frames and clip events to its current state.</summary>
/// <remarks>
/// How its buttons reach its states is in <see cref="PlayerInput"/>; what its states can do and look at is in
/// <see cref="PlayerActions"/>, <see cref="PlayerPickups"/>, <see cref="PlayerPowerUps"/> and <see cref="PlayerHazards"/>.
/// </remarks>
public sealed class Player : LiveThing
{
    /// <summary>
    /// Multiplied by the configured fill rate: a rate of 0.5 adds 0.5 * 80 = 40 stamina a second.
    /// </summary>
    private const float StaminaFillsPerSecond = 80;

    /// <summary>For how long each direction key has been held, by direction code; 0 while it is up.</summary>
    public readonly int[] keysArray = new int[4];

    public readonly List<EquippedPowerUp> equippedPowerUps = [];

    public Image? indicatorImg;
    public Image indicatorFill = null!;
    public Label? indicatorNumber_txt;
    public Animator powerupFxAnimator = null!;
    public Entity HealthBar = null!;

    /// <summary>Throws the whole sprite about under the boxer's punches; that fight adds it.</summary>
    public Animator? vobliSpriteAnimator;

    /// <summary>
    /// Null for a bot and for a duck without a controller; GetButton then answers false for every
    /// button.
    /// </summary>
    public InputPlayer? inputPlayer;
    public AIManager aiManager = null!;
    public List<Node> walkPath = [];
    /// <summary>
    /// The special bomb already laid. While it is alive, another press of the special button
    /// activates it instead of laying a second one, except in the modes that refuse specials.
    /// </summary>
    public Bomb? specialOnMap;
    public bool extraStrength;
    /// <summary>
    /// Read for bots only: such a bot starts in EnemyState_Sleep, and GoToInitialState leaves it
    /// there.
    /// </summary>
    public bool startSleep;

    /// <summary>
    /// Null until SetStateMachine runs. Updates and clip events are ignored before then, but
    /// SetState would throw.
    /// </summary>
    private FiniteStateMachine<PlayerState>? stateMachine;
    private bool inputEnabled = true;

    public Vec2 TileInFront => TileGeometry.GetPositionFromFacingDir(GetCurrentTileX(), GetCurrentTileY(), facingDir);

    private PlayerState? CurrentState => stateMachine?.CurrentState;

    public override void SetUpActor()
    {
        base.SetUpActor();
        this.CreateRegularMovementDirs();
        this.SetRegularMovementDir();
        isDead = false;
        canUseShield = true;
        // Seeded with the id, so that ducks with different ids start from different values.
        lastMovementTimestamp = playerId;
        if (isAI)
        {
            // Must come before GoToInitialState, which uses the aiManager created here.
            SetUpBot();
        }
        else if (playerId < Input.PlayerCount)
        {
            SetUpHuman();
        }

        SetUpOverlays();
        // The state objects are placed under the duck before the machine is built on the same
        // entity.
        Entity.Instantiate(isAI ? "States/EnemyStates" : "States/HumanStates", Transform);
        SetStateMachine();
    }

    public void SetStateMachine()
    {
        stateMachine = new FiniteStateMachine<PlayerState>(Entity);
        if (Config.isTutorial && !isAI)
        {
            SetState<PlayerState_TutorialIntro>();
        }
        else if (isAI && startSleep)
        {
            SetState<EnemyState_Sleep>();
        }
        else
        {
            SetState<PlayerState_Intro>();
        }
    }

    public override void GoToInitialState()
    {
        if (isAI)
        {
            if (!startSleep)
            {
                // An awake bot gets no state here; its planner is told that it may begin.
                aiManager.OnReady(isEnemy);
            }
        }
        else if (Config.gameMode == GameMode.SinglePlayer && Level.instance.levelConfig.darkLevel)
        {
            SetState<PlayerState_TeleportIn>();
        }
        else if (Persistence.instance.IfAlive() is { backFromDark: true } carried)
        {
            // The flag is used up here, so the duck climbs out of the hole once and later starts
            // go to idle. A dark level is tested first and leaves the flag as it is.
            carried.backFromDark = false;
            SetState<PlayerState_ExitHole>();
        }
        else
        {
            SetState<PlayerState_Idle>();
        }
    }

    public override void UpdatePlayer()
    {
        // The state is taken once. If its update switches to another, the stamina test below still
        // looks at the one that began the frame.
        if (CurrentState is not { } state)
        {
            return;
        }

        state.UpdatePlayer();
        this.UpdateEquippedPowerUps();
        UpdateTimers();
        SetStamina(stamina + (Config.VOBLI_FILL_RATE * Time.Delta * StaminaFillsPerSecond));
        if (staminaManager.Entity.ActiveSelf && !isAI && Config.SHOW_STAMINA_OVER_VOBLI && state is not PlayerState_KnockedOut)
        {
            staminaManager.SetStaminaInHUD(stamina);
        }
    }

    public override State? GetCurrentState() => CurrentState;

    public override State? GetPreviousState() => stateMachine?.PreviousState;

    public override void SetState<T>(FSMData? data = null) => stateMachine!.SetState<T>(data);

    public override void AnimationComplete(string animationName)
    {
        // The state hears of the end first. The overlays' handlers also point at this duck, so
        // ends of power-up clips arrive here too: "health_fx" stops the effect, and
        // "strength_intro" leads into the "Strength" clip.
        CurrentState?.AnimationComplete(animationName);
        if (animationName == "health_fx")
        {
            this.StopPowerupFx();
        }
        else if (animationName == "strength_intro")
        {
            this.SetPowerUpFxAnimation("Strength");
        }
    }

    public override void PrintEvent(string eventName) => CurrentState?.PrintEvent(eventName);

    public override void CheckContent() => DuckContent.Check(this);

    public void PlayFacing(FacingClips clips, int dir) => animator.Play(clips.For(dir));

    public void AIManagerActionEnd() => aiManager.OnAIActionComplete();

    public void DebugWalkPath() =>
        Log.Info($"PATH FINAL: {string.Concat(walkPath.Select((node, index) => $"\n{index}: {node.X}:{node.Y}"))}");

    /// <summary>Takes the duck out of its player's hands for good.</summary>
    public void DisablePlayer()
    {
        // Unsubscribing cuts off presses and releases alike, so EnableInput cannot undo it.
        StopListening();
        animator.Play("idle");
    }

    /// <summary>
    /// Only presses are dropped while this is off; PlayerInput still counts releases.
    /// </summary>
    public void DisableInput() => inputEnabled = false;

    public void EnableInput() => inputEnabled = true;

    public bool isInputEnabled() => inputEnabled;

    protected override void OnDestroy() => StopListening();

    private void SetUpHuman()
    {
        // Falls back to the player's own id when no carried data exists or its list has no such
        // seat. A stored -1 is kept and means that no controller is attached.
        int controllerId = Persistence.instance.IfAlive()?.playersData?.ElementAtOrDefault(playerId)?.inputId ?? playerId;
        if (controllerId >= 0)
        {
            inputPlayer = Input.Players[controllerId];
            inputPlayer.Pressed += this.OnKeyPressed;
            inputPlayer.Released += this.OnKeyReleased;
        }

        Log.Info($"Player {playerId} - controller: {controllerId} - special bomb: {specialBombType}");
        ShowSpecialBombInHud();
        indicatorNumber_txt = indicatorImg!.Entity.Find<Label>();
        // Controllers count from 0 but are shown from 1, so controller 0 reads "1".
        indicatorNumber_txt?.Text = $"{controllerId + 1}";
        indicatorImg.Entity.SetActive(Config.gameMode != GameMode.SinglePlayer);
    }

    private void SetUpBot()
    {
        aiManager = Entity.Add<AIManager>();
        aiManager.SetPlayer(this);
        if (Config.gameMode != GameMode.SinglePlayer)
        {
            ShowSpecialBombInHud();
        }

        // A bot shows no controller number, so the indicator must not be used after this.
        indicatorImg!.Entity.Destroy();
    }

    private void ShowSpecialBombInHud()
    {
        HudManager hud = HudManager.instance;
        if (!Config.isTutorial && specialBombType != BombType.Normal)
        {
            // The icons start at Remote, which therefore has index 0. Normal would fall outside
            // that range and is excluded above.
            Sprite icon = hud.bombsSprites[specialBombType - BombType.Remote];
            hud.playerHUDs.ElementAtOrDefault(playerId)?.bombEquippedSprite.Sprite = icon;
        }
    }

    private void SetUpOverlays()
    {
        foreach (Animator overlay in (ReadOnlySpan<Animator>)[powerupFxAnimator, stateFxAnimator])
        {
            overlay.Entity.SetActive(false);
            // Routes the overlay's clip events to this duck, where AnimationComplete waits for
            // them.
            overlay.Entity.Require<AnimationHandler>().gameElement = this;
        }

        imgStateFxAnimator = stateFxAnimator.Entity.Get<Image>();
        HealthBar.SetActive(Config.gameMode == GameMode.Normal && !Config.isTutorial);
        // Name ids count from 1, the colours from 0.
        staminaManager.StartStamina(HudManager.instance.vobliColors[playerNameId - 1]);
        if (isAI || !Config.SHOW_STAMINA_OVER_VOBLI)
        {
            staminaManager.ShowStamina(false);
        }
    }

    private void StopListening()
    {
        // Removing a handler that is not attached does nothing, so DisablePlayer followed by
        // OnDestroy is harmless.
        inputPlayer?.Pressed -= this.OnKeyPressed;
        inputPlayer?.Released -= this.OnKeyReleased;
    }
}
