/*
 * Plays short matches and story levels without a screen to check what a hit costs a duck and which
 * state it ends in. A test draws its room by putting signs into OpenArena, gives tuning values as
 * text, causes the hit and then steps the game until the expected state comes. The instances of
 * GameManager, Level and Persistence belong to the running game, so they are used only after Match
 * or Story has built it. In a match a hit lowers health, while the story tests count the hero's
 * hearts in lives.
 */
using static Vobli.Tests.TestGame;
using static Vobli.Workbench.Playthrough;

namespace Vobli.Tests;

public class DamageTests
{
    [Fact]
    public void A_hit_duck_flinches_on_its_tile_and_flickers_unhurt_for_a_while()
    {
        using var game = Match(OpenArena, me: (2, 2), rival: (9, 9), tuning: "VOBLI_HIT_TIME: 0.5, VOBLI_INVULNERABLE_TIME_AFTER_HIT: 2");
        Vector2 onTile = game.Me.Transform.Position;
        HashSet<float> alphas = [];
        // The handler notes the opacity after each step, so the set ends up with every value the
        // flicker went through.
        game.Stepped += () => alphas.Add(game.Me.playerImage.Colour.A);
        // One step to the right starts a move, so the position check below shows that the hit puts
        // the duck back on its tile.
        game.Press(Actions.Right).Step();

        game.Me.ReceiveDamage(1);
        // The second hit falls into the unhurt time that the first one started, so health goes
        // from 3 to 2 and not to 1.
        game.Me.ReceiveDamage(1);

        Assert.Equal((2, onTile), (game.Me.health, game.Me.Transform.Position));
        Assert.True(game.Me.IsCurrentState<PlayerState_Hit>());
        Assert.InRange(game.FramesUntil(() => !game.Me.invulnerable), FramesIn(2), FramesIn(2) + 2);
        Assert.True(game.Me.IsCurrentState<PlayerState_Idle>());
        Assert.Equal([0.5f, 1], alphas.Order());
        Assert.Equal(Colour.White, game.Me.playerImage.Colour);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void A_raised_shield_breaks_in_place_of_the_duck(bool ignoreShield, int healthLeft)
    {
        using var game = Match(OpenArena, me: (2, 2), rival: (9, 9));
        game.Hold(Actions.Shield).RunUntil(game.Me.IsCurrentState<PlayerState_Shield>);

        // The shield breaks in both rows. Only a hit that ignores it also reaches the duck and
        // takes 1 of its 3 health.
        game.Me.ReceiveDamage(1, ignoreShield: ignoreShield);

        Assert.Equal(healthLeft, game.Me.health);
        Assert.True(game.Me.IsCurrentState<PlayerState_ShieldBreak>());
    }

    [Fact]
    public void Health_is_capped_for_a_human_but_not_for_a_bot()
    {
        using var game = Match(Put(Put(OpenArena, (1, 1), '1'), (9, 9), '2'), bots: 1);

        game.Me.SetHealth(7);
        game.Rival.SetHealth(7);

        Assert.Equal((3, 7), (game.Me.health, game.Rival.health));
    }

    [Fact]
    public void A_duck_with_lives_left_comes_back_whole_on_a_free_cell()
    {
        // The one free cell is the dot at column 2, row 3, counted from zero at the top left. The
        // duck must come back there and not at its start in column 3, row 1.
        using var game = Match("""
            #####
            #1c2#
            #ccc#
            #c.c#
            #####
            """);
        game.Rival.ReceiveDamage(3);
        Assert.Equal((2, true), (game.Rival.lives, game.Rival.isRespawning));

        game.RunUntil(game.Rival.IsCurrentState<PlayerState_Idle>);

        Assert.Equal(((2, 3), 3, 2, true), (CellOf(game.Rival), game.Rival.health, game.Rival.lives, game.Rival.invulnerable));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void A_last_life_or_a_fatal_hit_puts_a_duck_out_of_the_match(int lives, bool fatal)
    {
        // With a third duck on the field, two are still left when the rival is out.
        using var game = Match(Put(Put(Put(OpenArena, (1, 1), '1'), (5, 5), '2'), (9, 9), '3'), tuning: $"VOBLI_LIVES: {lives}");
        // A value that is no frame number makes sure that the frame checked below was written by
        // this hit.
        GameManager.instance.playerDeathFrameDictionary[1] = -1;

        game.Rival.ReceiveDamage(3, removeAllLives: fatal);

        Assert.Equal((true, 0, Time.Frame), (game.Rival.isDead, game.Rival.lives, GameManager.instance.playerDeathFrameDictionary[1]));
        Assert.DoesNotContain(game.Rival, GameManager.instance.players);
        game.RunUntil(() => !game.Rival.playerSpriteObject.IsActive, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_story_hero_is_not_hurt_while_the_room_changes_or_the_level_ends(bool roomChange)
    {
        // The second room is there so that the change of rooms has somewhere to go.
        using var game = Story([Room(Put(OpenArena, (5, 5), '@')), Room(OpenArena)]);
        if (roomChange)
        {
            GameManager.instance.GoToLevel("Level1_2_2", new Vec2(1, 1), 0, -1, Dir.None);
        }
        else
        {
            GameManager.instance.ExitLevel();
        }

        // No step is made in between, so the protection must hold from the moment the change or
        // the exit begins.
        game.Me.ReceiveDamage(3);

        Assert.Equal((3, 3), (game.Me.lives, game.Me.health));
    }

    [Fact]
    public void The_story_hero_is_not_hurt_while_the_game_stands_still_or_the_boxer_has_it()
    {
        using var game = Story(Put(OpenArena, (5, 5), '@'));
        GameManager.instance.SetTextMode(true);
        game.Me.ReceiveDamage(3);
        GameManager.instance.SetTextMode(false);
        game.Me.SetState<PlayerState_AttackedByBoxer>(new FSMData { intData = PlayerState_AttackedByBoxer.FirstAttack });
        game.Me.ReceiveDamage(3);
        Assert.Equal((3, 3), (game.Me.lives, game.Me.health));

        game.Me.vobliSpriteAnimator = game.Me.Entity.Add<Animator>();
        game.Me.vobliSpriteAnimator.Clips = Runtime.Content.Clips("VobliBoxAnimator");
        // The events of the boxer's animation are sent by hand. His blow takes its heart through
        // them, from 3 lives to 2, although ReceiveDamage had no effect during the same state.
        game.Me.PrintEvent("last_hit");
        game.Me.PrintEvent("hit_left");

        game.RunUntil(game.Me.IsCurrentState<PlayerState_Idle>, 2);
        Assert.Equal((2, Vector2.Zero), (game.Me.lives, game.Me.playerSpriteObject.Transform.Position));
    }

    [Fact]
    public void Only_a_rooms_last_enemy_drops_the_key()
    {
        using var game = Story(
            Put(Put(Put(OpenArena, (1, 1), '@'), (12, 2), 't'), (12, 7), 't'), "settings: { enemiesDeadUnlocksDoor: true }");
        static bool KeyHasDropped() => Cells.Block(7, 5, radius: 7).Any(cell => Tile(cell.x, cell.y, Level.PAINT_FLOOR) == Level.KEY_ID);

        Eggs.Place(11, 1).Explode();
        // The list of players holds enemies too, so 2 means the hero and the one enemy left.
        Assert.Equal((2, false), (GameManager.instance.players.Count, KeyHasDropped()));

        Eggs.Place(11, 6).Explode();
        Assert.True(KeyHasDropped());
        // The key lies on the cell where the last enemy started, and not where the first one died.
        Assert.True(Persistence.instance.keyPosition is (12, 7));
    }

    [Fact]
    public void A_punch_into_the_wall_costs_two_hearts()
    {
        // A push of 11 tiles is longer than the way down from row 5, so it is sure to end at the
        // wall.
        using var game = Story(Put(OpenArena, (5, 5), '@'), tuning: "VOBLI_SHIELD_TILES_TO_PUSH: 11, VOBLI_PUSHED_SPEED: 5555");

        game.Me.SetState<PlayerState_Pushed>(new FSMData { intData = Dir.Down, boolData3 = true });

        game.RunUntil(game.Me.IsCurrentState<PlayerState_Idle>, 3);
        // The duck stops in row 9, the last free one, and has 1 of its 3 lives left.
        Assert.Equal(((5, 9), 1), (CellOf(game.Me), game.Me.lives));
    }

    [Fact]
    public void Touching_a_boss_knocks_the_duck_to_the_nearest_free_cell_and_stuns_it()
    {
        using var game = Story(Put(OpenArena, (5, 5), '@'));
        // The boss fills columns 3 to 7 and rows 2 to 6, with the duck inside at (5, 5). The
        // nearest way out is two cells down, at (5, 7), while the sides are three cells away and
        // the top is four.
        foreach (Vec2 cell in Cells.Block(5, 4, radius: 2))
        {
            Level.instance.SetTileValue(cell.x, cell.y, Level.BOSS_ID, 0);
        }

        game.Me.ReceiveDamage(1, pushToEmptyTile: true);

        game.RunUntil(game.Me.IsCurrentState<PlayerState_Stunned>, 1);
        Assert.Equal((5, 7), CellOf(game.Me));
    }

    [Theory]
    [InlineData('.', 4, GameMode.Normal)]
    [InlineData('c', 3, GameMode.Normal)]
    [InlineData('.', 4, GameMode.Paint)] // every floor tile is paint
    public void A_shove_moves_a_duck_one_free_cell_and_stuns_it_until_it_shakes_that_off(char behind, int column, GameMode mode)
    {
        // The rival stands between the shover and the cell at column 4. If that cell is free it is
        // moved there, and if it is blocked it stays in column 3, but it is stunned either way.
        using var game = Match(
            Put(OpenArena, (4, 2), behind), me: (2, 2), rival: (3, 2), mode, tuning: "VOBLI_SHIELD_CAN_PUSH: true, VOBLI_STUNNED_TIME: 4");
        game.Press(Actions.Shield).RunUntil(game.Rival.IsCurrentState<PlayerState_Stunned>, 1);
        Assert.Equal((column, 2), CellOf(game.Rival));

        // The step between the two presses makes them count as separate ones. Together they take
        // about one second off the stun of 4, so the rival is idle again after about 3.
        game.Press(Actions.Bomb, player: 1).Step().Press(Actions.Bomb, player: 1);

        Assert.InRange(game.FramesUntil(game.Rival.IsCurrentState<PlayerState_Idle>), FramesIn(3) - 5, FramesIn(3));
    }
}
