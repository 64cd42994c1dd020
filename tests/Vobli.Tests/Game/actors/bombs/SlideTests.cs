/*
 * Covers bombs on the move: what they do on meeting ducks, shields, swings, blocks, walls and each
 * other, and whether the grid keeps up. A bomb is kicked by the first player or rolled directly,
 * the game runs until a state, a cell or a time is reached, and the tests compare the bomb, the
 * ducks and the cells marked as taken. Two rules recur: a bomb that has gone off holds no cell,
 * and a block's picture agrees with its tile code. The helpers at the end time a swing and read
 * that picture.
 */
using static Vobli.Tests.TestGame;
using static Vobli.Workbench.Playthrough;

namespace Vobli.Tests;

public class SlideTests
{
    /// <summary>
    /// The middle row is open from column 1 to column 10, and the players stand in the rows above
    /// and below, out of the way of a bomb rolled along row 2.
    /// </summary>
    private const string Lane = """
        ############
        #1.........#
        #..........#
        #2.........#
        ############
        """;

    [Fact]
    public void A_kicked_bomb_takes_two_from_the_duck_that_it_hits_and_nothing_from_its_neighbour()
    {
        using var game = Match(Put(Put(Put(OpenArena, (1, 5), '1'), (6, 5), '2'), (6, 6), '3'));

        game.AwaitBlast(game.Kick());

        // The neighbour on (6, 6) would be within an ordinary blast, so its full health shows that
        // only the duck struck is hurt.
        Assert.Equal([3, 1, 3], game.Ducks.Select(duck => duck.health));
        Assert.Empty(Eggs.CellsTaken());
    }

    [Theory]
    [InlineData('.')]
    [InlineData('w')]
    public void A_raised_shield_stops_a_bomb_on_the_cell_before_it(char cellBefore)
    {
        // The low cost lets the rival hold its shield up until the bomb arrives.
        using var game = Match(Put(OpenArena, (5, 5), cellBefore), me: (1, 5), rival: (6, 5), tuning: "VOBLI_SHIELD_COST: 0.01");
        game.Hold(Actions.Shield, player: 1);
        Bomb bomb = game.Kick();

        game.RunUntil(bomb.IsCurrentState<BombState_Idle>, 2);

        Assert.Equal([(5, 5)], Eggs.CellsTaken());
        Assert.Equal(3, game.Rival.health);
        // With 'w' the weak block on (5, 5) has given way, and the bomb rests on its cell.
        Assert.Null(Blocks.On(5, 5));
    }

    [Theory]
    [InlineData(null, 8, 5)]
    [InlineData(Actions.Up, 6, 3)]
    [InlineData(Actions.Left, 8, 5)]
    public void A_timed_swing_parries_a_bomb_onwards_or_aside_but_never_back(string? held, int x, int y)
    {
        using var game = Match(OpenArena, me: (1, 5), rival: (6, 5));
        Bomb bomb = game.Kick();
        // The swing comes once the bomb passes x = 5 * 64 - 12 = 308, just before the left edge of
        // column 5. That is early enough to catch it on (5, 5), in front of the rival.
        SwingAsItNears(game, bomb);
        game.RunUntil(bomb.IsCurrentState<BombState_Parry>, 0.2f);
        if (held is not null)
        {
            // Aiming keeps the duck on its cell while it holds the direction.
            game.Hold(Actions.Aim, player: 1).Hold(held, player: 1);
        }

        // With no direction held the bomb flies on past the rival to (8, 5), and Up sends it along
        // column 6 to (6, 3). Left would send it back where it came from, so it is ignored and the
        // bomb flies on.
        game.RunUntil(() => Tile(x, y) == Level.BOMB_ID, 1.5f);

        Assert.Equal(3, game.Rival.health);
        Assert.Single(Eggs.CellsTaken());
    }

