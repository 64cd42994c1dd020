/*
 * Enter charges the price of the mode, in paint, coins or a life, while the base class plays the
 * fall. From there the clips drive the state: the end of "die" moves the duck and starts the
 * timer, "respawn_intro" leads into a loop, and the timer's end plays "respawn", whose own end
 * calls Revive. The flag isRespawning stays true on the player from the start of Enter until
 * Revive.
 */
namespace Vobli;

/// <summary>A duck that has lives left, or needs none: it falls, pays what the mode asks, and comes back on another tile.</summary>
public sealed class PlayerState_Respawn : PlayerState_KnockedOut
{
    /// <summary>
    /// Sides come before diagonals, and the first vacant tile wins: around (5, 5) the search tries
    /// (4, 5), then (6, 5), and (4, 4) last.
    /// </summary>
    private static readonly Vec2[] NeighbourOrder =
        [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    /// <summary>In a coins match others may walk over the duck, to get at what it dropped.</summary>
    public bool walkable;

    private bool checkTimerToRespawn;
    private float respawnTimer;

    private static Level Level => Level.instance;

    /// <summary>
    /// Gives null when all eight neighbours are taken, which SetNewPosition has to allow for.
    /// </summary>
    public static Vec2? GetNearSpawnPosition(Vec2 startingPos) => NeighbourOrder.Select(startingPos.Add).FirstOrDefault(IsVacant);

    public override void Enter(FSMData? data)
    {
        // Set ahead of base.Enter, so whatever that calls already finds the duck marked as
        // respawning.
        player.isRespawning = true;
        base.Enter(data);
        (checkTimerToRespawn, walkable) = (false, true);
        respawnTimer = Config.VOBLI_TIMER_TO_RESPAWN;
        switch (Config.gameMode)
        {
            case GameMode.Paint:
                LosePaint(attackerId: data!.intData2);
                break;
            case GameMode.Coins:
                DropCoins();
                break;
            default:
                player.SetLives(player.lives - 1, setHUD: true);
                break;
        }
    }

    public override void UpdatePlayer()
    {
        // The flag holds the timer back until "die" has ended, so the fall takes nothing from the
        // wait. Clearing it below keeps "respawn" from being started again on the next update.
        if (checkTimerToRespawn && Countdown.HasRunOut(ref respawnTimer))
        {
            (checkTimerToRespawn, walkable) = (false, false);
            Play("respawn");
        }
    }

    public override void AnimationComplete(string animationName)
    {
        // The base turns the end of an ice clip into "die"; without this call a duck that fell
        // frozen would never reach the cases below.
        base.AnimationComplete(animationName);
        switch (animationName)
        {
            case "die":
                SetNewPosition();
                Play("respawn_intro");
                checkTimerToRespawn = true;
                break;
            case "respawn_intro":
                Play("respawn_loop");
                break;
            case "respawn":
                Revive();
                break;
        }
    }

    private static bool IsVacant(Vec2 tile) => tile.CodeOn(0) == 0 && !ActorQueries.IsAnyPlayerInPosition(tile.x, tile.y);

    private static Vec2? RandomSafeTile()
    {
        List<Vec2> safe = Level.emptyTilesList.FindAll(tile => IsVacant(tile) && tile.CodeOn(Level.PATH_FLOOR) == 0);
        return safe.Count > 0 ? Rng.Pick(safe) : null;
    }

    private void LosePaint(int attackerId)
    {
        // Only a hit by an enemy costs paint; otherwise the tiles stay as they are.
        if (ActorQueries.IsHitByEnemy(attackerId, player.teamColor))
        {
            Level.PaintSameTiles(player.GetCurrentPosition(), MatchData.instance.GetTeamForPlayer(player.playerId), attackerId);
        }
    }

    /// <summary>A duck with few coins drops more than it had, and more as the match goes on, so that hunting it still pays.</summary>
    private void DropCoins()
    {
        // With a minimum of 5, a match of 120, 60 left on the timer and a rate of 20, a duck with
        // 3 coins drops 5 + 3 = 8. One with 9 drops just its 9, as the extra is only for ducks at
        // or below the minimum.
        int amount = Math.Max(player.coinsCollected, Config.MIN_COIN_AMOUNT_TO_SPAWN);
        if (player.coinsCollected <= Config.MIN_COIN_AMOUNT_TO_SPAWN && Config.ADD_COINS_OVER_TIME)
        {
            amount += Maths.RoundToInt((Config.MATCH_TIME_COINS_MODE - GameManager.instance.timer) / Config.COINS_RATE_OVER_TIME);
        }

        // Cleared after the amount is worked out and before the HUD is refreshed, so the HUD shows
        // the loss.
        player.coinsCollected = 0;
        GameManager.instance.CreateCoin(player.GetCurrentPosition(), amount);
        player.ShowCoinsInHud();
        SoundManager.Play(s => s.SFX_LOSE_COINS);
    }

    private void SetNewPosition()
    {
        // Paint mode tries the home tile, then its neighbours; other modes draw a random free
        // tile. If nothing is vacant the duck comes back where it fell.
        Vec2? chosen = Config.gameMode != GameMode.Paint ? RandomSafeTile()
            : IsVacant(player.startingPos) ? player.startingPos
            : GetNearSpawnPosition(player.startingPos);
        var (x, y) = chosen ?? player.GetCurrentPosition();
        player.SetPlayerPosition(x, y);
    }

    private void Revive()
    {
        player.isRespawning = false;
        player.SetHealth(GameManager.instance.GetHealthForGameMode(Config.gameMode));
        player.SetStamina(Config.VOBLI_STAMINA);
        player.StartInvulnerability(useInvulnerableTimeAfterRespawn: true);
        // A bot's next step is left to its manager, so it skips the stamina display and the idle
        // state below.
        if (player.isAI)
        {
            player.aiManager!.OnHitReceived();
            return;
        }

        if (Config.SHOW_STAMINA_OVER_VOBLI)
        {
            player.staminaManager.ShowStamina(true);
        }

        player.SetState<PlayerState_Idle>();
    }
}
