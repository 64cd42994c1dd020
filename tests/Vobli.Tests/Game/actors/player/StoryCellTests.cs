/*
 * Walks a duck through small story rooms drawn as text and checks what a single cell does to it:
 * key, door, egg, feather, hole, sign, spring or stairs. Cell draws a room with one thing in front
 * of the start, Room adds a legend or settings, and Story loads the rooms in order. Outcomes are
 * read from the duck and from static objects for the level, the configuration and the saved
 * progress, which follow the game built last.
 */
using static Vobli.Tests.TestGame;

namespace Vobli.Tests;

public sealed class StoryCellTests
{
    /// <summary>
    /// Two texts make two pages, which is what the count of presses in ReadBy depends on.
    /// </summary>
    private const string Sign =
        "{ textsToShow: [{ textToShow: powerup_speed, vobliFace: vobliHappy }, { textToShow: powerup_health, vobliFace: vobliHappy }] }";
    /// <summary>
    /// Names the second room of a Story list and the cell (2, 2), so the tests that use it start
    /// that room with a plain floor tile there.
    /// </summary>
    private const string ToRoomTwo = "{ targetLevel: Level1_2_2, targetPosition: [2, 2] }";

    [Fact]
    public void A_key_is_taken_from_the_next_tile_and_opens_the_end_door()
    {
        using var game = Story("""
            ##E###
            #....#
            #.@K.#
            #....#
            ######
            """);
        // The first try is made without the key: the duck walks up against the door at (2, 0) and
        // play must go on. Up is released so that it does not disturb the walk back.
        game.Hold(Actions.Up).Run(1).Release(Actions.Up);
        Assert.True(GameManager.instance.IsCurrentState<GameManagerState_Play>());
        new Pilot(game).WalkTo(new Vec2(2, 2));
        game.Press(Actions.Right).Run(1);
        // The duck is still on (2, 2) while the key lay on (3, 2), so it was taken by reaching and
        // not by stepping on it.
        Assert.Equal(((2, 2), true), (CellOf(game.Me), GameConfig.instance.HAS_KEY));
        game.Hold(Actions.Up).RunUntil(GameManager.instance.IsCurrentState<GameManagerState_LevelEnd>, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bumping_the_story_egg_or_a_rivals_lying_drill_ends_the_walk_and_the_duck_walks_on(bool drill)
    {
        // Both cases have the obstacle on (3, 2) and the duck on (2, 2), so the same key presses
        // serve for either.
        using var game = drill ? Match(OpenArena, me: (2, 2), rival: (9, 9)) : Story(Cell('G'));
        if (drill)
        {
            // Invulnerability keeps a blast from deciding the result, as the drill belongs to the
            // other duck.
            game.Me.invulnerable = true;
            Eggs.Place(3, 2, BombType.Drill, owner: 1);
        }

        game.Press(Actions.Right).RunUntil(game.Me.IsCurrentState<PlayerState_Idle>, 1);
        Assert.Equal(((2, 2), Dir.Right), (CellOf(game.Me), game.Me.facingDir));
        // A free step down shows that the bump left no half-finished walk behind.
        game.Press(Actions.Down).RunUntil(() => CellOf(game.Me) == (2, 3), 1);
    }

    [Fact]
    public void The_golden_feather_is_worth_a_fourth_heart()
    {
        using var game = Story(Cell('F'));
        // Two presses towards the feather must still give one heart and one sound.
        game.Press(Actions.Right).Run(1).Press(Actions.Right).Run(1);
        Assert.Equal(4, game.Me.lives);
        Assert.Single(game.Sounds, "hidden_feather");
    }

    [Fact]
    public void No_bomb_is_laid_on_a_hole_and_one_that_slides_in_goes_off()
    {
        using var game = Story([Room(Cell('O'), $"legend: {{ O: {ToRoomTwo} }}"), Room(Cell('.', start: '.'))]);
        game.Press(Actions.Bomb).Run(0.5f);
        Assert.Empty(game.Bombs);

        var (x, y) = CellOf(game.Me);
        // With the duck on (2, 2) the egg starts on (3, 1) and rolls down into the hole on (3, 2).
        Bomb bomb = Eggs.Roll(x + 1, y - 1, Dir.Down);
        game.RunUntil(() => bomb.HasGoneOff, 0.5f);
    }

    [Fact]
    public void A_sign_opens_once_by_itself_turns_a_page_a_press_and_is_not_confused_with_another_rooms()
    {
        // The hole at (2, 1) lies right above the start, and both rooms have the same sign on the
        // same cell, so nothing but the room itself tells the two signs apart.
        using var game = Story(
        [
            Room(Put(Cell('S'), (2, 1), 'O'), $"legend: {{ S: {Sign}, O: {ToRoomTwo} }}"),
            Room(Cell('S', start: '.'), $"legend: {{ S: {Sign} }}"),
        ]);
        ReadBy(Actions.Right);
        // Walking at a sign that has been read must leave the duck idle; after that the bomb key
        // opens it on request and lays no egg.
        game.Press(Actions.Right).Run(0.3f);
        Assert.True(game.Me.IsCurrentState<PlayerState_Idle>());
        ReadBy(Actions.Bomb);
        Assert.Empty(game.Bombs);
        new Pilot(game).WalkTo(new Vec2(2, 1)).AwaitControl();
        ReadBy(Actions.Right);

        void ReadBy(string action)
        {
            // The text is still open after two bomb presses, and the third one closes it.
            game.Press(action).Press(Actions.Bomb).Run(1).Press(Actions.Bomb).Run(1);
            Assert.True(game.Me.IsCurrentState<PlayerState_Text>());
            game.Press(Actions.Bomb).RunUntil(game.Me.IsCurrentState<PlayerState_Idle>, 1);
        }
    }

    [Theory]
    [InlineData("false", Actions.Right)]
    [InlineData("true", Actions.Right)]
    [InlineData("true", Actions.Dash)]
    public void A_hole_drops_the_duck_into_the_next_room_where_it_can_be_seen(string dark, string action)
    {
        // A dash of one tile ends exactly on the hole at (3, 2), where a walking step would end
        // too.
        using var game = Story(
            [Room(Cell('O'), $"legend: {{ O: {ToRoomTwo} }}"), Room(Cell('.', start: '.'), $"settings: {{ darkLevel: {dark} }}")],
            tuning: "VOBLI_CAN_DASH: true, VOBLI_TILES_TO_DASH: 1");
        // The duck is idle before it falls as well, so waiting for the fall first keeps the second
        // wait from ending in the old room.
        game.Press(action).RunUntil(game.Me.IsCurrentState<PlayerState_Falling>, 1).RunUntil(game.Me.IsCurrentState<PlayerState_Idle>);
        Assert.Equal(
            ("Level1_2_2", (2, 2), Colour.White), (Persistence.instance.currentLevelName, CellOf(game.Me), game.Me.playerImage.Colour));
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.5f)]
    [InlineData(true, 0)]
    public void A_spring_brings_the_duck_out_of_a_hole_in_the_next_room_to_the_players_own_music(bool fromTheDark, float volume)
    {
        // ToString gives "True" or "False", and the settings are written in lower case.
        using var game = Story(
            [Room(Cell('J'), $"legend: {{ J: {ToRoomTwo} }}\nsettings: {{ darkLevel: {fromTheDark.ToString().ToLowerInvariant()} }}"),
             Room(Cell('.', start: '.'))]);
        Persistence.instance.musicVol = volume;
        game.RunUntil(game.Me.IsCurrentState<PlayerState_Idle>);
        game.Press(Actions.Right).RunUntil(game.Me.IsCurrentState<PlayerState_ExitHole>).RunUntil(game.Me.IsCurrentState<PlayerState_Idle>);
        // The saved volume and the one in use are both compared, so neither a change to the
        // setting nor a source left at another volume goes unnoticed. Zero covers a player who has
        // muted the music.
        Assert.Equal(
            (false, volume, volume),
            (Persistence.instance.backFromDark, Persistence.instance.musicVol, SoundManager.instance.musicAudioSource.Volume));
    }

    [Fact]
    public void Stairs_change_the_floor_whatever_other_clip_ends_on_the_way()
    {
        using var game = Story(
            """
            ########
            #.:...:#
            #.....:#
            #@/==H=#
            #......#
            ########
            """,
            "upper: [[3, 1, 3, 2]]",
            tuning: "POWER_UP_FX_ENABLED: true");
        // Starts a clip that has nothing to do with the stairs, so that its end can fall within a
        // climb.
        game.Me.SetPowerUpFxAnimation("strength_intro");
        // One press carries the duck over the whole flight: from (1, 3) over the step at (2, 3) to
        // (3, 2), and later from (5, 4) over (5, 3) to (5, 2).
        Climb(Actions.Right, to: (3, 2), floor: 1, Dir.Right);
        Climb(Actions.Left, to: (1, 3), floor: 0, Dir.Left);
        new Pilot(game).WalkTo(new Vec2(5, 4));
        Climb(Actions.Up, to: (5, 2), floor: 1, Dir.Up);
        Climb(Actions.Down, to: (5, 4), floor: 0, Dir.Down);

        void Climb(string key, (int, int) to, int floor, int facing)
        {
            game.Press(key).RunUntil(game.Me.IsCurrentState<PlayerState_Idle>, 2);
            Assert.Equal((to, floor, facing), (CellOf(game.Me), game.Me.currentFloor, game.Me.facingDir));
        }
    }

    /// <summary>A small room with one thing at (3, 2), in front of the start.</summary>
    private static string Cell(char thing, char start = '@') => $"""
        ######
        #....#
        #.{start}{thing}.#
        #....#
        ######
        """;
}
