/*
 * Slides the boxer sideways by a fixed number of tiles and then hands over to
 * BossState_BoxerMoveAligned. Enter needs data, whose intData picks the side: Dir.Right goes right
 * and any other value goes left. UpdatePlayer then advances the motion until it reports arrival.
 */
namespace Vobli;

/// <summary>The boxer's hop to one side, after the player.</summary>
public sealed class BossState_BoxerMoveHorizontal : BoxerState
{
    private const int TilesPerHop = 3;

    private readonly TileMotion motion = new();

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        bool toTheRight = data!.intData == Dir.Right;
        ShowOnce(toTheRight ? "right" : "left");
        Play("side_jump");
        var direction = new Vec2(toTheRight ? 1 : -1, 0);
        Vec2 landing = TileMotion.TileAlong(boss.GetCurrentPosition(), direction, TilesPerHop);
        motion.StartTowards(boss, direction, landing, TilesPerHop * Config.TILE_SIZE);
    }

    public override void UpdatePlayer()
    {
        if (motion.Advance(Config.BOSS_BOXER_X_MOVEMENT_SPEED) == MotionStep.Arrived)
        {
            // The solid footprint is asked for only once the hop is over, and before the next
            // state takes control.
            Owner.SetBoxerCollision(Footprint.Solid);
            boss.SetState<BossState_BoxerMoveAligned>();
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses("left", "right");
        clips.Timing("side_jump");
    }
}
