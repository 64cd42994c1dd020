/*
 * Puts enemies into small story rooms and checks when they wake, how they hurt, how they die and
 * what they leave on the grid. Meet draws the duck into a hall with one enemy of the wanted kind,
 * and Foe looks that enemy up in the scene whenever it is used. The duck comes first in the game
 * manager's list of players, with the living enemies after it. Revisit loads the room again, to
 * show what is remembered and what is cleared away.
 */
namespace Vobli.Tests;

public sealed class EnemyTests
{
    private const string Tuning =
        "ROBO_X_OFFSET_IN_TILE: 32, ROBO_Y_OFFSET_IN_TILE: 34, FOREST_DART_SPEED: 300, BOMB_SPEED: 520, VOBLI_SHIELD_CAN_PUSH: true";

    /// <summary>The enemy stands on (8, 3).</summary>
    private const string Hall = """
        ###########
        #.........#
        #.........#
        #.......e.#
        #.........#
        #.........#
        ###########
        """;

    /// <summary>
    /// Built from the enum, so a new kind is covered by the tests for every kind without a change
    /// here.
    /// </summary>
    public static TheoryData<EnemyType> Kinds => [.. Enum.GetValues<EnemyType>()];

    /// <summary>
    /// Looked up afresh on each use, so it also fits the enemy created by a reload. It needs an
    /// enemy in the scene and suits rooms that have one.
    /// </summary>
    private static Enemy Foe => Scenes.Find<Enemy>()!;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_wakes_and_hurts_and_only_ice_freezes(EnemyType kind)
    {
        using TestGame game = Meet(kind, (6, 3));

        game.RunUntil(() => game.Me.health < 3, seconds: 4);

        Assert.Equal(2, game.Me.health);
        // Compares two truth values, so it fails both when an ice turret does not freeze and when
        // another kind does.
        Assert.Equal(kind is EnemyType.TurretIce or EnemyType.TurretIceBig, game.Me.IsCurrentState<PlayerState_Frozen>());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_falls_to_kicked_eggs_and_leaves_its_tiles_free(EnemyType kind)
    {
        using TestGame game = Meet(kind, (1, 3));
        // A big turret standing on (8, 3) also takes up (7, 2), which must be free again once it
        // is dead.
        Assert.Equal(kind.IsBigTurret() ? Level.TURRET_COLLIDER_ID : 0, TestGame.Tile(7, 2));

        // Stops at the enemy's death and gives up after eight eggs; an enemy that survives them is
        // still in the list of players and fails the check below.
        for (int eggs = 0; eggs < 8 && !Foe.isDead; eggs++)
        {
            // The first swing makes room if the enemy has closed in; the second kicks the egg.
            new Pilot(game).Face(TileGeometry.GetFacingDirectionToTarget(game.Me.GetCurrentPosition(), Foe.GetCurrentPosition()));
            game.Press(Actions.Shield).Run(0.5f).Press(Actions.Bomb).Run(0.4f).Press(Actions.Shield).Run(1.5f);
        }

        game.Run(2);
        Assert.Equal([game.Me], GameManager.instance.players);
        Assert.False(game.Me.isDead);
        Assert.True(Foe.animator.IsPlaying("die"));
        Assert.Equal(0, TestGame.Tile(7, 2));
    }

    /// <summary>
    /// The enemy is on (8, 3). A robot notices a player two columns and two rows away but not one
    /// three columns away, while a turret sees four columns along its own row.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Robot, 6, 1, true)]
    [InlineData(EnemyType.Robot, 5, 3, false)] // exactly at the edge of its range
    [InlineData(EnemyType.Turret, 4, 3, true)]
    [InlineData(EnemyType.Turret, 7, 2, false)] // near, but not in line
    public void A_sleeper_wakes_only_for_a_player_in_its_range(EnemyType kind, int x, int y, bool wakes)
    {
        using TestGame game = Meet(kind, (x, y));

        Assert.Equal(wakes, game.TryRunUntil(Foe.IsCurrentState<RoboState_Exclamation>, 1));
    }

    [Fact]
    public void A_robots_blow_can_be_sidestepped_and_a_swing_shoves_it_away()
    {
        using TestGame game = Meet(EnemyType.Robot, (6, 3));
        // The sidestep comes once the attack has begun, and the wait that follows marks the end of
        // the blow.
        game.RunUntil(Foe.IsCurrentState<RoboState_Attack>).Press(Actions.Up).RunUntil(Foe.IsCurrentState<RoboState_Wait>);
        Assert.Equal(3, game.Me.health);

        game.Press(Actions.Down).Run(0.5f).Press(Actions.Shield).Run(0.3f);

        Assert.True(Foe.IsCurrentState<RoboState_Pushed>());
        // The shove puts the robot back on the tile where it started. It only gains time, as the
        // robot must still land a hit afterwards.
        Assert.Equal((8, 3), TestGame.CellOf(Foe));
        game.RunUntil(() => game.Me.health < 3, seconds: 4);
    }

    [Fact]
    public void A_robot_boxed_in_by_an_egg_stays_put_and_comes_on_after_the_blast()
    {
        using var game = TestGame.Story(
            """
            ########
            #....###
            #...@.r#
            #....###
            ########
            """,
            tuning: Tuning);
        // Walls surround the robot at (6, 2), so the egg on (5, 2) closes its one way out. The
        // duck waits on (2, 1), outside the egg's row.
        new Pilot(game).LayEgg(new Vec2(5, 2), Actions.Special).WalkTo(new Vec2(2, 1));
        Vector2 boxedAt = Foe.Transform.Position;

        game.Run(3);
        Assert.True(Foe.IsCurrentState<RoboState_Chase>());
        // The position must be exactly the same: a chasing robot that cannot move may not creep or
        // shake either.
        Assert.Equal(boxedAt, Foe.Transform.Position);

        // The second press sets off the egg and opens the way, and the robot has to come and hit
        // without being woken again.
        game.Press(Actions.Special).RunUntil(() => game.Me.health < 3);
    }

    [Fact]
    public void A_roam_that_finds_no_tile_ends_and_the_chase_resumes()
    {
        using TestGame game = Meet(EnemyType.Robot, (1, 1));
        Level.instance.emptyTilesList.Clear();

        Foe.aiManager.ChangeStrategy(AIStrategy.Robo_FreeRoam, 1);

        // It waits up to 5 s before it looks for a tile.
        game.RunUntil(() => Foe.aiManager.strategy == AIStrategy.Robo_ChasePlayer, seconds: 6);
    }

    [Fact]
    public void A_killed_enemy_lies_dead_on_the_next_visit_even_under_the_feet_of_another()
    {
        const string Grid = """
            ###########
            #.......r.#
            #.........#
            #@......r.#
            ###########
            """;
        using var game = TestGame.Story(Grid, tuning: Tuning);
        // The list follows the grid from top to bottom after the duck, so index 2 is the robot on
        // (8, 3).
        LiveThing victim = GameManager.instance.players[2];
        // Moves the victim onto the other robot's tile, so that it dies under a living one.
        victim.SetPlayerPosition(8, 1);
        victim.ReceiveDamage(3);

        Revisit(game);

        Assert.Equal([(1, 3), (8, 1)], GameManager.instance.players.Where(actor => !actor.isDead).Select(TestGame.CellOf));
        // The dead robot lies where it fell and not at (8, 3), where the grid puts it.
        Assert.Equal((8, 1), TestGame.CellOf(Assert.Single(Scenes.FindAll<Enemy>(), enemy => enemy.isDead)));
    }

    /// <summary>
    /// The wall stands between the duck in column 4 and the enemy in column 8. In row 3 it blocks a
    /// turret's dart; in row 2 that dart passes below it, but a shot of two rows is stopped.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Turret, 6, 3, false)]
    [InlineData(EnemyType.Turret, 6, 2, true)]
    [InlineData(EnemyType.TurretRobotBig, 6, 2, false)] // its shot is two rows high
    public void A_wall_in_a_darts_way_gives_cover(EnemyType kind, int wallX, int wallY, bool hurts)
    {
        using TestGame game = Meet(kind, (4, 3), grid: TestGame.Put(Hall, (wallX, wallY), '#'));

        Assert.Equal(hurts, game.TryRunUntil(() => game.Me.health < 3, 5));
    }

    [Fact]
    public void A_swing_bats_a_turrets_dart_away()
    {
        using TestGame game = Meet(EnemyType.Turret, (4, 3));
        // Column 5 is next to the duck, and six more frames bring the dart close enough for the
        // swing. The lookup gives null until a dart has been fired.
        game.RunUntil(() => Scenes.Find<Dart>()?.GetCurrentTileX() == 5).Step(6).Press(Actions.Shield);

        game.RunUntil(() => Scenes.Find<Dart>() is null, seconds: 0.3f);

        // A dart that hits disappears too, so the full health is what shows that it was batted
        // away.
        Assert.True(game.Me.IsCurrentState<PlayerState_Reflect>());
        Assert.Equal(3, game.Me.health);
    }

    [Fact]
    public void Darts_spare_a_player_on_the_stairs()
    {
        using var game = TestGame.Story(
            """
            #######
            #.....#
            #==H==#
            #..@..#
            #.....#
            #..t..#
            #######
            """,
            "upper: [[1, 1, 5, 1]]",
            tuning: Tuning);
        game.RunUntil(() => Scenes.Find<Dart>() is not null).Press(Actions.Up).RunUntil(game.Me.IsCurrentState<PlayerState_Stairs>);
        // The reference is kept because the same dart is checked after it has been switched off.
        Dart dart = Scenes.Find<Dart>()!;

        // Puts the dart right on the climbing duck, so the result does not depend on its flight.
        // It must vanish without harm and without stopping the climb.
        dart.SetPosition(game.Me.GetCurrentPosition());
        game.Step();

        Assert.False(dart.Entity.IsActive);
        game.RunUntil(game.Me.IsCurrentState<PlayerState_Idle>);
        Assert.Equal((3, 1), (game.Me.health, game.Me.currentFloor));
    }

    /// <summary>
    /// In the first row the tile still has the tentacle's own code and is cleared. In the second
    /// something else has taken it meanwhile, and that code must stay.
    /// </summary>
    [Theory]
    [InlineData(Level.LASER_WALL_ID, 0)]
    [InlineData(Level.BOSS_ID, Level.BOSS_ID)]
    public void A_tentacle_is_solid_only_while_it_stands_and_frees_only_a_tile_that_is_still_its_own(int meanwhile, int afterwards)
    {
        using TestGame game = Meet(EnemyType.Turret, (1, 1));
        Tentacle tentacle = RaiseTentacle();

        // The tile is not solid at once but 30 to 60 frames after the start, which leaves time to
        // get out of the way.
        Assert.InRange(game.FramesUntil(() => TestGame.Tile(3, 2) == Level.LASER_WALL_ID), 30, 60);
        Level.instance.SetTileValue(3, 2, meanwhile, 0);
        game.RunUntil(() => !tentacle.Entity.IsActive);

        Assert.Equal(afterwards, TestGame.Tile(3, 2));
    }

    [Fact]
    public void A_tentacle_does_not_outlive_its_room()
    {
        using TestGame game = Meet(EnemyType.Turret, (1, 1));
        Tentacle tentacle = RaiseTentacle();

        Revisit(game);

        // The tentacle comes from a shared pool and not from the room's grid, so reloading the
        // room has to switch it off separately.
        Assert.False(tentacle.Entity.IsActive);
        Assert.Equal(0, TestGame.Tile(3, 2));
    }

    /// <summary>
    /// The duck replaces whatever the grid has at its cell, so it must not be placed on (8, 3) in
    /// the hall, or there would be no enemy.
    /// </summary>
    private static TestGame Meet(EnemyType kind, (int X, int Y) me, string grid = Hall) =>
        TestGame.Story(TestGame.Put(grid, me, '@'), $"legend: {{ e: {{ tile: enemy, enemyType: {kind} }} }}", tuning: Tuning);

    /// <summary>
    /// Takes a tentacle from the pool, resets it and puts it on (3, 2), the tile that the tests
    /// read.
    /// </summary>
    private static Tentacle RaiseTentacle()
    {
        Tentacle tentacle = ObjectPool.instance.GetPooledTentacle();
        tentacle.Reset();
        tentacle.SetPosition(new Vec2(3, 2));
        return tentacle;
    }

    /// <summary>
    /// Goes to the first room of the story, which is the one already open, at the duck's own
    /// position, and runs until play has started again. Object references from before the call may
    /// then belong to the old visit.
    /// </summary>
    private static void Revisit(TestGame game)
    {
        GameManager.instance.GoToLevel("Level1_2_1", game.Me.GetCurrentPosition(), 0, wait: -1, Dir.None);
        game.RunUntil(GameManager.instance.IsCurrentState<GameManagerState_Play>);
    }
}
