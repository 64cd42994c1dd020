/*
 * Both methods walk the doors listed in the level's config and change two things together: the
 * clip that a door shows and the code of its cell on that door's own floor. Shutting writes the
 * wall code and opening writes 0. Neither looks at the enemies, so the caller decides when to call
 * them.
 */
namespace Vobli;

/// <summary>Shuts a room's lockable doors while its enemies live, and opens them afterwards.</summary>
public static class LockableDoors
{
    /// <summary>In these levels the doors slam hard enough to rumble the pad.</summary>
    private static bool SlamIsFelt => (Persistence.instance.worldSelected, Persistence.instance.levelSelected) is (3 or 4 or 5, 2);

    extension(Level level)
    {
        public void CheckLockableDoors()
        {
            foreach (DoorLockable door in level.levelConfig.doorsToLockOnStart)
            {
                Log.Info($"PLAYERS from CheckLockableDoors: {GameManager.instance.players.Count}");
                // The door's animator may be assumed here because DoorLockable.CheckContent throws
                // without one.
                door.doorToOpen!.Play("close", 0);
                Log.Info($"Locking door POSITION:{door.Position}");
                level.SetTileValue(door.posX, door.posY, Level.WALL_ID, door.floor);
                SoundManager.Play(s => s.SFX_DOOR_CLOSING);
                // Raised once for each door: with two doors in world 4, level 2, the event fires
                // twice.
                if (SlamIsFelt)
                {
                    EventManager.TriggerEvent(EventManager.EventName.doorClose);
                }
            }
        }

        public void OpenLockableDoors(string animationName, bool playDoorSound)
        {
            foreach (DoorLockable door in level.levelConfig.doorsToLockOnStart)
            {
                door.doorToOpen!.Play(animationName, 0);
                Log.Info($"Opening door POSITION:{door.Position}");
                level.SetTileValue(door.posX, door.posY, 0, door.floor);
                if (playDoorSound)
                {
                    SoundManager.Play(s => s.SFX_DOOR_OPENING);
                }
            }
        }
    }
}
