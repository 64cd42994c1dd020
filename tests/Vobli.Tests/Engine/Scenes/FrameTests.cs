/*
 * These tests pin the order of work within a frame and the lifetimes of objects, routines and
 * scenes. Probe components log their callbacks as 'name.callback' into one shared log, and
 * Probe.Take returns that log as text and empties it, so a test often calls it once to drop the
 * noise of its setup and again to compare. Time moves only when the engine steps, at 60 frames to
 * the unscaled second, which makes frame numbers exact. NoteAfter supplies the routines that log
 * after a given wait.
 */
namespace Vobli.Tests;

public sealed class FrameTests
{
    [Fact]
    public void A_frame_runs_its_steps_in_order()
    {
        using var engine = new TestEngine(
            ("templates/a.yaml", "components: { Probe: , Animator: { clips: a, default: tick } }"),
            ("clips/a.yaml", "tick: { events: [{ at: 0, call: Note, with: clip }] }"));
        Probe probe = Entity.Instantiate("a").Require<Probe>();
        Probe doomed = Probe.Make("b");
        // A disabled Probe gets no first, frame or disable callback, so b leaves just its destroy
        // in the log and marks when deferred destruction happens.
        doomed.Enabled = false;
        doomed.Entity.Destroy();
        // The end-of-frame routine is started first but must log last: the kind of wait decides
        // the place, not the order of starting.
        probe.StartRoutine(NoteAfter(probe, Wait.EndOfFrame, "end"));
        probe.StartRoutine(NoteAfter(probe, Wait.NextFrame, "routine"));
        Input.Players[0].Pressed += pressed => probe.Note(pressed.ActionName);
        Probe.Take();

        // Send also runs a frame. The expected log is its order: input, first frames, frame
        // callbacks, routines, animation events, destruction, end of frame.
        engine.Send(new DeviceEvent.Key("C", true));

        Assert.Equal("a.Special a.first a.frame a.routine a.clip b.destroy a.end", Probe.Take());
    }

    [Fact]
    public void First_frames_go_by_order_then_age_and_reach_objects_made_in_them()
    {
        using var engine = new TestEngine(("scenes/s.yaml", """
            objects:
              pool: { components: { Probe: } }
              asleep: { active: false, components: { Probe: } }
              manager: { components: { Probe: { order: -1 } } }
            """));
        Scenes.Load("s");
        // Load only queues the scene, so its objects appear during the step, and Ready comes after
        // that but before the first frames. FindAll skips the inactive asleep, which makes index 1
        // the manager.
        Input.Ready += () => Scenes.FindAll<Probe>()[1].Reactions["first"] = () => Probe.Make("made");

        engine.Step();

        // Creation follows the file, but first frames follow order, so the manager with -1
        // overtakes pool. The object it makes there has the default order and is younger than
        // pool, so its first frame comes after pool's but still in this frame.
        Assert.Equal(
            "pool.create manager.create pool.enable manager.enable manager.first made.create made.enable pool.first made.first "
            + "manager.frame pool.frame made.frame",
            Probe.Take());
    }

    [Fact]
    public void Destruction_is_deferred_harmless_twice_and_leaves_fields_readable()
    {
        using var engine = new TestEngine();
        Probe parent = Probe.Make("parent");
        Probe child = Probe.Make("child", parent.Entity);
        engine.Step();
        // This is set while the child lives and read after its destruction, to show that the
        // fields outlast the object.
        child.order = 7;
        parent.Entity.Destroy();
        parent.Entity.Destroy();
        child.Entity.Destroy();
        Assert.True(child.IsAlive());
        Probe.Take();

        // Both still run their frame callback once before they are taken down, the parent ahead of
        // the child. The second step must add nothing, even though the parent was destroyed twice
        // and the child both directly and through its parent.
        engine.Step(2);

        Assert.Equal("parent.frame child.frame parent.disable parent.destroy child.disable child.destroy", Probe.Take());
        Assert.False(child.IsAlive() || child.Entity.IsAlive() || parent.Transform.IsAlive());
        Assert.Equal(7, child.order);
        Assert.Null(Scenes.Find<Probe>());
    }

