/*
 * The timer starts full and active on construction, UpdateTimer runs it down, and active turns
 * false at zero or through DisablePowerUp. EnablePowerUp refills it.
 */
namespace Vobli;

/// <summary>A timed power-up in effect on a duck.</summary>
public sealed class EquippedPowerUp(PowerUpType powerUpType)
{
    public readonly PowerUpType powerUpType = powerUpType;
    public float currentTimer = GetPowerUpTimer(powerUpType);
    public bool active = true;

    /// <summary>
    /// A type without a time gets 0, so its first UpdateTimer switches it off.
    /// </summary>
    public static float GetPowerUpTimer(PowerUpType type) => type switch
    {
        PowerUpType.Strength => GameConfig.instance.POWER_UP_STRENGTH_TIMER,
        PowerUpType.Speed => GameConfig.instance.POWER_UP_SPEED_TIMER,
        _ => 0,
    };

    /// <summary>Starts its full time again.</summary>
    public void EnablePowerUp()
    {
        currentTimer = GetPowerUpTimer(powerUpType);
        active = true;
    }

    public void DisablePowerUp() => active = false;

    public void UpdateTimer(float deltaTime)
    {
        if (active)
        {
            // Held at zero: with 0.01 left, a step of 0.02 gives 0 and ends the effect.
            currentTimer = Math.Max(currentTimer - deltaTime, 0);
            active = currentTimer > 0;
        }
    }
}
