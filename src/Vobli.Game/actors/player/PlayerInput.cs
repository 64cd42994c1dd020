namespace Vobli;

/// <summary>How a person's buttons reach a duck: presses go to its current state, and held directions are counted.</summary>
public static class PlayerInput
{
    private static readonly int[] ResumeOrder = [Dir.Left, Dir.Right, Dir.Up, Dir.Down];

    extension(Player player)
    {
        public bool IsAnyKeyPressed =>
            player.IsKeyHeld(Dir.Left) || player.IsKeyHeld(Dir.Up) || player.IsKeyHeld(Dir.Right) || player.IsKeyHeld(Dir.Down);

        private PlayerState? State => player.GetCurrentState() as PlayerState;

        /// <summary>A bot, or a duck without a controller, holds nothing.</summary>
        public bool GetButton(string buttonName) => player.inputPlayer?.IsHeld(buttonName) ?? false;

        public bool IsShieldButtonDown() => player.GetButton(Actions.Shield);

        public bool IsBombButtonDown() => player.GetButton(Actions.Bomb);

        public bool IsKeyHeld(int dir) => player.keysArray[dir] > 0;

        public Vec2 GetPoisonedDirFromKey(int index) => player.currentMovementDirs[index];

        public void OnKeyPressed(ButtonEvent press)
        {
            if (player.isInputEnabled())
            {
                player.OnKeyPressed(Dir.FromAction(press.ActionName));
                player.OnButtonPressed(press.ActionName);
            }
        }

        /// <summary>A release counts even while input is off, so that no key stays held.</summary>
        public void OnKeyReleased(ButtonEvent release)
        {
            if (Dir.FromAction(release.ActionName) is var dir and not Dir.None)
            {
                player.keysArray[dir] = 0;
            }
        }

        /// <summary>A poisoned duck's key leads wherever the poison has sent it.</summary>
        public void OnKeyPressed(int dir)
        {
            if (player.walkAllowed && dir is >= Dir.Left and <= Dir.Down)
            {
                player.keysArray[dir]++;
                player.SetMovement(player.currentMovementDirs[dir]);
            }
        }

        /// <summary>In the pause only the pause menu hears the buttons.</summary>
        public void OnButtonPressed(string btnName)
        {
            if (GameManager.instance.GetCurrentState() is GameManagerState_Pause pause)
            {
                pause.OnButtonPressed(btnName);
                return;
            }

            player.State?.OnButtonPressed(btnName);
            if (btnName == Actions.Start)
            {
                GameManager.instance.OnStartPressed();
            }
        }

        /// <summary>While Aim is held the direction keys only turn the duck.</summary>
        public void SetMovement(Vec2 movementDir)
        {
            if (!player.GetButton(Actions.Aim))
            {
                player.State?.OnPlayerMovement(movementDir);
            }
        }

        /// <summary>Counts another frame for the keys held; of two opposite ones, for the left or the upper.</summary>
        public void InputPlayerMovement()
        {
            player.CountHeld(player.IsKeyHeld(Dir.Left) ? Dir.Left : Dir.Right);
            player.CountHeld(player.IsKeyHeld(Dir.Up) ? Dir.Up : Dir.Down);
        }

        /// <summary>Presses again what was held down while the duck was busy.</summary>
        public void CheckKeyDown()
        {
            if (!player.walkAllowed)
            {
                return;
            }

            foreach (int dir in ResumeOrder)
            {
                if (player.IsKeyHeld(dir))
                {
                    player.OnKeyPressed(dir);
                    return;
                }
            }

            if (player.IsShieldButtonDown() && player.GetPreviousState() is PlayerState_Reflect)
            {
                player.OnButtonPressed(Actions.Shield);
            }
        }

        private void CountHeld(int dir)
        {
            if (player.IsKeyHeld(dir))
            {
                player.keysArray[dir]++;
            }
        }
    }
}