    [Theory]
    [InlineData('R', Level.WEAK_STRONGER_ID)]
    [InlineData('w', Level.WEAK_ID)]
    public void A_timed_swing_parries_a_bomb_out_of_a_block_and_leaves_the_block_standing(char block, int code)
    {
        using var game = Match(Put(OpenArena, (5, 5), block), me: (1, 5), rival: (6, 5));
        Bomb bomb = game.Kick();
        SwingAsItNears(game, bomb);

        game.RunUntil(bomb.IsCurrentState<BombState_Parry>, 0.2f);
        game.RunUntil(() => Tile(8, 5) == Level.BOMB_ID, 1.5f);

        // The parry takes the bomb away before the block is damaged, so both the tile and the
        // picture still show the block as it was built.
        Assert.Equal((code, code, 3), (Tile(5, 5), CodeShownBy(BlockBuiltOn(5, 5)), game.Rival.health));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(20000)]
    public void At_any_speed_a_bomb_holds_one_cell_at_a_time_and_rebounds_from_the_wall(int speed)
    {
        using var game = Match(Lane, tuning: $"BOMB_SPEED: {speed}, BOMB_BOUNCE_WAIT: 0.1, BOMB_TIME_TO_EXPLOTE: 9");
        List<int> columns = [];
        // Runs after each step and fails if the bomb holds no cell or two. It is attached before
        // the roll so that column 6, where the bomb starts, is recorded too.
        game.Stepped += () => columns.Add(Assert.Single(Eggs.CellsTaken()).X);
        Bomb bomb = Eggs.Roll(6, 2, Dir.Right);

        // The direction is tested first: the list is empty until a step has run, and columns[^1]
        // would then throw.
        game.RunUntil(() => bomb.GetCurrentMovingDir() == Dir.Left && columns[^1] == 8);

        // Repeated columns are collapsed, so 6, 6, 7, 7 counts as 6, 7. At the higher speed too,
        // no column may be skipped, and 10 is the last one before the wall.
        Assert.Equal([6, 7, 8, 9, 10, 9, 8], columns.Where((column, i) => i == 0 || column != columns[i - 1]));
    }

    [Theory]
    [InlineData(BombType.Normal, nameof(BombState_Moving))]
    [InlineData(BombType.Poison, nameof(BombState_Explode))]
    [InlineData(BombType.Ice, nameof(BombState_Explode))]
    [InlineData(BombType.Drill, nameof(BombState_Stick))]
    public void Each_kind_meets_a_wall_in_its_own_way(BombType type, string state)
    {
        using var game = Match(Lane, tuning: "BOMB_BOUNCE_WAIT: 0.1");
        Bomb bomb = Eggs.Roll(9, 2, Dir.Right, type);

        game.Run(0.6f);

        // Within 0.6 seconds the bomb has gone from column 9 to the wall beyond column 10. Only
        // the start of the state's name is compared, as more may follow it.
        Assert.StartsWith(state, bomb.GetCurrentStateName());
        Assert.Equal(bomb.HasGoneOff ? [] : [(10, 2)], Eggs.CellsTaken());
    }

    [Theory]
    [InlineData(BombType.Normal, BombType.Normal, true, true)]
    [InlineData(BombType.Normal, BombType.Ice, false, false)]
    [InlineData(BombType.Drill, BombType.Normal, false, true)]
    [InlineData(BombType.Drill, BombType.Remote, true, true)]
    public void Two_bombs_that_meet_settle_it_by_their_kinds(BombType sliding, BombType lying, bool sliderGoesOff, bool otherGoesOff)
    {
        using var game = Match(Lane);
        Bomb other = Eggs.Place(6, 2, lying);
        Bomb slider = Eggs.Roll(4, 2, Dir.Right, sliding);

        game.Run(0.6f);

        // A normal bomb sets off another and goes off with it, but does neither with ice. A drill
        // sets off the bomb that it meets, and goes off itself against a remote but not against a
        // normal one.
        Assert.Equal((sliderGoesOff, otherGoesOff), (slider.HasGoneOff, other.HasGoneOff));
        // The cells taken must be exactly those of the bombs still live; both lists are sorted
        // because their order does not matter.
        Assert.Equal(game.Bombs.Where(bomb => !bomb.HasGoneOff).Select(bomb => bomb.Cell).Order(), Eggs.CellsTaken().Order());
    }

    [Theory]
    [InlineData(BombType.Normal, 3)]
    [InlineData(BombType.Ice, 1)]
    public void A_bomb_breaks_through_a_weak_block_and_cracks_a_reinforced_one_harmlessly_but_ice_bursts_in_it(
        BombType type, int rivalHealth)
    {
        using var game = Match("""
            #########
            #1.w.R#.#
            #....2..#
            #.......#
            #########
            """);

        game.AwaitBlast(Eggs.Roll(2, 1, Dir.Right, type));

        // The rival stands right below the reinforced block on (5, 1), so its health tells the two
        // ends apart: 3 when a normal bomb pops there harmlessly, 1 when ice bursts with a real
        // blast.
        Assert.Equal((0, Level.WEAK_ID, rivalHealth), (Tile(3, 1), Tile(5, 1), game.Rival.health));
        Assert.Empty(Eggs.CellsTaken());
    }

