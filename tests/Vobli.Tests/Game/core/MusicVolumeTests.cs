/*
 * Plays story rooms at a music volume of 0.5 and compares the volume at the audio source with the
 * player's setting. One test walks towards the column named in the room's settings, the other
 * through an exit into a dark room.
 */
using static Vobli.Tests.TestGame;

namespace Vobli.Tests;

/// <summary>How loud the music is in a story level, against the player's own music volume.</summary>
public sealed class MusicVolumeTests
{
    private const string Onward = """ ">": { targetLevel: Level1_2_2, targetPosition: [1, 2] } """;

    private static float Heard => SoundManager.instance.musicAudioSource.Volume;

    [Fact]
    public void The_music_swells_towards_the_loudest_column()
    {
        using var game = Story(Put(OpenArena, (1, 5), '@'), "settings: { maxVolumePosition: 10 }");
        Persistence.instance.musicVol = 0.5f;
        var pilot = new Pilot(game);

        // The volume is changed on a running game, so a few frames must pass before the source
        // reflects it.
        game.Run(0.1f);
        Assert.Equal(0.1f, Heard, 3);

        // At the loudest column the music reaches the player's own 0.5 and not full volume.
        pilot.WalkTo(new Vec2(10, 5)).AwaitControl();
        Assert.Equal(0.5f, Heard, 3);
    }

    [Fact]
    public void The_volume_to_come_back_to_from_the_dark_is_the_players_own()
    {
        using var game = Story(
        [
            Room("#########\n#.......#\n#@......>\n#.......#\n#########", $"legend: {{ {Onward} }}"),
            Room("#########\n#.......#\n#.......#\n#.......#\n#########", "settings: { darkLevel: true }"),
        ]);
        Persistence.instance.musicVol = 0.5f;

        new Pilot(game).WalkTo(new Vec2(8, 2)).AwaitControl();

        // The value kept for leaving the dark must be the setting, not the lowered 0.2 that is
        // heard there.
        Assert.Equal((0.5f, 0.5f), (Persistence.instance.musicVol, Persistence.instance.volumePreDark));
        Assert.Equal(0.2f, Heard, 3);
    }
}
