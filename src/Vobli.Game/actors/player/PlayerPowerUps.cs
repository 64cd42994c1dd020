/*
 * Keeps the list of power-ups on a player and turns each entry into an effect on speed or
 * strength. AddPowerUp either restarts the time of an entry of the same kind or appends a new one
 * and starts the overlay clip. UpdateEquippedPowerUps counts entries down by the frame time,
 * copies their state into extraSpeed and extraStrength, and drops an entry that has run out.
 */
namespace Vobli;

/// <summary>The timed power-ups that a duck carries, and the overlay that shows them.</summary>
public static class PlayerPowerUps
{
    extension(Player player)
    {
        /// <summary>A kind never stacks: a second one only restarts its time.</summary>
        public void AddPowerUp(PowerUpType powerUpType)
        {
            if (player.AlreadyHasPowerUp(powerUpType))
            {
                return;
            }

            player.equippedPowerUps.Add(new EquippedPowerUp(powerUpType));
            Log.Info($"ADDING power up: {powerUpType}");
            player.SetPowerUpFxAnimation(powerUpType == PowerUpType.Strength ? "strength_intro" : "Speed");
        }

        /// <summary>Also restarts the time of the one that it finds.</summary>
        public bool AlreadyHasPowerUp(PowerUpType powerUpType)
        {
            EquippedPowerUp? equipped = player.equippedPowerUps.Find(entry => entry.powerUpType == powerUpType);
            equipped?.EnablePowerUp();
            return equipped is not null;
        }

        public void UpdateEquippedPowerUps()
        {
            foreach (EquippedPowerUp equipped in player.equippedPowerUps)
            {
                equipped.UpdateTimer(Time.Delta);
                if (equipped.powerUpType == PowerUpType.Speed)
                {
                    // The bonus is written again on each pass, so the pass in which the entry runs
                    // out also sets it back to 0 before the entry is removed.
                    player.extraSpeed = equipped.active ? GameConfig.instance.POWER_UP_EXTRA_SPEED : 0;
                }
                else if (equipped.powerUpType == PowerUpType.Strength)
                {
                    player.extraStrength = equipped.active;
                }

                if (!equipped.active)
                {
                    player.StopPowerupFx();
                    player.equippedPowerUps.Remove(equipped);
                    // Leaving at once is required, since going on with the foreach after a removal
                    // would throw. If two entries run out together, the second waits for the next
                    // call.
                    return;
                }
            }
        }

        public void SetPowerUpFxAnimation(string animationName)
        {
            if (GameConfig.instance.POWER_UP_FX_ENABLED)
            {
                player.powerupFxAnimator.Entity.SetActive(true);
                player.powerupFxAnimator.Play(animationName);
            }
        }

        public void StopPowerupFx() => player.powerupFxAnimator.Entity.SetActive(false);
    }
}
