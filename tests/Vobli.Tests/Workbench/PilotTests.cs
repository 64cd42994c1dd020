/*
 * Plays small drawn rooms through a Pilot and then compares the game's own state (room, cell,
 * health, lives, key, floor) with what a duck that made the trip unhurt must show.
 */
namespace Vobli.Tests;

public sealed class PilotTests
{
    [Fact]
    public void It_blasts_a_way_crosses_a_trap_and_a_saw_and_goes_through_a_door_unhurt()
    {
        string first = TestGame.Room(
            """
            ################
            #@....#T..######
            #.....c......###
            #.....#...##.###
            #########Z.....#
            ############.###
            ############...>
            ################
            """,
            """legend: { ">": { targetLevel: Level1_2_2, targetPosition: [2, 2] } }""");
        using var game = TestGame.Story([first, TestGame.Room(TestGame.OpenArena)], tuning: TestGame.Shipped);
        var pilot = new Pilot(game);
        var door = new Vec2(15, 6);

        // The c at (6, 2) fills the only gap in column 6, so the door can't be reached until an
        // egg laid beside it, at (5, 2), has cleared the way. Asserting the failure first proves
        // that the walk below depends on the blast.
        Assert.Contains("no way", Assert.Throws<PlayFailure>(() => pilot.WalkTo(door)).Message);
        pilot.LayEgg(new Vec2(5, 2)).TakeCover().WalkTo(door);

        Assert.Equal(
            ("Level1_2_2", (2, 2), 3, 3), (Persistence.instance.currentRoom, TestGame.CellOf(game.Me), game.Me.health, game.Me.lives));
    }

    [Fact]
    public void It_takes_the_stairs_to_a_key_and_back()
    {
        using var game = TestGame.Story(
            """
            #########
            #.:..K.:#
            #.:....:#
            #.==H===#
            #@......#
            #########
            """,
            "upper: [[3, 1, 4, 2]]");

        // The key's cell is asked for on floor 1; the second walk names no floor and has to end on
        // floor 0.
        new Pilot(game).WalkTo(new Vec2(5, 1), floor: 1).WalkTo(new Vec2(7, 4));

        Assert.Equal((true, (7, 4), 0), (GameConfig.instance.HAS_KEY, TestGame.CellOf(game.Me), game.Me.currentFloor));
    }
}
