/*
 * Renders the sounds in the shipped content folder and holds their loudness, peaks and lengths to
 * limits. The private Render picks clips by name, where the prefix "music/" parts the music from
 * the effects, and the measures come from Listening.
 */
namespace Vobli.Tests;

public sealed class ShippedSoundTests
{
    private readonly AudioLibrary library = new(new ContentFiles(ContentFiles.ShippedFolder()));

    [Fact]
    public void Every_effect_is_audible_clean_and_its_own()
    {
        var effects = Render(name => !name.StartsWith("music/"));

        Assert.All(effects, effect =>
        {
            Assert.Equal(effect.Clip.Length, effect.Samples.Length / (double)AudioClip.SampleRate, tolerance: 1e-4);
            Assert.InRange(effect.Samples.LoudestDecibels(), -28, -10);
            Assert.InRange(effect.Samples.Peak(), 0.1, 0.91);
            Assert.InRange(effect.Samples.Average(sample => sample / 32768.0), -0.01, 0.01);
            // An effect has to start and end near zero, or it would click.
            Assert.InRange(new[] { effect.Samples[0], effect.Samples[^1] }.Peak(), 0, 0.01);
        });
        // Compares the first samples as text, so two effects that merely begin alike fail too.
        Assert.Distinct(effects.Select(effect => string.Join(',', effect.Samples.Take(AudioClip.SampleRate / 10))));
    }

    [Theory]
    [InlineData("step", "drop")]
    [InlineData("drop", "hit")]
    [InlineData("hit", "bomb_explode")]
    public void Frequent_effects_are_quieter_than_weighty_ones(string frequent, string weighty) =>
        Assert.True(library.Find(frequent)!.Render().LoudestDecibels() < library.Find(weighty)!.Render().LoudestDecibels() - 2);

    [Fact]
    public void Music_is_long_and_wide_and_stays_under_the_effects_and_loops_without_a_click()
    {
        var pieces = Render(name => name.StartsWith("music/"));

        Assert.All(pieces, piece =>
        {
            Assert.InRange(piece.Clip.Length, piece.Clip.Name == "music/story_film" ? 18 : 45, 100);
            Assert.InRange(piece.Samples.LoudestDecibels(), -24, -16);
            Assert.InRange(piece.Samples.Peak(), 0.1, 0.7);

            // The last 100 stereo frames followed by the first 100, as a loop plays them.
            short[][] aroundSeam = [.. piece.Samples[^200..].Concat(piece.Samples[..200]).Chunk(2)];
            int[] jumps = [.. aroundSeam.Zip(aroundSeam.Skip(1), (before, after) => Math.Abs(after[0] - before[0]))];
            // Jump 99 leads from the last frame to the first. It may exceed the largest of the
            // other jumps by at most 8.
            Assert.InRange(jumps[99], 0, jumps.Where((_, i) => i != 99).Max() + 8);
            // One frame whose channels differ clearly is enough to show that the music is not
            // mono.
            Assert.Contains(piece.Samples.Chunk(2), frame => Math.Abs(frame[0] - frame[1]) > 1000);
        });
    }

    private List<(AudioClip Clip, short[] Samples)> Render(Func<string, bool> wanted)
    {
        List<AudioClip> clips = [.. library.Names.Where(wanted).Select(name => library.Find(name)!)];
        // Assert.All passes on an empty list, so finding no clips must fail here.
        Assert.NotEmpty(clips);
        return [.. clips.AsParallel().Select(clip => (clip, clip.Render()))];
    }
}