    [Theory]
    [InlineData('R', BombType.Normal, "shield", Level.WEAK_ID)] // the block pops the bomb before the shield can stop it
    [InlineData('w', BombType.Normal, "shield", 0)] // the block gives way to the bomb that the shield stops
    [InlineData('R', BombType.Normal, "swing", Level.WEAK_STRONGER_ID)]
    [InlineData('w', BombType.Normal, "swing", Level.WEAK_ID)]
    [InlineData('R', BombType.Ice, "wall", Level.WEAK_ID)]
    [InlineData('w', BombType.Ice, "wall", 0)]
    [InlineData('R', BombType.Drill, "wall", Level.WEAK_ID)]
    [InlineData('R', BombType.Normal, "nothing", Level.WEAK_ID)]
    [InlineData('w', BombType.Normal, "nothing", 0)]
    public void Whatever_a_bomb_meets_inside_a_block_the_block_looks_as_the_grid_says(char block, BombType type, string beyond, int code)
    {
        string grid = Put(OpenArena, (5, 5), block);
        (int X, int Y) rival = beyond is "shield" or "swing" ? (6, 5) : (5, 6);
        using var game = Match(beyond == "wall" ? Put(grid, (6, 5), '#') : grid, me: (1, 5), rival, tuning: "VOBLI_SHIELD_COST: 0.01");
        if (beyond == "shield")
        {
            // The shield must be up before the bomb is rolled, since only three cells lie between
            // them.
            game.Hold(Actions.Shield, player: 1).Run(0.5f);
        }

        Bomb bomb = Eggs.Roll(2, 5, Dir.Right, type);
        if (beyond == "swing")
        {
            SwingAsItNears(game, bomb);
        }

        // Twenty seconds is enough even for a drill that sticks in place and burns its full 15.
        // The extra second gives the block's picture time to settle.
        game.RunUntil(() => game.Bombs.Count == 0, 20).Run(1);

        Assert.Equal((code, code), (Tile(5, 5), CodeShownBy(BlockBuiltOn(5, 5))));
    }

    [Fact]
    public void In_the_story_a_bomb_pops_short_of_a_reinforced_block()
    {
        using var game = Story(Put(Put(OpenArena, (1, 1), '@'), (8, 5), 'R'));
        Bomb bomb = Eggs.Roll(5, 5, Dir.Right);

        game.AwaitBlast(bomb);

        // The bomb stops on the cell before the block and still cracks it from there.
        Assert.Equal(((7, 5), Level.WEAK_ID), (bomb.Cell, Tile(8, 5)));
    }

    [Fact]
    public void A_bomb_set_off_as_it_crosses_into_a_new_cell_leaves_none_behind()
    {
        using var game = Match(Lane);
        Bomb bomb = Eggs.Roll(5, 2, Dir.Right);
        // Stops on the first frame on which the bomb counts as being on (6, 2), when a mark could
        // most easily be left on (5, 2).
        game.RunUntil(() => bomb.Cell == (6, 2));

        bomb.Explode();

        Assert.Empty(Eggs.CellsTaken());
    }

    [Theory]
    [InlineData(9, 5, 7)] // against the pillar: two tiles and the blast
    [InlineData(2, 0, 2)] // knocked out on the way: the blast is only for show
    public void A_drill_carries_a_duck_a_tile_a_second_and_goes_off_once(int health, int healthLeft, int bystanderLeft)
    {
        string grid = Put(Put(Put(Put(Put(OpenArena, (1, 5), '1'), (4, 5), '2'), (6, 6), '3'), (5, 5), 'w'), (7, 5), '%');
        using var game = Match(grid, egg: BombType.Drill, tuning: $"VOBLI_HEALTH: {health}");
        Bomb drill = game.Kick(Actions.Special);
        game.RunUntil(game.Rival.IsCurrentState<PlayerState_DrillPushed>);

        // The rival is carried from (4, 5) to (6, 5), two tiles at a second each, before the
        // pillar on (7, 5) ends the ride.
        Assert.InRange(game.FramesUntil(() => drill.HasGoneOff), FramesIn(2), FramesIn(2) + 4);

        Assert.Equal(((6, 5), 1), (CellOf(game.Rival), game.Blasts));
        // Each tile costs 1 and the blast 2, so 9 - 1 - 1 - 2 = 5, while the bystander on (6, 6)
        // loses just the blast's 2. With 2 health the second tile takes the last point, and the
        // blast then hurts nobody.
        Assert.Equal((healthLeft, bystanderLeft), (game.Rival.health, game.Ducks[2].health));
        Assert.Equal(0, Tile(5, 5));
    }