    [Fact]
    public void An_exception_ends_only_its_own_callback()
    {
        using var engine = new TestEngine();
        // The parent is there for the message, which must give the path room/bad and not just the
        // name.
        Probe.Make("bad", Entity.Create("room")).Reactions["frame"] = () => throw new InvalidOperationException("boom");
        Probe.Make("good");

        engine.Step();

        Assert.EndsWith("bad.frame good.frame", Probe.Take());
        Assert.Matches("room/bad.*boom", Assert.Single(engine.TakeErrors()));
    }

    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 15)]
    public void A_wait_counts_scaled_time_and_outlives_being_disabled(float scale, int frames)
    {
        using var engine = new TestEngine();
        Time.Scale = scale;
        Probe probe = Probe.Make("a");
        int calledAt = 0;
        // Half a second is 30 frames at scale 1 and 15 at scale 2. A second call would overwrite
        // calledAt, so the check also catches a callback that repeats within the 60 frames.
        probe.CallAfter(0.5f, () => calledAt = Time.Frame);
        probe.Enabled = false;

        engine.Step(60);

        Assert.Equal(frames, calledAt);
    }

    [Fact]
    public void Deactivating_stops_a_routine_for_good()
    {
        using var engine = new TestEngine();
        Entity parent = Entity.Create("parent");
        Probe probe = Probe.Make("a", parent);
        probe.StartRoutine(NoteAfter(probe, Wait.NextFrame, "late"));
        // Deactivating, even through a parent and with no frame in between, ends the routine, and
        // activating again does not revive it. Setting Enabled to false is different: waits and
        // routines go on.
        parent.SetActive(false);
        parent.SetActive(true);

        engine.Step(3);

        Assert.DoesNotContain("a.late", Probe.Calls);
    }

    [Fact]
    public void A_wait_for_the_end_of_the_frame_begun_there_resumes_in_the_next()
    {
        using var engine = new TestEngine();
        Probe probe = Probe.Make("a");
        var frames = new List<int>();
        // The routine runs to its first yield at once, which logs frame 0. Each later wait begins
        // at the end of a frame and must not be served in that same pass, or the numbers would
        // repeat, as in 0, 1, 1.
        probe.StartRoutine(Twice());

        engine.Step(4);

        Assert.Equal([0, 1, 2, 3], frames);

        IEnumerator<Wait> Twice()
        {
            frames.Add(Time.Frame);
            yield return Wait.EndOfFrame;
            frames.Add(Time.Frame);
            yield return Wait.EndOfFrame;
            frames.Add(Time.Frame);
            // Note runs the reaction of that name, so the inner routine adds its frame too. It
            // starts at the end of frame 2 and resumes at the end of 3.
            probe.Reactions["inner"] = () => frames.Add(Time.Frame);
            probe.StartRoutine(NoteAfter(probe, Wait.EndOfFrame, "inner"));
        }
    }

    [Fact]
    public void A_held_load_waits_then_replaces_all_but_the_kept_objects()
    {
        using var engine = new TestEngine(("scenes/next.yaml", "objects: { fresh: { components: { Probe: } } }"));
        Probe old = Probe.Make("old");
        Probe kept = Probe.Make("kept");
        kept.Entity.KeepAcrossScenes();
        SceneLoad load = Scenes.Load("next", held: true);

        engine.Step(5);
        // However many frames pass, a held load stops at 0.9 and leaves the old scene alive. One
        // step after Held is cleared is enough to finish it.
        Assert.Equal((0.9f, false, true), (load.Progress, load.IsDone, old.IsAlive()));
        load.Held = false;
        engine.Step();

        Assert.Equal("next", Assert.Single(Scenes.Open).Name);
        Assert.Equal(["kept", "fresh"], Scenes.FindAll<Probe>().Select(probe => probe.Entity.Name));
    }

    [Fact]
    public void An_added_scene_has_had_its_first_frame_when_a_routine_sees_it_done()
    {
        using var engine = new TestEngine(("scenes/part.yaml", "objects: { part: { components: { Probe: } } }"));
        Probe loader = Probe.Make("loader");
        // Disabling keeps the loader's own callbacks out of the log while its routine goes on, so
        // loader.done is its only entry.
        loader.Enabled = false;
        SceneLoad load = Scenes.Load("part", additive: true);
        Probe.Take();
        loader.StartRoutine(NoteAfter(loader, Wait.Until(() => load.IsDone), "done"));

        engine.Step();

        Assert.Equal("part.create part.enable part.first part.frame loader.done", Probe.Take());
    }

    [Fact]
    public void Reparenting_keeps_the_place_on_screen_and_whole_positions_exact()
    {
        using var engine = new TestEngine();
        Transform camera = Entity.Create("camera").Transform;
        (camera.Scale, camera.Position) = (new Vector2(0.7131f), new Vector2(13.37f, -4.2f));
        Transform back = Entity.Create("back", camera).Transform;
        Transform mirror = Entity.Create("mirror", camera).Transform;
        Transform tile = Entity.Create("tile", back).Transform;
        (mirror.Scale, tile.Position, tile.Rotation) = (new Vector2(-2, 2), new Vector2(448, -192), 30);
        Matrix3x2 before = tile.WorldMatrix;

        tile.SetParent(mirror);

        // The comparison is exact: 448 / -2 = -224 and -192 / 2 = -96. Going through the camera's
        // scale of 0.7131 and back could leave rounding errors that this would not forgive.
        Assert.Equal(new Vector2(-224, -96), tile.Position);
        // The world position may differ by rounding, so a tolerance is allowed. The point (1, 1)
        // rather than the origin brings the tile's rotation and scale under the mirror into the
        // check.
        Assert.True(Vector2.Distance(Vector2.Transform(Vector2.One, before), Vector2.Transform(Vector2.One, tile.WorldMatrix)) < 0.001f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws_within_their_bounds()
    {
        static int[] Draws()
        {
            using var engine = new TestEngine();
            // The upper bound is exclusive, so Int(2, 5) gives 2 to 4, but equal bounds are
            // allowed and give that number. Each call starts its own engine and so draws from the
            // beginning of the seed.
            return [.. Enumerable.Range(0, 200).Select(_ => Rng.Int(2, 5)), Rng.Int(3, 3)];
        }

        Assert.Equal(Draws(), Draws());
        Assert.Equal([2, 3, 4], Draws().Distinct().Order());
    }

    [Fact]
    public void A_steady_frame_with_500_animated_objects_allocates_nothing()
    {
        // Each clip lasts 0.2 seconds, or 12 frames. 'up' passes to 'down' by its next key, and
        // 'down' restarts 'up' by an event at its end, so the animation never settles.
        using var engine = new TestEngine(
            ("templates/a.yaml", """
                components: { Animator: { clips: a, default: up }, Canvas: }
                children:
                  body: { sprite: ui/arrow }
                  name: { components: { Label: { text: Quack, outline: 2 } } }
                  dust: { components: { ParticleEmitter: { sprites: ui/white, rate: 10 } } }
                """),
            ("clips/a.yaml", """
                up: { length: 0.2, next: down, tracks: { body.move: { 0: 0, end: [0, 9] } } }
                down: { length: 0.2, tracks: { body.scale: { 0: 1, end: 2 } }, events: [{ at: end, call: Play, with: up }] }
                """));
        Transform screen = Entity.Create("screen").Add<Canvas>().Transform;
        Enumerable.Range(0, 500).ToList().ForEach(_ => Entity.Instantiate("a", screen));
        var list = new DrawList();
        long AllocatedBy(int frames)
        {
            // This counter covers the current thread only, so stepping and drawing must both
            // happen here to be measured.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                Runtime.Step();
                SceneDrawer.Draw(list);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The warm-up lets one-time allocations happen first, such as compiled methods and growing
        // lists. The 30 frames measured afterwards cover a whole 24-frame cycle of both clips,
        // with their changeovers.
        AllocatedBy(90);

        Assert.Equal(0, AllocatedBy(30));
    }

    private static IEnumerator<Wait> NoteAfter(Probe probe, Wait wait, string note)
    {
        yield return wait;
        probe.Note(note);
    }
}
