/*
 * Checks what a blast does to the things around it: ducks, blocks, other bombs, story characters,
 * poisoned cells and paint. A test lays, places or rolls a bomb, waits for it to go off, and then
 * reads health, tiles, pooled effects or painted cells. Positions are chosen to sit just inside or
 * just outside the reach. Tiles and effects are read through shared instances, so the match has to
 * be started first.
 */
using static Vobli.Tests.TestGame;
using static Vobli.Workbench.Playthrough;

namespace Vobli.Tests;

public class BlastTests
{
    /// <summary>The first two seats are one team. The third, on (7, 4), is the other.</summary>
    private static readonly string PaintArena = Put(Put(Put(OpenArena, (1, 1), '1'), (7, 4), '2'), (1, 9), '3');

    private static List<OneTimeAnimation> Effects => ObjectPool.instance.pooledAnimations.FindAll(effect => effect.Entity.IsActive);

    [Theory]
    [InlineData(6, 5, 2)]
    [InlineData(4, 4, 2)]
    [InlineData(7, 5, 3)]
    [InlineData(5, 7, 3)]
    public void A_blast_hurts_only_the_block_around_it(int x, int y, int healthLeft)
    {
        using var game = Match(OpenArena, me: (4, 5), rival: (x, y));

        // The bomb lands on (5, 5), in front of the player. The rival is hurt on (6, 5) and (4,
        // 4), one cell away straight or diagonally, and unhurt two cells away on (7, 5) and (5,
        // 7).
        game.AwaitBlast(game.Lay());

        Assert.Equal(healthLeft, game.Rival.health);
    }

    [Fact]
    public void A_remote_set_off_at_rest_reaches_three_cells_through_walls_and_shows_it()
    {
        using var game = Match("""
            ###########
            #....3....#
            #....c....#
            #....R....#
            #..4......#
            #...1.#.2c#
            #.........#
            #....w....#
            #.........#
            #....c....#
            ###########
            """);
        Bomb remote = game.Lay(Actions.Special);
        Bomb inLine = Eggs.Place(2, 5);

        // The remote has to come to rest first, because one set off while sliding lacks this
        // reach.
        game.RunUntil(remote.IsCurrentState<BombState_Idle>).Press(Actions.Special);

        // From (5, 5) the arms hit the ducks on (4, 5) and on (8, 5), the latter behind a wall.
        // The duck on (5, 1) is four cells away and the one on (3, 4) is off the line.
        Assert.Equal([1, 1, 3, 3], game.Ducks.Select(duck => duck.health));
        // The block on (5, 2) breaks although the reinforced one on (5, 3) stands whole in front
        // of it. Those on (5, 9) and (9, 5) are four cells away and stay.
        Assert.Equal(
            [0, Level.WEAK_STRONGER_ID, 0, Level.BREAKABLE_ID, Level.BREAKABLE_ID],
            [Tile(5, 2), Tile(5, 3), Tile(5, 7), Tile(5, 9), Tile(9, 5)]);
        Assert.True(inLine.currentTimer <= 0.3f);
        // Four arms of three cells make 12 effects. They start in turn: 4 run at first and 8 a
        // quarter of a second later.
        Assert.Equal((12, 4), (Effects.Count, Effects.Count(effect => effect.animator.IsRunning)));
        game.Run(0.25f);
        Assert.Equal(8, Effects.Count(effect => effect.animator.IsRunning));
        game.RunUntil(() => Effects.Count == 0, 1);
    }

    [Fact]
    public void A_remote_set_off_while_it_slides_has_no_reach_and_shows_on_the_cell_that_it_hits()
    {
        using var game = Match(OpenArena, me: (1, 5), rival: (5, 7));
        Bomb remote = game.Kick(Actions.Special);

        // The rival on (5, 7) is two cells below, within an arm's three, so its full health shows
        // that the arms are missing.
        game.RunUntil(() => Tile(5, 5) == Level.BOMB_ID).Press(Actions.Special);

        Assert.Equal((1, 3), (game.Blasts, game.Rival.health));
        // The bomb is drawn at the centre of cell (5, 5). A cell is 64 units wide and y runs
        // downwards as negative numbers.
        Assert.Equal(new Vector2(5.5f, -5.5f) * 64, remote.Transform.Position);
    }

    [Fact]
    public void Blocks_break_and_drop_what_they_hold_but_a_reinforced_one_takes_two_blasts()
    {
        using var game = Match("""
            ##########
            #1...cwR.#
            #....#...#
            #2...p...#
            ##########
            """, more: "legend: { p: { tile: block, powerUpToSpawnOnBreak: Speed } }");

        // The five tiles checked all touch (6, 2). The reinforced block on (7, 1) is only cracked
        // to a weak one, so the second blast on the same cell is needed to clear it.
        game.AwaitBlast(Eggs.Place(6, 2));

        Assert.Equal([0, 0, Level.WEAK_ID, Level.WALL_ID, 0], [Tile(5, 1), Tile(6, 1), Tile(7, 1), Tile(5, 2), Tile(5, 3)]);
        Assert.Equal(PowerUpType.Speed, Assert.Single(Surroundings.GetPowerupsAround(6, 2)).powerUpType);
        game.AwaitBlast(Eggs.Place(6, 2));
        Assert.Equal(0, Tile(7, 1));
    }

