/*
 * Plays the fight against the biker by choosing, from its state and place, what to blast and where
 * to wait. Act deals with two urgent cases itself, a shield against a collision and a timed egg
 * from the ambush tile, and leaves the rest to the base class. Target, IsThreatened and
 * CostOfWaitingOn are the overrides that describe the fight to that class.
 */
namespace Vobli.Workbench;

/// <summary>Against the biker: make it jump and blast its rear; time an egg once it dodges; at the last, run to where it stalls.</summary>
internal sealed class BikerFighter(Playthrough game) : Fighter(game)
{
    private const int TrackRow = 2;
    private const int MiddleColumn = 15;
    private const int MiddleRow = 8;
    private const int AmbushRow = 5;
    private const int SwingColumns = 3;

    /// <summary>Where on the track the biker is when its rear passes the middle column.</summary>
    private const int IndexAtAmbush = 15;

    protected override CellBlock? Target
    {
        get
        {
            Vec2 at = Biker.GetCurrentPosition();
            // The cell just behind the biker depends on its facing: at column 10 it is 8 when
            // facing right and otherwise 11.
            int rear = Biker.facingDir == Dir.Right ? at.x - 2 : at.x + 1;
            // A state offers a target only while it will outlast the fuse, as an egg laid later
            // would burst after the opening had closed.
            return Biker.GetCurrentState() switch
            {
                BossState_BikerTired { TimeLeft: > SecondsToBlast } => new CellBlock(at.x - 1, at.y - 1, at.x + 1, at.y + 1),
                BossState_BikerJump { TimeLeft: > SecondsToBlast } => new CellBlock(rear, at.y - 1, rear, at.y + 1),
                _ => null,
            };
        }
    }

    private static BossBiker Biker => (BossBiker)Boss;

    /// <summary>
    /// The product is positive only if the duck is ahead of the biker. With a step of +1 and the
    /// biker in column 10, columns 11 and 12 count, but 13 does not.
    /// </summary>
    private static bool IsAboutToHitDuck =>
        Biker.GetCurrentState() is BossState_MoveAround and not BossState_BikerJump
        && Biker.GetCurrentTileY() == TrackRow
        && Duck.GetCurrentTileY() <= TrackRow + 1
        && (Duck.GetCurrentTileX() - Biker.GetCurrentTileX()) * Dir.ColumnStep(Biker.facingDir) is > 0 and < SwingColumns;

    private static bool IsAFuseAway
    {
        get
        {
            // Frames for a cell are rounded up to whole ones. For instance, a tile of 32 at speed
            // 100 and 60 frames a second takes 19.2, so 20 frames, or 3 cells a second. A speed
            // below 1 counts as 1, which avoids dividing by zero.
            float cellsPerSecond = Time.FramesPerSecond
                / MathF.Ceiling(GameConfig.instance.TILE_SIZE * Time.FramesPerSecond / Math.Max(Biker.bikeSpeed, 1));
            int cellsToGo = (int)(cellsPerSecond * SecondsToBlast);
            // The remainder carries the count past the end of the track: on a path of 40 cells,
            // index 35 with 20 to go gives 55 % 40 = 15, the ambush.
            return (Biker.TrackIndex + cellsToGo) % Biker.stagePath.Count == IndexAtAmbush;
        }
    }

    protected override bool IsThreatened(Spot spot) => Biker.dashEnabled && spot.Y < AmbushRow && !Biker.movingInvulnerable;

    protected override int CostOfWaitingOn(Spot spot)
    {
        // The order matters, since movingInvulnerable overrules dashEnabled. With the ambush row
        // chosen, spot (13, 7) costs 2 * (2 + 2) = 8 and the ambush tile itself 0.
        int row = Biker.movingInvulnerable ? MiddleRow : Biker.dashEnabled ? AmbushRow : TrackRow + 1;
        return 2 * (Math.Abs(spot.X - MiddleColumn) + Math.Abs(spot.Y - row));
    }

    protected override void Act()
    {
        if (IsAboutToHitDuck)
        {
            Game.Press(Actions.Shield).Step();
        }
        else if (Biker is { dashEnabled: true, movingInvulnerable: false } && Duck.IsOnTile(MiddleColumn, AmbushRow) && IsAFuseAway)
        {
            // The timing holds for this tile alone, which is why the duck must stand exactly on
            // it.
            LayEgg(Dir.Up);
            Game.Run(ReactionSeconds);
        }
        else
        {
            base.Act();
        }
    }
}
