/*
 * SetUpStoryRoom does at once what needs only the level and the carried data, and leaves the rest
 * to routines that resume at the end of the frame. Those routines use the main player without a
 * null check, so it must exist by then. The particles made here are kept in level.particles,
 * through which PlayParticles holds them and RoomTeardown removes them.
 */
namespace Vobli;

/// <summary>
/// What a story room has beyond its tiles: parallax, HUD items, particles, darkness and the way back to a checkpoint.
/// </summary>
public static class StoryRoomSetUp
{
    extension(Level level)
    {
        public void SetUpStoryRoom(bool returnToCheckpoint)
        {
            Parallax.instance.IfAlive()?.MoveInto(level.topLayer);
            level.SetUpHudItems();
            level.StartRoutine(level.WaitAndSetColor());
            level.CreateParticles();
            if (returnToCheckpoint)
            {
                // Pass true only when a checkpoint has been recorded, as the routine takes its
                // room and position to be set.
                level.StartRoutine(WaitAndGoToCheckpoint());
            }

            level.RestoreBridge();
        }

        /// <summary>Holds or resumes the room's particles.</summary>
        public void PlayParticles(bool b)
        {
            // A room without particles yields an empty list, so the call does nothing.
            foreach (ParticleEmitter emitter in level.particles.IfAlive()?.FindAll<ParticleEmitter>() ?? [])
            {
                emitter.SimulationSpeed = b ? 1 : 0;
            }
        }

        private void SetUpHudItems()
        {
            Persistence carried = Persistence.instance;
            HUDSinglePlayer hud = HUDSinglePlayer.instance;
            hud.SetCollectableText();
            hud.SetCollectable(carried.FeathersCount > 0);
            // The key is hidden only until this level's name is among the bosses killed.
            if (level.levelConfig.hideKeyInHUD && !carried.bossesKilled.Contains(carried.currentLevelName))
            {
                hud.HideKey(true);
            }
        }

        private void CreateParticles()
        {
            // Without a template level.particles keeps its old value, perhaps an emitter already
            // destroyed, which is why its readers go through IfAlive.
            if (level.levelConfig is { particlesTemplate: { } template } config)
            {
                level.particles = template.Instantiate(level.frontLayer);
                level.particles.Transform.Scale = new Vector2(config.particlesScale);
                level.particles.Transform.Position = config.particlesPosition;
                level.particles.Transform.Rotation = config.particlesRotation;
            }
        }

        private void RestoreBridge()
        {
            // The bridge is optional. If it was broken earlier, its "out" clip plays from the
            // start each time the room is set up.
            if (level.levelConfig.bridgeToCheck.IfAlive() is { } bridge)
            {
                Log.Info($"Persistence.instance.brokenBridge: {Persistence.instance.brokenBridge}");
                if (Persistence.instance.brokenBridge)
                {
                    bridge.Play("out", 0);
                }
            }
        }

        /// <summary>Waits until the camera has started and the player stands on its arrival cell.</summary>
        private IEnumerator<Wait> WaitAndSetColor()
        {
            yield return Wait.EndOfFrame;
            GameCamera.instance.cam.Background = level.levelConfig.camColor;
            if (level.levelConfig.darkLevel)
            {
                level.darkMaskRT = Entity.Instantiate("DarkMask", level.frontLayer).Transform;
                // The mask is placed once, where the player stands now; this routine doesn't move
                // it again.
                level.darkMaskRT.Position = GameManager.instance.MainPlayer!.Transform.Position;
                Persistence.instance.volumePreDark = Persistence.instance.musicVol;
            }
        }
    }

    private static IEnumerator<Wait> WaitAndGoToCheckpoint()
    {
        Log.Info($"WaitAndGoToCheckpoint!");
        yield return Wait.EndOfFrame;
        Persistence carried = Persistence.instance;
        // The player enters the transition state before the room change is asked for.
        GameManager.instance.MainPlayer!.SetState<PlayerState_Transition>();
        GameManager.instance.GoToCheckpoint(carried.checkpointRoom!, carried.checkpointPos!, carried.checkpointFloor, -1, Dir.Down);
        carried.CheckKey();
        carried.CheckMap();
        HUDSinglePlayer.instance.CollectableGrabAnimationInHud();
    }
}
