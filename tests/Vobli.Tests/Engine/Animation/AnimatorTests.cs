/*
 * Steps an Animator and a Skeleton through small clips given as text, and checks poses, events and
 * changes of clip at exact frames. The constructor instantiates template "a", whose default clip
 * idle then runs, and each test plays clips and steps the engine from there. Events call Note on
 * the Probe, and Probe.Take gives what was noted since the last call and clears it. That record is
 * static, so what is left in it would show up in the next check. Sixty frames make a second at
 * normal time scale.
 */
namespace Vobli.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Tracks work on the rest pose of the template: move is added to the position and scale
    /// multiplies it. This field is set before the constructor's body runs, which needs the
    /// templates.
    /// </summary>
    private readonly TestEngine engine = new(
        ("templates/a.yaml", """
            components: { Probe: { enabled: false }, Animator: { clips: a, default: idle } }
            children:
              body: { position: [5, 0], scale: [-1, 1] }
            """),
        ("templates/boss.yaml", "{ components: { Skeleton: { clips: a } }, children: { body: } }"),
        ("clips/a.yaml", """
            idle: { length: 1, loop: true, events: [{ at: 0.5, call: Note, with: breath }] }
            hop:
              length: 0.5
              tracks:
                body.move linear: { 0: 0, end: [0, 30] }
                body.scale: 2
              events:
                - { at: end, call: Note, with: end }
                - { at: 0, call: Note, with: start }
                - { at: 50%, call: Note, with: top }
            skip: { extends: hop, next: idle, tracks: { body.move: [1, 1] } }
            """));

    private readonly Animator animator;
    private readonly Probe probe;
    private readonly Transform body;

    public AnimatorTests()
    {
        Entity made = Entity.Instantiate("a");
        (animator, probe, body) = (made.Require<Animator>(), made.Require<Probe>(), made.Transform.Child(0));
        // Drops whatever was noted while the entity was made.
        Probe.Take();
    }

    [Fact]
    public void Events_wait_for_the_frame_and_all_fire_in_order_however_long_it_is()
    {
        animator.Play("hop");
        Assert.Equal("", Probe.Take());

        // Two frames now last 400 / 60, or about 6.7 seconds, far beyond the half second of hop.
        Time.Scale = 200;
        engine.Step(2);
        Assert.Equal("a.start a.top a.end", Probe.Take());

        // One frame is about 3.3 seconds, so the loop passes its event at 0.5, 1.5 and 2.5.
        animator.Play("idle");
        engine.Step();
        Assert.Equal("a.breath a.breath a.breath", Probe.Take());
    }

    [Fact]
    public void A_clip_ends_on_the_frame_of_its_length_and_holds_its_pose_on_top_of_the_rest_pose()
    {
        animator.Play("hop");
        // The clip lasts 0.5 seconds, which is 30 frames, so after 29 the end is still to come.
        engine.Step(29);
        Assert.Equal("a.start a.top", Probe.Take());
        engine.Step();
        Assert.Equal("a.end", Probe.Take());
        engine.Step(10);
        Assert.Equal((new Vector2(5, 30), new Vector2(-2, 2)), (body.Position, body.Scale));

        // The rest pose is back without a step, as idle has no tracks.
        animator.Play("idle");
        Assert.Equal((new Vector2(5, 0), new Vector2(-1, 1)), (body.Position, body.Scale));
    }

    [Fact]
    public void Playing_restarts_any_clip_but_the_loop_that_is_running()
    {
        engine.Step(20);
        animator.Play("idle");
        Assert.NotEqual(0, animator.Elapsed);
        // A share given outright restarts even the running loop.
        animator.Play("idle", 0);
        Assert.Equal(0, animator.Elapsed);

        animator.Play("hop");
        engine.Step(5);
        animator.Play("hop");
        Assert.Equal(0, animator.Elapsed);
    }

    [Theory]
    [InlineData(0.75f, "a.end")]
    [InlineData(1, "")]
    public void Seeking_skips_the_events_before_it(float share, string raised)
    {
        // At 0.75 the events at 0 and 50% are already past and only the end is left; at 1 that is
        // skipped too, yet the final pose is shown.
        animator.Play("hop", share);
        engine.Step(60);
        Assert.Equal((raised, 30f), (Probe.Take(), body.Position.Y));
    }

    [Theory]
    [InlineData("play")]
    [InlineData("deactivate")]
    [InlineData("hold")]
    public void A_handler_can_cut_its_own_clip_short(string how)
    {
        probe.Reactions["start"] = how switch
        {
            "play" => () => animator.Play("idle"),
            "deactivate" => () => animator.Entity.SetActive(false),
            _ => () => animator.Speed = 0,
        };
        animator.Play("hop");
        // All three events of hop fall into a single frame, so the handler of the first has to
        // hold back the other two.
        Time.Scale = 200;

        engine.Step();

        Assert.Equal("a.start", Probe.Take());
    }

    [Fact]
    public void An_inactive_animator_ignores_plays_and_wakes_on_its_default_clip()
    {
        animator.Play("hop");
        engine.Step(10);
        animator.Entity.SetActive(false);
        animator.Play("skip");
        animator.Entity.SetActive(true);
        // Neither the half-done hop nor the skip played while inactive is left.
        Assert.Equal(("idle", 0f), (animator.Current!.Name, body.Position.Y));

        animator.Play("hop");
        engine.Step();
        Assert.True(animator.IsPlaying("hop"));
    }

    [Fact]
    public void A_clip_inherits_tracks_and_events_and_goes_on_to_its_next()
    {
        animator.Play("skip");
        // The clip's own move replaces the inherited one: (5, 0) + (1, 1) gives (6, 1), while the
        // scale still comes from hop.
        engine.Step(29);
        Assert.Equal((new Vector2(6, 1), new Vector2(-2, 2)), (body.Position, body.Scale));
        engine.Step();
        Assert.Equal(("a.start a.top a.end", "idle"), (Probe.Take(), animator.Current!.Name));
    }

    [Fact]
    public void A_skeleton_reports_each_round_and_loops_as_it_is_asked()
    {
        Skeleton skeleton = Entity.Instantiate("boss").Require<Skeleton>();
        int rounds = 0;
        skeleton.Completed += _ => rounds++;

        skeleton.Play("hop", loop: true, speed: 2);
        // At double speed a round takes 15 frames, so rounds end at 15, 30 and 45, with one frame
        // to spare.
        engine.Step(46);
        Assert.Equal(3, rounds);

        // This ends the looping without reporting another round, and the last pose stays.
        skeleton.SkipToEnd();
        engine.Step(60);
        Assert.Equal((3, 30f), (rounds, skeleton.Transform.Child(0).Position.Y));
    }

    public void Dispose() => engine.Dispose();
}
