/*
 * Passes the state of the match on to panels, bars and labels that it finds by position.
 * SetInitialHUD pairs the listed actors with the panels and fills healthBars, on which the health
 * and fading methods rely; SetHUDForGameMode adds what a mode needs. The Refresh methods then
 * write values as they change. Fading takes two steps: SetAlphaForBars sets the wanted opacity,
 * and repeated UpdateHUD calls move the panels towards it.
 */
namespace Vobli;

/// <summary>The layer over the playfield: the players' panels, the clock, the paint and boss bars, and every banner and card.</summary>
public sealed class HudManager : Component
{
    public static HudManager instance = null!;

    /// <summary>By player id.</summary>
    public PlayerHUD[] playerHUDs = [];

    public Label timer_txt = null!;
    public Image timerSprite = null!;
    public PaintBar paintBar = null!;
    public Raycaster graphicRaycaster = null!;

    /// <summary>By direction.</summary>
    public Sprite[] arrows = [];

    /// <summary>By character, from 0.</summary>
    public Sprite[] faces = [], deadFaces = [], heartsSprites = [];

    public Colour[] vobliColors = [];
    public Colour[] teamColors = [];

    /// <summary>By special bomb, from the remote one.</summary>
    public Sprite[] bombsSprites = [];

    public List<HealthBar> healthBars = [];
    public HealthBar? bossHealthBar;
    public Entity? hudSinglePlayerGO;

    private const float FadedAlpha = 0.2f;
    private const int SecondsPerMinute = 60;
    private const float BannerScale = 1.05f;

    private static readonly Vector2 BannerPosition = new(-30, 24);
    private static readonly Vector2 StoryPanelShift = new(-80, 0);

    /// <summary>From the tallest stack to a single coin.</summary>
    private Sprite[] coinStackSprites = [];

    /// <summary>
    /// No clock value equals -1, so the first call writes its text even at 0:00.
    /// </summary>
    private int secondsShown = -1;

    private static GameConfig Config => GameConfig.instance;

    public static Sprite TeamMarker(int team) => Runtime.Content.Sprite($"HUD/hud_team{team}");

    public void SetHUDForGameMode(GameMode mode)
    {
        switch (mode)
        {
            case GameMode.Coins:
                SetTimerBackdrop("HUD/timer_coins");
                Array.ForEach(playerHUDs, panel => panel.ShowCoins());
                break;
            case GameMode.Paint:
                SetTimerBackdrop("HUD/timer_paint");
                paintBar.Entity.SetActive(true);
                Runtime.Host.Screen.Prepare([TeamMarker(0), TeamMarker(1)]);
                // Teams go by panel position: the first TeamSize panels are team 0, the rest team
                // 1.
                for (int i = 0; i < playerHUDs.Length; i++)
                {
                    playerHUDs[i].ShowTeam(i < MatchData.TeamSize ? 0 : 1);
                }

                break;
            case GameMode.SinglePlayer:
                SetUpForStory();
                break;
        }
    }

    public void SetInitialHUD()
    {
        List<LiveThing> actors = GameManager.instance.players;
        foreach (var (index, panel) in playerHUDs.Index())
        {
            if (index >= actors.Count)
            {
                panel.Entity.SetActive(false);
            }
            else if (actors[index].Entity.Find<HealthBar>() is { } bar)
            {
                // playerNameId counts from 1, the sprite and colour arrays from 0.
                int character = actors[index].playerNameId - 1;
                // RefreshHealthBar looks a bar up by its position here, so the order of the actors
                // must match their ids.
                healthBars.Add(bar);
                bar.playerHUD = panel;
                bar.SetBarFillColor(character);
                panel.SetFace(character);
                panel.SetHearts(heartsSprites[character]);
            }
        }

        if (Config.gameMode == GameMode.Coins)
        {
            coinStackSprites = [.. Enumerable.Range(1, 3).Select(size => Runtime.Content.Sprite($"HUD/coin_stack_{size}"))];
            Runtime.Host.Screen.Prepare(coinStackSprites);
        }
    }

    /// <summary>Puts a card or a menu over the HUD.</summary>
    public Entity ShowOverlay(string template)
    {
        Entity overlay = Entity.Instantiate(template, Transform);
        overlay.Transform.Position = Vector2.Zero;
        return overlay;
    }

    /// <summary>Plays the banner that opens or closes a match.</summary>
    public void ShowBanner(string template, string clip)
    {
        Entity banner = ShowOverlay(template);
        banner.Transform.Position = BannerPosition;
        banner.Transform.Scale = new Vector2(BannerScale);
        banner.Require<Animator>().Play(clip);
    }

    /// <summary>
    /// An id without a bar, or a bar already destroyed, is passed over quietly.
    /// </summary>
    public void RefreshHealthBar(int playerId, int health) => healthBars.ElementAtOrDefault(playerId).IfAlive()?.SetHealthBar(health);

    public void RefreshLives(int playerId, int lives) => PanelOf(playerId)?.SetHeartsAmount(lives);

    public void RefreshLivesDelay(int playerId, int lives) => PanelOf(playerId)?.StartHeartsWithDelay(lives);

