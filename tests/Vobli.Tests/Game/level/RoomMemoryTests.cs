/*
 * Plays stories of one or two linked rooms with a Pilot that walks through their doors, lays eggs
 * and waits for control. The usual course is to change something in the first room, go through the
 * door at (8, 2), come back through the one at (0, 2) and read the tiles again. Saved state is
 * read or set through Persistence and GameConfig. Coordinates always belong to the room the duck
 * is in at that moment.
 */
using static Vobli.Tests.TestGame;

namespace Vobli.Tests;

/// <summary>What a story level remembers when a room is left, and what it forgets.</summary>
public sealed class RoomMemoryTests
{
    /// <summary>
    /// Onward and Back are legend entries that lead to each other's rooms, each arriving on the
    /// cell just inside the opposite door.
    /// </summary>
    private const string Onward = """ ">": { targetLevel: Level1_2_2, targetPosition: [1, 2] } """;
    private const string Back = """ "<": { targetLevel: Level1_2_1, targetPosition: [7, 2] } """;

    private static readonly string Landing = Room("#########\n#.......#\n<.......#\n#.......#\n#########", $"legend: {{ {Back} }}");

    [Fact]
    public void A_broken_wall_a_taken_key_and_a_found_secret_stay_so_but_a_reinforced_block_returns()
    {
        using var game = Story([Room("#########\n#c.R.K.?#\n#@......>\n#.......#\n#########", $"legend: {{ {Onward} }}"), Landing]);
        var pilot = new Pilot(game);
        pilot.LayEgg(new Vec2(2, 2)).TakeCover().LayEgg(new Vec2(2, 2)).TakeCover().WalkTo(new Vec2(5, 1)).WalkTo(new Vec2(7, 1));
        game.Run(1);
        // Both walls are open before the duck leaves, so a difference on its return is due to the
        // change of rooms.
        Assert.Equal((0, 0), (Tile(1, 1), Tile(3, 1)));

        pilot.WalkTo(new Vec2(8, 2)).WalkTo(new Vec2(0, 2)).AwaitControl();

        Assert.Equal((0, Level.WEAK_STRONGER_ID, 0), (Tile(1, 1), Tile(3, 1), Tile(5, 1, Level.PAINT_FLOOR)));
        Assert.True(GameConfig.instance.HAS_KEY && Assert.Single(Level.instance.secretsTiles).once);
    }

    [Fact]
    public void A_retry_begins_on_the_checkpoint_with_the_key_and_the_map_and_its_bomb_stays_behind()
    {
        using var game = Story(
        [
            Room("#########\n#..K.M..#\n#@......>\n#.......#\n#########", $"legend: {{ {Onward} }}"),
            Room("#########\n#....T..#\n<..C....#\n#.......#\n#########", $"legend: {{ {Back} }}"),
        ]);
        var pilot = new Pilot(game);
        pilot.WalkTo(new Vec2(3, 1)).WalkTo(new Vec2(5, 1)).WalkTo(new Vec2(8, 2)).WalkTo(new Vec2(2, 2)).Face(Dir.Right);
        // The flag must be set before the duck leaves, or the retry below would have no checkpoint
        // to begin on.
        game.Press(Actions.Bomb).RunUntil(() => Persistence.instance.continueFromCheckpoint);
        pilot.WalkTo(new Vec2(0, 2));
        Assert.Empty(game.Bombs);

        // Back to the checkpoint's room, so that the duck is lost there.
        pilot.WalkTo(new Vec2(8, 2));
        // Kept because the retry brings a new GameManager, and the end of this one shows that the
        // old game is gone.
        GameManager lost = GameManager.instance;
        game.Me.ReceiveDamage(9, removeAllLives: true);
        // Stops after 30 presses, so a menu that never closes fails the assertion below instead of
        // hanging the test.
        for (int presses = 0; presses < 30 && lost.IsAlive(); presses++)
        {
            game.Press(Actions.Accept).Run(0.5f);
        }

        // The instance is looked up again at each check, as the manager is replaced while this
        // waits.
        game.RunUntil(
            () => Persistence.instance.currentRoom == "Level1_2_2" && GameManager.instance.IsCurrentState<GameManagerState_Play>());
        Assert.False(lost.IsAlive());
        // The duck may stand on the checkpoint at (3, 2) or one cell beside it.
        Assert.InRange(TileGeometry.GetManhattanDistance(GameManager.instance.MainPlayer!.GetCurrentPosition(), new Vec2(3, 2)), 0, 1);
        Assert.True(GameConfig.instance is { HAS_KEY: true, HAS_MAP: true });
    }

    [Fact]
    public void A_locked_rooms_doors_open_with_its_last_enemy_and_stay_open()
    {
        using var game = Story(
        [
            Room(
                "#########\n#...t...#\n#@......)\n#.......#\n#########",
                """legend: { ")": { targetLevel: Level1_2_2, targetPosition: [1, 2] } }"""),
            Landing,
        ]);
        var pilot = new Pilot(game);
        // While the enemy lives, the door's cell reads as a wall.
        Assert.Equal(Level.WALL_ID, Tile(8, 2));

        pilot.LayEgg(new Vec2(3, 1)).TakeCover();
        game.RunUntil(() => Tile(8, 2) == 0, 2);
        pilot.WalkTo(new Vec2(8, 2)).WalkTo(new Vec2(0, 2)).AwaitControl();

        // Read after a round trip, so the room has been entered again: the door is still open and
        // the enemy hasn't come back.
        Assert.Equal((0, false), (Tile(8, 2), ActorQueries.IsAnyEnemyAlive()));
    }

    [Fact]
    public void The_dark_lowers_the_music_only_while_the_duck_is_in_it()
    {
        using var game = Story(
        [
            Room("#########\n#.......#\n#@......>\n#.......#\n#########", $"legend: {{ {Onward} }}"),
            Landing + "settings: { darkLevel: true }",
        ]);
        Persistence.instance.musicVol = 0.5f;
        var pilot = new Pilot(game);
        float VolumeBeyond(int doorX)
        {
            pilot.WalkTo(new Vec2(doorX, 2)).AwaitControl();
            return SoundManager.instance.musicAudioSource.Volume;
        }

        // Door 8 leads into the dark and door 0 out of it. The walks run one after another as the
        // list is read, giving 0.2, 0.5 and 0.2 from a chosen volume of 0.5.
        Assert.Equal([0.2f, 0.5f, 0.2f], new[] { 8, 0, 8 }.Select(VolumeBeyond));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, Level.HOLE_ID)]
    public void A_bridge_that_was_blown_up_is_gone_and_leaves_holes(bool broken, int feature)
    {
        const string Bridge = "place: [{ at: [2, 1], tile: bridge }, { at: [3, 1], tile: bridge_span }]\n";
        using var game = Story(
            [Room("#########\n#.......#\n#.....@.>\n#.......#\n#########", $"legend: {{ {Onward} }}"), Landing + Bridge]);
        // Set while the duck is still in the first room, so the flag is in place before it enters
        // the room with the bridge.
        Persistence.instance.brokenBridge = broken;

        new Pilot(game).WalkTo(new Vec2(8, 2)).AwaitControl();

        // Cell (3, 1) lies under the bridge's span: it is plain floor while the bridge stands and
        // a hole once it is broken.
        Assert.Equal((broken, feature), (Level.instance.levelConfig.bridgeToCheck!.IsPlaying("out"), Tile(3, 1, Level.PAINT_FLOOR)));
    }
}