    [Fact]
    public void A_carried_duck_can_parry_the_drill_but_only_after_the_first_tile()
    {
        using var game = Match(OpenArena, me: (1, 5), rival: (4, 5), egg: BombType.Drill);
        Bomb drill = game.Kick(Actions.Special);
        // The first press comes before a whole tile has been covered and must be ignored, so the
        // drill keeps pushing.
        game.RunUntil(drill.IsCurrentState<BombState_DrillPush>).Press(Actions.Shield, player: 1);
        Assert.True(drill.IsCurrentState<BombState_DrillPush>());

        // Health of 2 marks the end of the first tile. The rival is then on (5, 5), and from there
        // the parried drill runs on to the far wall.
        game.RunUntil(() => game.Rival.health == 2).Press(Actions.Shield, player: 1).RunUntil(drill.IsCurrentState<BombState_Stick>, 2);

        Assert.Equal(((13, 5), (5, 5), 2), (drill.Cell, CellOf(game.Rival), game.Rival.health));
    }

    [Theory]
    [InlineData(GameMode.Normal)]
    [InlineData(GameMode.Coins)]
    [InlineData(GameMode.Paint)]
    public void However_bots_throw_bombs_about_the_grid_marks_no_cell_without_one(GameMode mode)
    {
        for (int seed = 0; seed < 3; seed++)
        {
            using var game = With(Shipped, seed);
            game.StartMatch(mode, humans: 0);
            // Up to 300 checks at 0.2 seconds each watch about a minute of play per seed, or less
            // if the match ends sooner.
            for (int check = 0; check < 300 && GameManager.instance.IsCurrentState<GameManagerState_Play>(); check++)
            {
                // A taken cell must belong to a bomb that has not gone off. Both layers are
                // searched because a buried drill is recorded on layer 1.
                Assert.All(Eggs.CellsTaken(), cell => Assert.Contains(game.Bombs, bomb => !bomb.HasGoneOff
                    && (Level.instance.GetBombInArray(cell.X, cell.Y, 0) == bomb
                        || Level.instance.GetBombInArray(cell.X, cell.Y, 1) == bomb)));
                game.Run(0.2f);
            }
        }
    }

    [Fact]
    public void An_arrow_at_the_screens_edge_follows_a_bomb_that_has_slid_out_of_view()
    {
        // Repeats column 5 of each row 28 times, which stretches the lane from 12 to 40 columns
        // without moving the players.
        string wide = string.Join('\n', Lane.Split('\n').Select(row => row.Insert(5, new string(row[5], 28))));
        using var game = Match(wide, tuning: "BOMB_SPEED: 900, SHOW_INDICATOR_FOR_BOMB_OUTSIDE_OF_SCREEN: true");
        game.Run(2);
        Bomb bomb = game.Kick();
        Assert.False(bomb.indicatorRT.Entity.IsActive);

        game.RunUntil(() => bomb.indicatorRT.Entity.IsActive, 3);

        Assert.True(bomb.Transform.WorldPosition.X > 680);
        // The bomb is beyond 680 by now while the arrow stays near 600, so it is held at the edge
        // and does not travel along with the bomb.
        Assert.Equal(600, bomb.indicatorRT.WorldPosition.X, 20f);
        game.AwaitBlast(bomb);
        Assert.False(bomb.indicatorRT.Entity.IsActive);
    }

    /// <summary>The rival on (6, 5) swings as a bomb from the left nears (5, 5), in time to parry it there.</summary>
    private static void SwingAsItNears(TestGame game, Bomb bomb) =>
        game.RunUntil(() => bomb.Transform.Position.X > (5 * 64) - 12).Press(Actions.Shield, player: 1);

    /// <summary>The weak or reinforced block that the level was built with on a cell, whatever has become of it.</summary>
    private static TileElement BlockBuiltOn(int x, int y) => Level.instance.tiles.Single(tile => (tile.posX, tile.posY) == (x, y)
        && tile.tileType is TileElement.TileType.Weak or TileElement.TileType.WeakStronger);

    /// <summary>The code that a block's picture stands for: whole, cracked or plain, or broken and gone.</summary>
    private static int CodeShownBy(TileElement block)
    {
        Transform? picture = block.Entity.Transform.Children.FirstOrDefault(child => child.Entity.Name == "picture");
        // A picture that is missing or hidden means that the block is gone, which matches tile
        // code 0.
        if (picture is not { Visible: true })
        {
            return 0;
        }

        Image? cage = picture.Children.FirstOrDefault(child => child.Entity.Name == "cage")?.Entity.Get<Image>();
        // Only the whole cage picture stands for a reinforced block. A cracked one shows another
        // picture and a plain weak block may have no cage, and both read as weak.
        return cage?.Sprite?.Name == "tiles/cage" ? Level.WEAK_STRONGER_ID : Level.WEAK_ID;
    }
}
