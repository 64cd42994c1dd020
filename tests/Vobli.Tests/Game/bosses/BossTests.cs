/*
 * Checks the rules of damage, phases, waits, landings and death on the jumping boss, and ends with
 * a run through real boss rooms. Most tests open a room through Toad with a script of their own,
 * bring health to a chosen value with Hit or an egg, and wait for a named step before they look at
 * boss and grid. The last test uses no made-up room and plays with key presses alone.
 */
using static Vobli.Tests.BossRoom;
using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli.Tests;

/// <summary>What all bosses share, shown on the jumping one.</summary>
public sealed class BossTests
{
    /// <summary>
    /// Longer than the tests that use it run, so the boss stays on this step and does not move off.
    /// </summary>
    private const string Rest = "Wait, waitTime: 100";

    private static Boss Toady => BossRoom.Boss;

    [Fact]
    public void Only_a_blast_that_reaches_the_body_takes_from_the_bar()
    {
        using TestGame game = Toad(Phase(100, Rest), me: (2, 2));
        // The boss stands on (15, 8) and its body takes up 14 cells. An egg on column 11 falls
        // just short of it, while one on column 12 reaches it.
        Assert.Equal(14, CellsOf(Level.BOSS_ID));
        PutEgg(11, 8).Explode();
        Assert.Equal(100, Toady.health);

        var bar = new List<float>();
        while (!Toady.isDead)
        {
            PutEgg(12, 8).Explode();
            bar.Add(HudManager.instance.bossHealthBar!.barFill.Fill);
            game.Run(1);
        }

        Assert.Equal([0.8f, 0.6f, 0.4f, 0.2f, 0], bar);
        Assert.Equal(0, CellsOf(Level.BOSS_ID));
    }

    [Fact]
    public void Phases_change_one_at_a_report_and_only_after_a_step_that_allows_it()
    {
        // The position is in pixels with y pointing down as negative: 960 / 64 = 15 and 512 / 64 =
        // 8, the cell it started from.
        const string Hop = "Jump; Land, landPos: [960, -512]";
        using TestGame game = Toad(Phase(60, Hop) + Phase(100, Hop) + Phase(40, Rest), me: (2, 2));
        var seen = new List<(int, Kind)>();
        game.Stepped += () => seen.Add((Toady.currentAnimationManagerIndex, Step));

        // Three hits leave 40 health, so all three phases are due at once, yet the index must pass
        // through 1 and may change only after a Land.
        Hit(times: 3);
        game.RunUntil(() => Step == Kind.Wait);

        Assert.Equal([(0, Kind.Jump), (0, Kind.Land), (1, Kind.Jump), (1, Kind.Land), (2, Kind.Wait)], seen.Distinct());
    }

    [Fact]
    public void A_wait_is_divided_by_the_speed_and_outlasts_a_flinch()
    {
        using TestGame game = Toad(Phase(100, "SetSpeed, speedToSet: 2; Wait, waitTime: 3"), me: (2, 2));
        game.RunUntil(() => Step == Kind.Wait);
        // A wait of 3 at speed 2 lasts 1.5 s, which is 90 frames at 60 a second; the rest is
        // slack.
        Assert.InRange(game.FramesUntil(() => Step != Kind.Wait), 90, 93);

        // The script starts over after its last step, so this is a second wait. After 1.4 s only
        // about 6 frames of it are left, and the flinch must stretch that to at least 30.
        game.RunUntil(() => Step == Kind.Wait).Run(1.4f);
        Hit();

        Assert.InRange(game.FramesUntil(() => Step != Kind.Wait), 30, 60);
    }

