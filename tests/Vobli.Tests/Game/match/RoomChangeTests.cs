/*
 * Walks the player of a story through doors between small rooms and checks what comes along, what
 * is left behind and what a room remembers. Room writes a stage whose doors lead to the stages
 * before and after it, and GoThrough walks to a door in row 2 and waits for play in the next room.
 * In these rooms the door at x 0 leads back and the one at x 6 leads on. Anything of the old room
 * that a test wants to examine has to be collected before it goes through.
 */
namespace Vobli.Tests;

public sealed class RoomChangeTests
{
    private static GameManager Game => GameManager.instance;

    [Fact]
    public void A_door_swaps_the_rooms_behind_the_cover_and_leaves_nothing_of_the_old_one()
    {
        using var game = TestGame.Story([Room(1, "#@.c..>"), Room(2, "<.....#")]);
        // The blast clears the cell at (3, 2), and the last check of the test finds it still clear
        // after leaving and coming back.
        game.Press(Actions.Bomb).RunUntil(() => game.Blasts == 1).Run(2);
        // Leaves an egg that has not gone off beside the door, so that there is a bomb for the
        // change of rooms to remove.
        new Pilot(game).WalkTo(new Vec2(5, 2)).LayEgg(new Vec2(5, 1));
        List<TileElement> oldTiles = Scenes.FindAll<TileElement>();

        GoThrough(game, x: 6, room: 2);

        // The door's targetPosition is [1, 2], just inside the opposite door, and the duck faces
        // away from the door it came by.
        Assert.Equal(((1, 2), Dir.Right), (TestGame.CellOf(game.Me), game.Me.facingDir));
        Assert.All(oldTiles, tile => Assert.False(tile.IsAlive()));
        Assert.Empty(game.Bombs);
        Assert.Null(Scenes.Find<DoorTransitionManager>());

        GoThrough(game, x: 0, room: 1);
        Assert.Equal(((5, 2), Dir.Left), (TestGame.CellOf(game.Me), game.Me.facingDir));
        Assert.Equal(0, TestGame.Tile(3, 2));
    }

    [Fact]
    public void A_single_spike_stays_behind_in_its_room()
    {
        using var game = TestGame.Story([Room(1, "#@....>"), Room(2, "<..i..#")]);
        GoThrough(game, x: 6, room: 2);
        Assert.Single(Level.instance.singleSpikes);

        GoThrough(game, x: 0, room: 1);
        // Walks over (3, 2), the cell that holds the spike in the other room, and beyond it: a
        // spike carried along would turn up here.
        new Pilot(game).WalkTo(new Vec2(3, 2)).WalkTo(new Vec2(2, 2));

        Assert.Empty(Level.instance.singleSpikes);
        Assert.Equal(0, TestGame.Tile(3, 2));
    }

    [Fact]
    public void Each_deathmatch_opens_when_its_bots_are_down_however_often_they_were_revived()
    {
        string Deathmatch(int stage, int bots) =>
            Room(stage, "(.....)", $"deathMatch: true, botsToCreate: {bots}, botsPositions: [[3, 1], [4, 1], [5, 1]]");
        using var game = TestGame.Story([Room(1, "#@....>"), Deathmatch(2, 2), Deathmatch(3, 2), Deathmatch(4, 3)]);
        foreach (var (stage, bots) in ((int, int)[])[(2, 2), (3, 2), (4, 3)])
        {
            GoThrough(game, x: 6, stage);
            game.Run(1);
            // The ids run from 0 without a gap, so 2 bots give 0, 1 and 2 in each room, whatever
            // bots earlier rooms had.
            Assert.Equal(Enumerable.Range(0, bots + 1), Game.players.Select(actor => actor.playerId));
            // The door on is walled up while the bots live and reads 0 once they are down.
            Assert.Equal(Level.WALL_ID, TestGame.Tile(6, 2));

            Game.KillAllBots();
            game.Run(4);
            Assert.Equal(0, TestGame.Tile(6, 2));
        }

        GoThrough(game, x: 0, room: 3);
        // Coming back to a deathmatch that was won does not start it again, so the player is
        // alone.
        Assert.Single(Game.players);
        // The three rooms asked for 2, 2 and 3 bots, yet there are only three bot objects beside
        // the player: later rooms revive the earlier ones.
        Assert.Equal(4, Level.instance.Entity.FindAll<Player>(includeInactive: true).Count);
    }

    [Fact]
    public void The_last_enemys_key_keeps_off_a_door_and_waits_until_it_is_taken()
    {
        // The turret stands at (5, 3) right above the door at (5, 4), so its key has to land
        // beside a door without covering it.
        const string TurretOverDoor = """
            #######
            #.....#
            <.....#
            #....t#
            #####v#
            """;
        string keyRoom = TestGame.Room(TurretOverDoor, """
            settings: { enemiesDeadUnlocksDoor: true }
            legend: { "<": &back { targetLevel: Level1_2_1, targetPosition: [5, 2] }, v: *back }
            """);
        using var game = TestGame.Story([Room(1, "#@....>"), keyRoom]);
        GoThrough(game, x: 6, room: 2);
        // The turret is counted among the players, after the duck at index 0.
        Game.players[1].ReceiveDamage(GameManager.LethalDamage);
        game.Run(2);
        Assert.Equal((Level.KEY_ID, Level.DOOR_ID), (Feature(5, 3), Feature(5, 4)));

        // Leaves without the key and comes back, which must find both the key and the door where
        // they were.
        GoThrough(game, x: 0, room: 1);
        GoThrough(game, x: 6, room: 2);
        Assert.Equal((Level.KEY_ID, Level.DOOR_ID), (Feature(5, 3), Feature(5, 4)));
        new Pilot(game).WalkTo(new Vec2(5, 3));
        game.RunUntil(() => HUDSinglePlayer.instance.key_img.Sprite == HUDSinglePlayer.instance.sprite_key_on, 2);
    }

    /// <summary>
    /// Reads the PAINT_FLOOR layer of the grid, where these tests find keys and doors.
    /// </summary>
    private static int Feature(int x, int y) => TestGame.Tile(x, y, Level.PAINT_FLOOR);

    /// <summary>A room of 7 by 5 cells with this middle row. Its doors lead to the stages before and after it.</summary>
    private static string Room(int stage, string middle, string settings = "") => TestGame.Room(
        $"#######\n#.....#\n{middle}\n#.....#\n#######",
        $$"""
        settings: { {{settings}} }
        legend:
          "<": &back { targetLevel: Level1_2_{{stage - 1}}, targetPosition: [5, 2] }
          ">": &on { targetLevel: Level1_2_{{stage + 1}}, targetPosition: [1, 2] }
          "(": *back
          ")": *on
        """);

    /// <summary>
    /// Both conditions are needed: play may still be on in the old room when the walk ends, and the
    /// stage number alone does not say that the player can act again.
    /// </summary>
    private static void GoThrough(TestGame game, int x, int room)
    {
        new Pilot(game).WalkTo(new Vec2(x, 2));
        game.RunUntil(() => Persistence.instance.currentStage == room && Game.IsCurrentState<GameManagerState_Play>(), 3);
    }
}
