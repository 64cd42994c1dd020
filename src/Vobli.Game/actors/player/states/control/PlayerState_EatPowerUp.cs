/*
 * Plays the eating clip and applies the power-up whose type arrives in intData, so Enter must be
 * given data. The clip's event sets powerupEaten, after which a human may walk off; otherwise the
 * end of the clip moves the duck on. Both ways call EatPowerUp first and change state after it.
 */
namespace Vobli;

/// <summary>Eating a power-up under its caption. It takes effect as the duck moves on, so a hit in the meantime wastes it.</summary>
public sealed class PlayerState_EatPowerUp : PlayerState
{
    private const int CaptionEffect = 11;

    private PowerUpType powerUpType;
    private bool powerupEaten;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER PlayerState_EatPowerUp");
        (powerUpType, powerupEaten) = ((PowerUpType)data!.intData, false);
        Log.Info($"EAT THIS: {powerUpType}");
        if (Config.gameMode is GameMode.Normal or GameMode.SinglePlayer)
        {
            SoundManager.Play(s => s.SFX_EAT_POWERUP);
        }

        CheckIfBetweenTiles();
        Play("eat_powerup");
        ShowCaption();
    }

    public override void PrintEvent(string eventName)
    {
        if (eventName == "eat_powerup")
        {
            // Set before CheckKeyDown, so that a direction already held can be accepted by
            // OnPlayerMovement at once.
            powerupEaten = true;
            player.CheckKeyDown();
        }
    }

    public override void OnPlayerMovement(Vec2 movementDir)
    {
        if (powerupEaten && !player.isAI)
        {
            EatPowerUp();
            Walk(movementDir);
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName != "eat_powerup")
        {
            return;
        }

        EatPowerUp();
        if (player.isAI)
        {
            // The bot is made idle before its planner is told, so that a new action chosen there
            // is not overwritten.
            player.SetState<EnemyState_Idle>();
            player.aiManager.OnPowerUpEaten();
        }
        else
        {
            player.SetState<PlayerState_Idle>();
        }
    }

    private void EatPowerUp()
    {
        if (powerUpType is PowerUpType.Speed or PowerUpType.Strength)
        {
            player.AddPowerUp(powerUpType);
        }
        else if (powerUpType == PowerUpType.Health)
        {
            Heal();
        }
    }

    private void Heal()
    {
        player.SetHealth(player.health + Config.POWER_UP_HEALTH_RECOVER);
        // VOBLI_LIVES is the cap: with 2 lives of 3 a human in a story room gets one back, and
        // with 3 of 3 no life is added.
        if (IsStory && !player.isAI && player.lives < Config.VOBLI_LIVES)
        {
            player.SetLives(player.lives + 1, setHUD: true);
        }

        player.SetPowerUpFxAnimation("Health");
    }

    private void ShowCaption()
    {
        OneTimeAnimation caption = ObjectPool.instance.GetPooledAnimation(CaptionEffect);
        caption.PlayAnimation(player.GetCurrentPosition(), "play");
        // Parenting comes before the reset, as LocalPosition is relative to the parent; the
        // caption then follows the duck.
        caption.Transform.SetParent(player.Transform);
        caption.Transform.LocalPosition = Vector2.Zero;
        if (caption.Entity.Find<Label>(includeInactive: true) is { } label)
        {
            label.Font = LanguageLoader.FontFor(label.Font);
            label.Text = Localisation.Get(powerUpType switch
            {
                PowerUpType.Speed => "powerup_speed",
                PowerUpType.Strength => "powerup_superbomb",
                _ => "powerup_health",
            });
        }
    }
}
