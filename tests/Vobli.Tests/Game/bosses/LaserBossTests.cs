/*
 * Plays scripted fights against the laser boss and checks what its rings, beams and fence leave on
 * the level grid. Each fact builds a game with Owl from a string of steps, runs it to a given step
 * or state, and then counts cells by tile id. The facts about beams start from Firing, which stops
 * while two beams stand, and then disturb the fight with eggs or hits. Most scripts end in a very
 * long Game_Wait, so reaching that step shows that the earlier ones have finished.
 */
using static Vobli.Tests.BossRoom;
using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli.Tests;

public sealed class LaserBossTests
{
    private const string Volley = "Laser_CreateLasers; Wait, waitTime: 8; Laser_TurnOffLasers; Game_Wait, waitTime: 100";
    private const int FenceCells = 94;

    private static BossLaser Professor => (BossLaser)BossRoom.Boss;

    [Fact]
    public void The_ring_keeps_blasts_off_the_body_and_hurts_a_duck_that_it_runs_into()
    {
        using TestGame game = Owl("Laser_Idle, boolData: true; Wait, waitTime: 1; Laser_GoToVobli; Game_Wait, waitTime: 100", me: (29, 3));
        Assert.Equal((20, 16), (CellsOf(Level.BOSS_SHIELD_ID), CellsOf(Level.BOSS_ID)));
        // The egg goes off before any frame is run, while the ring is still up around the body, so
        // full health here is the ring's doing.
        PutEgg(11, 5).Explode();
        Assert.Equal(100, Professor.health);

        game.RunUntil(() => Step == Kind.Game_Wait);

        Assert.Equal((27, 6), TestGame.CellOf(Professor));
        Assert.Equal((20, 0, FenceCells), (CellsOf(Level.BOSS_SHIELD_ID), CellsOf(Level.BOSS_ID), CellsOf(Level.LASER_WALL_ID)));
        Assert.Equal(2, game.Me.health);
    }

    [Fact]
    public void Each_wide_ring_shows_only_when_it_is_raised_which_is_after_the_button()
    {
        using TestGame game = Owl(
            "Laser_Idle, boolData: true; Laser_TripleShield, waitTime: 3, floatValue: 0.5; Game_Wait, waitTime: 100", me: (29, 16));
        game.RunUntil(Professor.IsCurrentState<BossState_TripleShield>);
        var stages = new List<(string Shown, int Cells)>();

        // The game steps in the loop's last clause, so the first sample is taken before another
        // frame runs and catches the stage with no wide ring.
        for (int frame = 0; frame < Playthrough.FramesIn(3); frame++, game.Step())
        {
            var now = (string.Concat(Professor.extraShields.Select(ring => ring.Entity.IsActive ? '+' : '-')), CellsOf(Level.BOSS_SHIELD_ID));
            // Only changes are recorded. A ring that flickered, or a cell count that moved without
            // its ring, would add a fourth entry and fail the comparison below.
            if (stages.Count == 0 || stages[^1] != now)
            {
                stages.Add(now);
            }
        }

        Assert.Equal(["--", "+-", "++"], stages.Select(stage => stage.Shown));
        Assert.Equal(20, stages[0].Cells);
        Assert.True(stages[0].Cells < stages[1].Cells && stages[1].Cells < stages[2].Cells, string.Join(", ", stages));
    }

    [Fact]
    public void A_broken_beam_leaves_the_one_that_crosses_it_whole_and_switching_off_leaves_only_the_fence()
    {
        using TestGame game = Firing();

        PutEgg(14, 1).Explode();
        // Column 13 is read at three rows: row 5 is empty once the beam breaks, while rows 0 and
        // 11 still hold wall cells.
        Assert.Equal([Level.LASER_WALL_ID, 0, Level.LASER_WALL_ID], [TestGame.Tile(13, 0), TestGame.Tile(13, 5), TestGame.Tile(13, 11)]);

        game.RunUntil(() => Step == Kind.Game_Wait);
        Assert.Equal((FenceCells, 0), (CellsOf(Level.LASER_WALL_ID), CellsOf(Level.LASER_SWITCH_ID)));
    }

    [Fact]
    public void A_hit_takes_two_seconds_off_its_wait()
    {
        using TestGame game = Firing();
        var wait = (BossState_Wait)Professor.GetCurrentState()!;
        // No frame runs between the two readings, so the difference is the hit's alone and can be
        // compared exactly.
        float before = wait.TimeLeft;
        Hit();
        Assert.Equal(before - 2, wait.TimeLeft);
    }

    [Fact]
    public void Breaking_the_last_beam_during_a_flinch_does_not_stall_the_script()
    {
        using TestGame game = Firing();
        Hit();

        BreakBothBeams();

        // The hit leaves at most 6 of the 8 seconds of waiting, so 7 seconds allow about one more
        // for switching off.
        game.RunUntil(() => Step == Kind.Game_Wait, seconds: 7);
    }

    [Fact]
    public void Breaking_the_beams_as_they_fade_does_not_stall_the_script()
    {
        using TestGame game = Firing();
        // Waiting for this step puts the explosions inside the fade, when the script is already
        // removing the same beams.
        game.RunUntil(() => Step == Kind.Laser_TurnOffLasers);

        BreakBothBeams();

        game.RunUntil(() => Step == Kind.Game_Wait, seconds: 2);
        Assert.Equal(FenceCells, CellsOf(Level.LASER_WALL_ID));
    }

    [Fact]
    public void Death_clears_the_beams_the_body_and_the_fence()
    {
        using TestGame game = Firing();

        Hit(times: 5);
        game.RunUntil(GameManager.instance.IsCurrentState<GameManagerState_BossKey>);

        // Counts cannot be negative, so a sum of zero means that each of the three is zero.
        Assert.Equal(0, CellsOf(Level.LASER_WALL_ID) + CellsOf(Level.LASER_SWITCH_ID) + CellsOf(Level.BOSS_ID));
        Assert.Empty(Scenes.FindAll<Laser>());
    }

    private static TestGame Firing()
    {
        TestGame game = Owl(Volley, me: (25, 15));
        // Both conditions are needed, because the facts rely on a running wait and on two standing
        // beams. The caller owns the returned game and disposes of it.
        game.RunUntil(() => Step == Kind.Wait && Professor.laserObjects.Count == 2);
        return game;
    }

    private static void BreakBothBeams()
    {
        PutEgg(14, 1).Explode();
        PutEgg(1, 12).Explode();
    }
}