    [Fact]
    public void A_landing_goes_for_the_duck_within_bounds_and_sets_off_the_egg_under_it()
    {
        using TestGame game = Toad(Phase(100, $"Jump; Land, targetPlayer: true, waitTime: 0.5; {Rest}"), me: (2, 16));
        game.RunUntil(() => Step == Kind.Land);
        Assert.Equal(0, CellsOf(Level.BOSS_ID));
        PutEgg(8, 14);

        game.RunUntil(() => Step == Kind.Wait);

        // The duck's cell (2, 16) is at (128, -1024), so the landing spot has been held back on
        // both axes.
        Assert.Equal(new Vector2(500, -922), Toady.Transform.Position);
        Assert.Equal((1, 80), (game.Blasts, Toady.health));
    }

    [Fact]
    public void A_boss_killed_by_the_egg_that_it_lands_on_leaves_no_body_on_the_grid()
    {
        using TestGame game = Toad(Phase(100, "Jump; Land, landPos: [960, -512]"), me: (2, 2));
        // Leaves 20 health, exactly what one blast takes, so the egg under the landing is the one
        // that kills.
        Hit(times: 4);
        game.RunUntil(() => Step == Kind.Land);
        PutEgg(14, 7);

        game.RunUntil(() => Toady.isDead);

        Assert.Equal(0, CellsOf(Level.BOSS_ID));
    }

    [Fact]
    public void A_boss_dies_and_is_counted_once_though_its_death_sets_off_an_egg_beside_it()
    {
        using TestGame game = Toad(Phase(100, Rest), me: (2, 2));
        int killed = Persistence.instance.enemiesKilledCount;
        PutEgg(12, 8);
        // The sixth hit falls on a boss with no health left and must not count as another kill.
        Hit(times: 6);

        game.RunUntil(GameManager.instance.IsCurrentState<GameManagerState_BossKey>);
        Assert.Equal((1, killed + 1), (game.Blasts, Persistence.instance.enemiesKilledCount));
    }

    [Fact]
    public void A_mid_boss_stays_dead_where_it_fell_and_its_key_stays_until_taken()
    {
        using TestGame game = Toad(Phase(100, $"Jump; Land, landPos: [640, -640]; {Rest}"), me: (2, 2));
        // The landing at (640, -640) is cell (10, 10), so the body is away from its starting cell
        // (15, 8) and a reset on return would show.
        game.RunUntil(() => Step == Kind.Wait);
        Hit(times: 5);
        game.RunUntil(GameManager.instance.IsCurrentState<GameManagerState_BossKey>);

        Revisit(game, (2, 2));
        Assert.True(Toady.isDead);
        Assert.Empty(GameManager.instance.enemies);
        Assert.Equal((10, 10), TestGame.CellOf(Toady));
        Assert.Equal(Level.KEY_ID, TestGame.Tile(10, 11, Level.PAINT_FLOOR));

        new Pilot(game).FetchKey();
        Revisit(game, (2, 2));
        Assert.Equal(0, TestGame.Tile(10, 11, Level.PAINT_FLOOR));
    }

    [Theory]
    [InlineData("Level1_4_9")]
    [InlineData("Level2_4_9")]
    [InlineData("Level3_2_9")]
    [InlineData("Level3_4_9")]
    [InlineData("Level4_2_9")]
    [InlineData("Level4_4_9")]
    [InlineData("Level5_2_9")]
    [InlineData("Level5_3_9")]
    [InlineData("Level5_4_9")]
    [InlineData("Level6_1_9")]
    public void A_duck_that_only_stands_and_lays_eggs_loses(string room)
    {
        using var game = new Playthrough();
        new Pilot(game.StartRoom(room)).AwaitControl();
        Player duck = GameManager.instance.MainPlayer;

        // The time limit only keeps the loop from running on: if it ends the fight with the duck
        // alive, the first assertion fails.
        while (Time.Now < Fighter.FightSeconds && !duck.isDead && !BossRoom.Boss.isDead)
        {
            game.Press(Actions.Bomb).Run(0.5f);
        }

        Assert.True(duck.isDead);
        Assert.True(BossRoom.Boss.health > 50);
    }
}
