/*
 * Picks the reaction of a sliding bomb to a tile that it cannot enter. While the fuse burns,
 * BombState_Moving asks IsOpen about the tile ahead; if it is closed, the bomb is set back on its
 * own tile and MeetObstacle chooses by the tile's code. A reaction may change the bomb's state, so
 * the caller then checks for an explosion before it looks for actors to strike.
 */
namespace Vobli;

/// <summary>What a sliding bomb does at a tile ahead that it cannot enter: rebound, stick, or go off.</summary>
public static class SlideObstacles
{
    private static Level Level => Level.instance;

    /// <summary>Whether the tile ahead lets the bomb in: a free tile, a weak block, or paint on the floor.</summary>
    public static bool IsOpen(BombSlide slide, int codeAhead) =>
        codeAhead is 0 or Level.WEAK_ID or Level.WEAK_STRONGER_ID
        || (GameConfig.instance.gameMode == GameMode.Paint
            && Level.GetTileValue(slide.Ahead.X, slide.Ahead.Y, Level.PAINT_FLOOR) >= Level.PAINT_ID);

    public static void MeetObstacle(BombSlide slide, int code)
    {
        switch (code)
        {
            case Level.BOMB_ID:
                // With no bomb in the array on this floor, nothing happens here and the slide
                // keeps its state.
                if (Level.GetBombInArray(slide.Ahead.X, slide.Ahead.Y, slide.bomb.floor) is { } other)
                {
                    MeetBomb(slide, other);
                }

                break;
            case Level.SPIKE_ID or Level.BOSS_ID or Level.LASER_WALL_ID or Level.BOSS_SHIELD_ID or Level.FLOOR_EDGE_ID
                or Level.CHECKPOINT_ID or Level.TURRET_COLLIDER_ID:
                BurstAgainst(slide, code);
                break;
            default:
                MeetWall(slide, code);
                break;
        }
    }

    /// <summary>
    /// The first case that fits wins. Ice that is not moving turns back all but ice. A drill sets
    /// off an ordinary egg and is itself unharmed, while an egg that runs into a drill bursts with
    /// it only if the drill is spawning or stuck. Other pairs both go off.
    /// </summary>
    private static void MeetBomb(BombSlide slide, Bomb other)
    {
        Bomb bomb = slide.bomb;
        var (ahead, here, registered) = (slide.Ahead, slide.here, slide.registered);
        bool eggOnDrill = bomb.bombType == BombType.Normal && other.bombType == BombType.Drill;
        if (other.bombType == BombType.Ice && bomb.bombType != BombType.Ice && !other.IsCurrentState<BombState_Moving>())
        {
            slide.FlipDirection();
        }
        else if (slide.IsDrill && other.bombType == BombType.Normal && !slide.IsOnActor)
        {
            other.Explode(ahead.X, ahead.Y);
        }
        else if (eggOnDrill ? other.IsCurrentState<BombState_Spawn>() || other.IsCurrentState<BombState_Stick>() : !slide.IsOnActor)
        {
            // The cell held and the tile reached can differ: a bomb holding 4:3 while on 5:3 frees
            // 4:3 but does its damage round 5:3.
            bomb.Explode(new FSMData { intData = registered.X, intData2 = registered.Y, vec2Data = new Vec2(here.X, here.Y) });
            other.Explode(ahead.X, ahead.Y);
        }
    }

    private static void BurstAgainst(BombSlide slide, int code)
    {
        // The block that the bomb has just slid into is dealt with first.
        if (slide.IsInsideBlock)
        {
            return;
        }

        slide.bomb.Explode(slide.here.X, slide.here.Y);
        if (code == Level.BOSS_SHIELD_ID)
        {
            EventManager.TriggerEvent(EventManager.EventName.bombExplodeInLaser);
        }
    }

    private static void MeetWall(BombSlide slide, int code)
    {
        if (Blocks.On(slide.Ahead.X, slide.Ahead.Y) is { dontShake: false } wall)
        {
            wall.StartShaking(TileGeometry.GetVecFromMovementDir(slide.movementDir));
        }

        // Drills stick, ice bursts unless it is on an actor, and the rest, poison included, turn
        // back.
        if (slide.IsDrill)
        {
            slide.StickBombToObstacle();
        }
        else if (slide.bomb.bombType != BombType.Ice)
        {
            Log.Info($"flip nextSquareValue: {code}");
            slide.FlipDirection();
        }
        else if (!slide.IsOnActor)
        {
            slide.Burst();
        }
    }
}
