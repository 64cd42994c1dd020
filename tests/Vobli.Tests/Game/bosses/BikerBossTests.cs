/*
 * Checks how the biker boss laps its track, and what happens when hits, a jump or a countdown cut
 * into a lap. Each test opens a room through Biker with a script built by Phase, disturbs the ride
 * with Hit, Jump or the script itself, and then reads the boss's state and the codes on the grid.
 * Boss and grid are reached through global instances, so they can be read only after Biker has
 * returned its game.
 */
using static Vobli.Tests.BossRoom;

namespace Vobli.Tests;

public sealed class BikerBossTests
{
    private const string Ride = "Biker_MoveAround, boolData: true";

    private static readonly (int, int) Infield = (15, 8);

    private static BossBiker Baron => (BossBiker)BossRoom.Boss;

    /// <summary>
    /// The track is the outline of columns 2 to 28 and rows 2 to 15, which is 2 * (26 + 13) = 78
    /// cells, so 78 distinct cells make a full lap. With boolData true the right-hand corners come
    /// first, without it the left-hand ones.
    /// </summary>
    [Theory]
    [InlineData(Ride, 28, 2, 28, 15)]
    [InlineData("Biker_MoveAround", 2, 2, 2, 15)]
    public void It_laps_the_track_with_only_its_rear_open_and_leaves_no_trail(string ride, int firstX, int firstY, int secondX, int secondY)
    {
        using TestGame game = Biker(Phase(100, ride), at: (10, 2), Infield);
        var cells = new List<(int, int)>();
        game.Stepped += () => cells.Add(TestGame.CellOf(Baron));

        game.RunUntil(() => cells.Distinct().Count() == 78).RunUntil(() => Baron.IsOnTile(15, 2));

        // IndexOf gives -1 for a cell that was not visited, which the lower bound of 0 rejects;
        // the upper bound demands that the first corner comes before the second.
        Assert.InRange(cells.IndexOf((firstX, firstY)), 0, cells.IndexOf((secondX, secondY)));
        Assert.Equal(Level.BOSS_ID, TestGame.Tile(Baron.lastClockwise ? 13 : 16, 2));
        // The counts cover the whole floor after a full lap, so a single cell left behind on the
        // way would raise them.
        Assert.Equal((3, Baron.lastClockwise ? 9 : 6), (CellsOf(Level.BOSS_ID), CellsOf(Level.LASER_WALL_ID)));
    }

    [Fact]
    public void A_death_that_waits_for_the_corner_gives_way_to_neither_a_taunt_nor_a_dash()
    {
        using TestGame game = Biker(
            Phase(100, $"Biker_Dash; {Ride}") + Phase(80, $"SetSpeed; Biker_Taunt; {Ride}"), at: (24, 2), me: (24, 13));
        game.RunUntil(() => Baron.IsOnTile(28, 5));
        int killed = Persistence.instance.enemiesKilledCount;
        PutEgg(15, 8);

        // Five hits of 20 use up all 100 health in mid-straight, yet the death is expected only at
        // the corner (28, 15).
        Hit(times: 5);
        game.RunUntil(() => Baron.isDead);

        Assert.Equal((28, 15), TestGame.CellOf(Baron));
        Assert.Equal(killed + 1, Persistence.instance.enemiesKilledCount);
        game.RunUntil(GameManager.instance.IsCurrentState<GameManagerState_BossKey>, seconds: 3);
    }

    [Fact]
    public void A_taunt_that_waits_for_the_corner_is_played_out_and_the_next_phase_rides_on()
    {
        using TestGame game = Biker(
            Phase(100, $"Biker_Dash; {Ride}") + Phase(80, $"Biker_Taunt; Biker_NewMaxSpeed, newChaseSpeed: 900; {Ride}"),
            at: (24, 2),
            me: (24, 13));
        game.RunUntil(() => Baron.IsOnTile(28, 5));

        // One hit leaves 80 health, which makes the second phase due while the biker is still on
        // the straight.
        Hit();
        game.RunUntil(Baron.IsCurrentState<BossState_BikerTaunt>).Step();
        Assert.Equal(((28, 15), 0), (TestGame.CellOf(Baron), CellsOf(Level.BOSS_ID)));

        // The duck is just ahead, so the new ride begins with a dash past it.
        game.RunUntil(Baron.IsCurrentState<BossState_Dash>, seconds: 2).RunUntil(Baron.IsCurrentState<BossState_MoveAround>, seconds: 2);
        Assert.Equal(((18, 15), 900), (TestGame.CellOf(Baron), Baron.bikeSpeed));
    }

    [Fact]
    public void A_jump_cut_short_does_not_leave_the_bike_slow()
    {
        using TestGame game = Biker(Phase(100, Ride) + Phase(80, Ride), at: (4, 2), Infield);
        game.Run(0.5f);
        Baron.Jump();
        game.Run(0.5f);
        // In the jump the speed is 300, half the 600 expected of the ride, and the walls are off
        // the grid.
        Assert.Equal((300, 0), (Baron.bikeSpeed, CellsOf(Level.LASER_WALL_ID)));

        Hit();
        game.Run(0.5f);

        Assert.Equal(600, Baron.bikeSpeed);
    }

    [Fact]
    public void A_flinch_in_the_air_still_brings_the_biker_down_to_ride_on()
    {
        using TestGame game = Biker(Phase(100, Ride), at: (4, 2), Infield);
        game.Run(0.5f);
        Baron.Jump();
        game.Step();

        Hit();

        // BossState_BikerJump is itself a BossState_MoveAround, so without the exclusion the wait
        // would end in the air.
        game.RunUntil(() => Baron.GetCurrentState() is BossState_MoveAround and not BossState_BikerJump, seconds: 4);
        Assert.Equal(80, Baron.health);
    }

    /// <summary>
    /// The ride starts clockwise, so false in the last column means that the action turned the
    /// biker round.
    /// </summary>
    [Theory]
    [InlineData("Flip", typeof(BossState_BikerFlip), false)]
    [InlineData("Vulnerable", typeof(BossState_BikerTired), false)]
    [InlineData("DropBomb", typeof(BossState_MoveAround), true)]
    public void The_countdown_ends_in_the_action_of_the_ride(string action, Type state, bool clockwiseAfterwards)
    {
        using TestGame game = Biker(
            Phase(100, $"Biker_NewRandomTimer, floatValue: 1, waitTime: 1; {Ride}, actionOnStop: {action}"), at: (4, 2), Infield);

        game.Run(1.6f);
        Assert.IsType(state, Baron.GetCurrentState());
        Assert.Equal(action == "Vulnerable" ? 12 : 3, CellsOf(Level.BOSS_ID));
        Assert.Equal(action == "DropBomb" ? 1 : 0, CellsOf(Level.BOMB_ID));

        game.RunUntil(Baron.IsCurrentState<BossState_MoveAround>, seconds: 2);
        Assert.Equal((clockwiseAfterwards, 100), (Baron.lastClockwise, Baron.health));
    }
}
