namespace Vobli.Tests;

public sealed class SynthesiserTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("wave: sine, pitch: 1000", 1000)]
    [InlineData("wave: triangle, pitch: A4", 440)]
    [InlineData("wave: square, pitch: C#5", 554.37)]
    [InlineData("wave: saw, notes: Bb3, bend: 12", 466.16)]
    [InlineData("wave: pluck, notes: A5", 880)]
    [InlineData("play: beep, notes: E5", 659.26)]
    public void A_tone_is_in_tune(string tone, double hertz)
    {
        short[] samples = Effect($"{{ {tone}, length: 0.5 }}").Render();

        Assert.True(samples.Strength(hertz) > 0.01);
        Assert.True(samples.Strength(hertz) > samples.Strength(hertz * 1.004));
        Assert.True(samples.Strength(hertz) > samples.Strength(hertz / 1.004));
    }

    [Fact]
    public void A_high_saw_does_not_fold_back_as_a_low_whistle()
    {
        short[] samples = Effect("{ wave: saw, pitch: 4300, length: 0.3, shape: flat }").Render();

        // Unrounded, the tenth harmonic would land here with a tenth of the note's strength.
        Assert.True(samples.Strength(AudioClip.SampleRate - 43000) < samples.Strength(4300) / 300);
    }

    [Fact]
    public void Repeats_follow_one_another_and_set_the_length()
    {
        AudioClip clip = Effect("{ wave: sine, pitch: 400, at: 0.1, length: 0.1, repeat: 3, every: 0.2, step: 12 }");

        Assert.Equal(0.6, clip.Length, tolerance: 1e-5);
        Assert.Equal(0, clip.Between(0.21, 0.29).Peak());
        Assert.True(clip.Between(0.5, 0.6).Strength(1600) > 0.05);
    }

    [Fact]
    public void A_clip_is_found_once_and_sounds_the_same_on_every_thread()
    {
        AudioLibrary library = Library("sounds/test", "hiss: { reverb: 0.3, layers: [{ wave: noise, length: 0.2 }] }");
        AudioClip clip = library.Find("hiss")!;

        Assert.Same(clip, library.Find("hiss"));
        Assert.All(ParallelEnumerable.Range(0, 4).Select(_ => clip.Render()), samples => Assert.Equal(clip.Render(), samples));
        Assert.Equal(["hiss"], library.Names);
        Assert.Null(library.Find("music/hiss") ?? library.Find("beep"));
    }

    [Theory]
    [InlineData(0.1, 440)] // a named note
    [InlineData(0.6, 440)] // held
    [InlineData(1.25, 329.63)] // the fifth of A minor, in the second half of a split step
    [InlineData(2.1, 174.61)] // the root of the next chord
    [InlineData(3.1, 261.63)] // one note of the whole chord
    [InlineData(4.1, 493.88)] // the next section, a tone higher
    public void A_score_plays_each_word_at_its_time(double seconds, double hertz)
    {
        AudioClip clip = Library("music/test", """
            tempo: 120
            mix: { beep: { from: E3 } }
            sections:
              one: &one { chords: Am | F, beep: "A4 - .,5 . | 1 x" }
              two: { <<: *one, transpose: 2 }
            order: one two
            """).Find("music/test")!;

        Assert.Equal(8, clip.Length);
        Assert.True(clip.Between(seconds, seconds + 0.2).Strength(hertz) > 0.03);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_last_note_rings_on_over_the_start_only_in_a_loop(bool loops)
    {
        string score =
            $"{{ tempo: 120, loop: {(loops ? "true" : "false")}, order: a, sections: {{ a: {{ chords: C, gong: . . . A4 }} }} }}";
        AudioClip clip = Library("music/test", score).Find("music/test")!;

        Assert.Equal(loops, clip.Between(0, 0.2).Strength(440) > 0.01);
        Assert.Equal(loops, clip.Between(1.997, 2).Peak() > 0.01);
    }

    [Theory]
    [InlineData("{ wave: sine, pitch: 440, length: 1, colour: red }", "unknown key 'colour'")]
    [InlineData("{ wave: kazoo, pitch: 440, length: 1 }", "'kazoo' is not one of")]
    [InlineData("{ wave: sine, pitch: 440, length: -1 }", "'-1' is not between")]
    [InlineData("{ wave: sine, pitch: 440 }", "'length' is missing")]
    [InlineData("{ wave: sine, length: 1 }", "'pitch' or 'notes' is missing")]
    [InlineData("{ wave: sine, pitch: { 0.2: 440, 0.1: 220 }, length: 1 }", "times must rise")]
    [InlineData("{ play: gong, notes: C4 H4, every: 0.1 }", "'H4' is not a note")]
    [InlineData("{ play: tuba }", "unknown instrument 'tuba'")]
    public void A_mistake_in_an_effect_names_its_line(string layer, string cause) =>
        AssertRefused(() => Effect(layer), "sounds/test.yaml:3", cause);

    [Theory]
    [InlineData("a: { chords: Cwhat }", "'Cwhat' is not a chord")]
    [InlineData("a: { chords: C, beep: C4 D4 E4 }", "bar 1 has 3 steps")]
    [InlineData("a: { chords: C | F | G, beep: 1 | 5 }", "does not fit a section")]
    [InlineData("a: { chords: C, beep: 4 }", "'4' is not a note")]
    [InlineData("{ a: { chords: C }, b: { chords: F } }", "section 'b' is never played")]
    public void A_mistake_in_a_score_names_its_line(string sections, string cause) => AssertRefused(
        () => Library("music/test", $"tempo: 100\norder: a\nsections:\n  {sections}").Find("music/test"), "music/test.yaml:4", cause);

    [Fact]
    public void Two_files_cannot_name_the_same_sound()
    {
        Write("sounds/first", "pop:");

        AssertRefused(() => Library("sounds/second", "pop:").Find("pop"), "sounds/second.yaml:1", "sounds/first.yaml");
    }

    private static void AssertRefused(Func<AudioClip?> find, string where, string cause)
    {
        var error = Assert.Throws<ContentException>(find);
        Assert.Equal(where, error.Where.ToString());
        Assert.Contains(cause, error.Message);
    }

    private AudioClip Effect(string layer) => Library("sounds/test", $"test:\n  layers:\n    - {layer}").Find("test")!;

    private AudioLibrary Library(string name, string text)
    {
        Write("sounds/instruments", "{ beep: [{ wave: sine }], gong: [{ wave: sine, length: 2 }] }");
        Write(name, text);
        return new AudioLibrary(new ContentFiles(folder.FullName));
    }

    private void Write(string name, string text)
    {
        var file = new FileInfo(Path.Combine(folder.FullName, name + ".yaml"));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
