/*
 * Checks the state that is carried between rooms, scenes and restarts: changes to a stage,
 * progress, volumes, game mode and signs already read. Each test calls Start, which creates an
 * engine on a headless machine and then makes sure that the single Persistence exists. The
 * machine's Stored files are the only thing that outlives an engine, so a test controls what is
 * loaded by filling them and simulates a restart by passing them on.
 */
using static Vobli.TileElement;

namespace Vobli.Tests;

public sealed class PersistenceTests
{
    private static Persistence Carried => Persistence.instance;

    [Fact]
    public void A_change_is_recorded_once_for_its_stage_kind_floor_and_cell()
    {
        using var engine = Start(new HeadlessMachine());
        Carried.currentStage = 3;

        Carried.SaveStageData(new Vec2(1, 2), 0, TileType.EnemyMark, new Vec2(4, 4));
        // Only the new position differs from the first call, so this one is dropped and (4, 4)
        // stays. The next two differ in floor and in kind, which makes three records in all.
        Carried.SaveStageData(new Vec2(1, 2), 0, TileType.EnemyMark, new Vec2(5, 5));
        Carried.SaveStageData(new Vec2(1, 2), 1, TileType.EnemyMark);
        Carried.SaveStageData(new Vec2(1, 2), 0, TileType.Weak);

        // Stages count from 1, so stage 3 is the third list, and the two before it exist but are
        // empty.
        Assert.Equal([0, 0, 3], Carried.tilesData.Select(stage => stage.Count));
        Assert.Equal(4, Carried.CurrentStageData[0].newPosition!.x);
    }

    [Fact]
    public void Progress_survives_a_restart()
    {
        var first = new HeadlessMachine();
        using (Start(first))
        {
            Assert.Equal((true, -1), (Carried.GetFirstTimeStory(), Carried.LoadHighestLevelForWorld(2)));
            Assert.Equal((0, 1f, 1f), (Carried.FeathersCount, Carried.musicVol, Carried.sfxVol));
            Carried.SaveHighestLevelForWorld(2, 1);
            Carried.FeatherCollected();
        }

        // A new engine on a new machine shares nothing with the first but the stored files, so
        // whatever it knows has been written out.
        using var second = Start(new HeadlessMachine { Stored = first.Stored });

        Assert.Equal((false, 1, 1), (Carried.GetFirstTimeStory(), Carried.LoadHighestLevelForWorld(2), Carried.FeathersCount));
    }

    [Fact]
    public void Stored_values_out_of_range_count_as_the_nearest_valid_one()
    {
        using var engine = Start(new HeadlessMachine
        {
            Stored =
            {
                [Preferences.FileName] = """
                    { "musicVol": 900, "sfxVol": -4, "vobli_feathers": -3,
                      "vobli_world_1_best": 17, "vobli_world_2_best": -9, "vobli_world_6_best": 3 }
                    """,
            },
        });

        // Volumes are stored in percent and held between 0 and 1, so 900 becomes 1 and -4 becomes
        // 0.
        Assert.Equal((1f, 0f, 0), (Carried.musicVol, Carried.sfxVol, Carried.FeathersCount));
        // The upper bound depends on the world: 17 becomes 3 in world 1, but 3 becomes 0 in world
        // 6. The lower bound is -1, the value of a world without progress.
        Assert.Equal([3, -1, 0], new[] { 1, 2, 6 }.Select(Carried.LoadHighestLevelForWorld));
    }

    [Fact]
    public void The_first_carried_state_wins_and_outlives_its_scene()
    {
        using var engine = Start(new HeadlessMachine(), ("scenes/next.yaml", "objects: { again: { extends: Persistence } }"));
        // Marks the first instance, so that the survivor can be told from the one that the next
        // scene brings.
        Carried.gameMode = GameMode.Paint;

        Scenes.Load("next");
        engine.Step();

        Assert.Equal(GameMode.Paint, Assert.Single(Scenes.FindAll<Persistence>()).gameMode);
    }

    [Fact]
    public void A_sign_read_in_one_room_is_still_new_on_that_cell_of_another()
    {
        using var engine = Start(new HeadlessMachine());
        Carried.currentRoom = "Level1_2_1";
        Carried.MarkSignRead(new Vec2(3, 3));
        Assert.True(Carried.SignWasRead(new Vec2(3, 3)));

        Carried.currentRoom = "Level1_2_2";

        Assert.False(Carried.SignWasRead(new Vec2(3, 3)));
    }

    private static TestEngine Start(HeadlessMachine machine, params (string, string)[] files)
    {
        var engine = new TestEngine(machine, files);
        // This must follow the engine's creation, since the state reads its values from that
        // engine's machine.
        Persistence.EnsureExists();
        return engine;
    }
}