    public void SetFaceAnimation(int playerId, string name) => PanelOf(playerId)?.SetFaceAnimation(name);

    public void SetDeadFace(int playerId, int deadFaceId) => PanelOf(playerId)?.SetDeadFace(deadFaceId);

    public void SetTimerText(float timer)
    {
        // Fractions are cut off and negative time counts as zero: 83.9 becomes 83 and shows as
        // 1:23. The label is rewritten when the whole second changes, not on every call.
        int seconds = Math.Max((int)timer, 0);
        if (seconds != secondsShown)
        {
            secondsShown = seconds;
            timer_txt.Text = $"{seconds / SecondsPerMinute}:{seconds % SecondsPerMinute:00}";
        }
    }

    /// <summary>Fades the panels while the actor at this place in the list stands behind them.</summary>
    public void CheckBarsAgainstPlayer(int playerID)
    {
        // The pattern also fails on an empty list. The argument is an index into players, not an
        // id, and must be within that list.
        if (healthBars is [{ IsDestroyed: false }, ..])
        {
            float height = GameManager.instance.players[playerID].Transform.WorldPosition.Y;
            SetAlphaForBars(height < Config.HEIGHT_FOR_ALPHA_BARS ? 1 : FadedAlpha);
        }
    }

    public void SetAlphaForBars(float alphaValue)
    {
        foreach (HealthBar bar in healthBars)
        {
            bar.SetAlphaValue(alphaValue);
        }
    }

    public void UpdateHUD()
    {
        foreach (HealthBar bar in healthBars)
        {
            // A call covers a fixed share of the remaining distance. With a divisor of 10, fading
            // from 1 to 0.2 passes through 0.92 and 0.848.
            bar.UpdateValues();
        }
    }

    public string GetColorNameForId(int playerId) => playerId switch
    {
        1 => "yellow",
        2 => "blue",
        3 => "green",
        _ => "red",
    };

    public void SetCrownForPlayer(int playerId)
    {
        for (int i = 0; i < playerHUDs.Length; i++)
        {
            // Giving one panel the crown takes it from the others; an id that matches no panel,
            // such as -1, leaves nobody crowned.
            playerHUDs[i].crownImg.Entity.SetActive(i == playerId);
        }
    }

    public void SetCrownVisibleForAll(bool visible) => Array.ForEach(playerHUDs, panel => panel.crownImg.Entity.SetActive(visible));

    public void SetCoinStackForPlayer(int playerId, int amount)
    {
        Image stack = playerHUDs[playerId].coinImg;
        // The higher threshold is tested first, and both are exclusive: with limits of 5 and 10,
        // 11 coins give index 0, 10 give 1 and 5 give 2. The sprites exist only after
        // SetInitialHUD has run in a coin match.
        stack.Sprite = coinStackSprites[amount > Config.AMOUNT_COIN_STACK_3 ? 0 : amount > Config.AMOUNT_COIN_STACK_2 ? 1 : 2];
        stack.SetNativeSize();
    }

    public void RefreshPaintBar()
    {
        MatchData match = MatchData.instance;
        int painted = match.paintedTilesByTeam[0] + match.paintedTilesByTeam[1];
        // With nothing painted the bar stays as it is, which avoids dividing zero by zero.
        // Otherwise it shows team 0's part of the painted tiles: 30 against 10 gives 0.75.
        if (painted > 0)
        {
            paintBar.SetBarFill((float)match.paintedTilesByTeam[0] / painted);
        }

        for (int i = 0; i < match.paintedTilesByPlayer.Count; i++)
        {
            // Measured against all paintable tiles, not the painted ones, so 30 of 120 shows 25
            // and the shares need not add up to 100.
            playerHUDs[i].SetPaintShare(Maths.RoundToInt(100f * match.paintedTilesByPlayer[i] / Level.instance.paintTilesAmount));
        }
    }

    public void SetBossHealthBar(Entity bossBar) => bossHealthBar = bossBar.Find<HealthBar>();

    public void ShowBossBar(bool show) => bossHealthBar.IfAlive()?.Show(show);

    protected override void OnCreate() => instance = this;

    /// <summary>
    /// Null for an id outside the panels, negative ones included, so the callers skip actors that
    /// have no panel.
    /// </summary>
    private PlayerHUD? PanelOf(int playerId) => playerHUDs.ElementAtOrDefault(playerId);

    private void SetTimerBackdrop(string sprite)
    {
        timerSprite.Sprite = Runtime.Content.Sprite(sprite);
        timerSprite.SetNativeSize();
    }

    private void SetUpForStory()
    {
        timerSprite.Entity.SetActive(false);
        hudSinglePlayerGO = ShowOverlay("HUD/HUD_Items");
        // Missing or empty player data falls back to character 0, whose heart is the red one.
        int character = Persistence.instance.playersData is [var slot, ..] ? slot.playerId : 0;
        // SetInitialHUD hands the hearts to the panels, so this replacement reaches a panel only
        // if it is made before that call.
        heartsSprites[character] = Runtime.Content.Sprite($"HUD/heart_{GetColorNameForId(character)}_white_stroke");
        // The shift is added to the present place, so a second call would move the panel again.
        playerHUDs[0].Transform.Position += StoryPanelShift;
    }
}
