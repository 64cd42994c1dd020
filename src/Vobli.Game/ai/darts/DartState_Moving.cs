/*
 * Flies the dart in a straight line and ends the flight at the first thing it meets. Each update
 * runs the lifetime down, moves the dart and then tests the tile it is on, plus the one above for
 * a tall shot. The main player is tested first, then the tile, other darts and the remaining
 * actors. Each outcome leads to Sleep, whose data says whether a puff is shown.
 */
namespace Vobli;

/// <summary>A dart in flight. It hurts the main player only, but any wall, dart or other actor stops it.</summary>
public sealed class DartState_Moving : DartState
{
    /// <summary>
    /// One instance serves all darts, so no receiver may change it.
    /// </summary>
    private static readonly FSMData WithHitEffect = new() { boolData = true };

    public Vector2 Velocity { get; private set; }

    /// <summary>A big turret's sideways shot is two rows high.</summary>
    private bool IsTall => dart.owner.IsBigTurret() && Velocity.X != 0;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        // Needs both the direction and the speed in the data. Velocity is then fixed for the whole
        // flight.
        Velocity = new Vector2(data!.vec2Data!.x, data.vec2Data.y) * data.floatData;
    }

    public override void UpdateDart()
    {
        if (Countdown.HasRunOut(ref dart.currentTimer))
        {
            dart.SetState<DartState_Sleep>();
            return;
        }

        dart.Transform.Position += Velocity * Time.Delta;
        (int x, int y) = (dart.GetCurrentTileX(), dart.GetCurrentTileY());
        StrikeWhatIsOn(x, y);
        // The first tile may already have put the dart to sleep, and a second strike would then
        // hit twice. Rows count downwards, so a tall shot at (4, 6) also tests (4, 5).
        if (IsTall && dart.IsCurrentState<DartState_Moving>())
        {
            StrikeWhatIsOn(x, y - 1);
        }
    }

    private void StrikeWhatIsOn(int x, int y)
    {
        Player mainPlayer = GameManager.instance.MainPlayer;
        // Comes before the tile test, so a player on a tile that stops darts is still hit.
        if (mainPlayer.IsOnTile(x, y))
        {
            Hurt(mainPlayer);
            dart.SetState<DartState_Sleep>(WithHitEffect);
        }
        else if (Level.instance.GetTileValue(x, y, dart.floor) is not (0 or Level.BOMB_ID or Level.TURRET_COLLIDER_ID))
        {
            // Sleeps without data, so a wall gives no puff.
            dart.SetState<DartState_Sleep>();
        }
        else if (OtherDartOn(x, y) is { } other)
        {
            dart.SetState<DartState_Sleep>(WithHitEffect);
            // The other dart gets no effect data, so the pair leaves a single puff.
            other.SetState<DartState_Sleep>();
        }
        else if (IsBystanderOn(x, y))
        {
            dart.SetState<DartState_Sleep>(WithHitEffect);
        }
    }

    private void Hurt(Player victim)
    {
        State? state = victim.GetCurrentState();

        // A hit on the stairs would leave the player between two floors.
        bool spared = state is PlayerState_Stairs
            || (dart.owner.IsTurret() && state is PlayerState_Reflect or PlayerState_Falling or PlayerState_Transition);
        // A spared player takes no damage but still uses up the dart, as the caller puts it to
        // sleep either way.
        if (!spared)
        {
            // An ice dart still hurts a player who is frozen or leaving the ice, but does not
            // freeze them anew.
            bool freezes = dart.owner is EnemyType.TurretIce or EnemyType.TurretIceBig
                && state is not (PlayerState_Frozen or PlayerState_FrozenExit);
            victim.ReceiveDamage(GameConfig.instance.FOREST_HIT_DAMAGE, freezePlayer: freezes);
        }
    }

    private Dart? OtherDartOn(int x, int y)
    {
        foreach (Dart other in ObjectPool.instance.pooledDarts)
        {
            // The pool also holds darts that are not in play, and this dart itself, so both are
            // passed over.
            if (other != dart && other.Entity.IsActive && other.GetCurrentTileX() == x && other.GetCurrentTileY() == y)
            {
                return other;
            }
        }

        return null;
    }

    private bool IsBystanderOn(int x, int y)
    {
        foreach (LiveThing actor in GameManager.instance.players)
        {
            // Without the shooter's exemption a dart could end on the tile it was fired from. When
            // liveThing is null, nobody is exempt.
            if (actor != dart.liveThing && !actor.isDead && actor.IsOnTile(x, y))
            {
                return true;
            }
        }

        return false;
    }
}