    [Fact]
    public void Poison_lingers_on_nine_cells_and_muddles_every_key_for_a_while()
    {
        using var game = Match(OpenArena, me: (1, 1), rival: (6, 6));
        game.AwaitBlast(Eggs.Place(5, 5, BombType.Poison));
        // Counts over a wider block than the nine cells expected, so poison that spread too far
        // would raise the number.
        int PoisonedCells() => Cells.Block(5, 5, radius: 2).Count(cell => Tile(cell.x, cell.y, Level.PoisonLayer) == Level.POISON_ID);

        Assert.Equal((9, 2, true), (PoisonedCells(), game.Rival.health, game.Rival.isPoisoned));
        Assert.All(Dir.All.ToArray(), key => Assert.NotEqual(key, game.Rival.GetPoisonDir(key)));

        Assert.InRange(game.FramesUntil(() => PoisonedCells() == 0), FramesIn(2), FramesIn(2.9f));
        game.RunUntil(() => !game.Rival.isPoisoned, 1.1f);
        Assert.All(Dir.All.ToArray(), key => Assert.Equal(key, game.Rival.GetPoisonDir(key)));
        Assert.Empty(Effects);
    }

    [Fact]
    public void Poison_spares_the_duck_that_its_blast_has_knocked_out()
    {
        using var game = Match(OpenArena, me: (1, 1), rival: (6, 6), tuning: "VOBLI_HEALTH: 1");

        game.AwaitBlast(Eggs.Place(5, 5, BombType.Poison));

        // With 1 health the blast itself knocks the duck out, and the poison must not carry over
        // into its respawn.
        Assert.Equal((true, false), (game.Rival.isRespawning, game.Rival.isPoisoned));
    }

    [Theory]
    [InlineData(BombType.Ice)]
    [InlineData(BombType.Poison)]
    public void A_story_enemy_takes_only_the_damage_of_ice_and_poison(BombType type)
    {
        using var game = Story(Put(Put(OpenArena, (1, 1), '@'), (12, 9), 'r'));
        LiveThing robot = GameManager.instance.players[1];

        game.AwaitBlast(Eggs.Roll(11, 9, Dir.Right, type));

        Assert.Equal((1, false), (robot.health, robot.isPoisoned));
    }

    [Fact]
    public void In_the_story_a_blast_costs_the_hero_a_whole_heart()
    {
        using var game = Story(Put(OpenArena, (5, 5), '@'));

        game.AwaitBlast(game.Lay());

        // In the story the loss comes off lives, while health reads its full 3 afterwards.
        Assert.Equal((2, 3, true), (game.Me.lives, game.Me.health, game.Me.invulnerable));
    }

    [Fact]
    public void A_paint_bomb_marks_its_trail_and_splashes_its_block_for_its_team()
    {
        using var game = Match(PaintArena, GameMode.Paint);
        // Counts the paint layers in use on (6, 5). The number stays at 1 when the other team
        // paints over it, so a splash replaces the old one and does not pile up.
        int Pieces() =>
            Enumerable.Range(0, Level.instance.explosionTilesFloors)
                .Count(layer => Level.instance.GetTileExplosion(6, 5, layer) is not null);

        game.AwaitBlast(Eggs.Place(5, 5));
        Assert.Equal((9, 0, 1), (TilesOfTeam(0), TilesOfTeam(1), Pieces()));

        game.AwaitBlast(Eggs.Place(5, 5, owner: 2));
        Assert.Equal((0, 9, 1), (TilesOfTeam(0), TilesOfTeam(1), Pieces()));

        Eggs.Roll(2, 5, Dir.Right);
        game.RunUntil(() => Tile(7, 5) == Level.BOMB_ID);
        // The trail covers columns 2 to 7 of row 5, six cells. Three of them, columns 4 to 6,
        // belonged to the other team, which keeps 9 - 3 = 6.
        Assert.Equal((6, 6), (TilesOfTeam(0), TilesOfTeam(1)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 9)]
    [InlineData(7, 9)]
    public void A_fallen_painters_patch_goes_to_the_rival_that_felled_it_and_it_returns_to_its_start(int attacker, int tilesKept)
    {
        using var game = Match(PaintArena, GameMode.Paint);
        // This duck starts on the cell that the arena marks '2', so here the digits do not follow
        // the seat order.
        Player painter = game.Ducks[2];
        game.AwaitBlast(Eggs.Place(5, 4, owner: 2));
        // The step takes the painter off its start and onto its own patch, so that its return can
        // be seen.
        game.Press(Actions.Left, player: 2).Run(0.5f);

        // Seat 0 is on the other team and takes all nine tiles. No duck has the ids -1 or 7, so in
        // those cases the patch stays as it is.
        painter.ReceiveDamage(1, attackerId: attacker);
        game.RunUntil(() => !painter.isRespawning);

        Assert.Equal((9 - tilesKept, tilesKept), (TilesOfTeam(0), TilesOfTeam(1)));
        Assert.Equal(((7, 4), 3), (CellOf(painter), painter.lives));
    }

    /// <summary>
    /// An unpainted cell has no element, and null equals no team number, so it counts for neither
    /// side.
    /// </summary>
    private static int TilesOfTeam(int team) =>
        Level.instance.paintTileElements.SelectMany(row => row).Count(tile => tile?.paintColor == team);
}
