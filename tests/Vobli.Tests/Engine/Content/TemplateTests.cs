/*
 * These tests pin how YAML templates, clips and SVG art become live objects, and how broken
 * content is reported. Most hand a TestEngine a few in-memory files and then ask
 * Entity.Instantiate or Runtime.Content for the result, while the indentation test calls
 * Yaml.Parse directly. The engine must be created first, since the static calls work on the
 * content it was given, and its using declaration ends it with the test. Errors arrive as a
 * ContentException whose text or Where gives file and line.
 */
namespace Vobli.Tests;

public sealed class TemplateTests
{
    [Fact]
    public void Copies_share_no_record_and_refer_to_their_own_objects()
    {
        // The paths are relative to the object that holds them: ./wing leads from the root to its
        // child, and .. leads back. Following friend twice must therefore end at the Probe it
        // started from, within the same copy.
        using var engine = new TestEngine(("templates/a.yaml", """
            components: { Probe: { friend: ./wing, cells: [[1, 2]] } }
            children:
              wing: { components: { Probe: { friend: .. } } }
            """));
        Probe first = Entity.Instantiate("a").Require<Probe>();
        Probe second = Entity.Instantiate("a", first.Transform).Require<Probe>();

        // Writing to the first copy is the proof: if the cells list or its records were shared
        // with the template, the second copy would show 9 instead of 1.
        first.cells[0].x = 9;

        Assert.Equal("Vec2(1:2)", second.cells[0].ToString());
        Assert.Same(second, second.friend!.friend);
        Assert.NotSame(first.friend, second.friend);
    }

    [Fact]
    public void A_template_is_laid_over_those_that_it_extends()
    {
        // The derived template covers four cases. 'hat: none' removes an inherited child, body
        // changes only alpha and so keeps the position [1, 2], tail is untouched, and shadow is
        // new. The order of -1 puts shadow before the inherited children, which makes body
        // Child(1).
        using var engine = new TestEngine(
            ("templates/base.yaml", "children: { hat: , body: { position: [1, 2], alpha: 0.5 }, tail: }"),
            ("templates/a.yaml", """
                children:
                  duck:
                    extends: base
                    children: { hat: none, body: { alpha: 1 }, shadow: { order: -1 } }
                """));

        Transform duck = Entity.Instantiate("a").Transform.Child(0);

        Assert.Equal(["shadow", "body", "tail"], duck.Children.Select(child => child.Entity.Name));
        Assert.Equal((new Vector2(1, 2), 1f), (duck.Child(1).Position, duck.Child(1).Alpha));
    }

    [Fact]
    public void Searches_go_depth_first_and_skip_inactive_objects_unless_asked()
    {
        // Here deep lies one level lower than right but under an earlier sibling, so depth-first
        // gives deep, right where breadth-first would give right, deep. The inactive object stands
        // first, so it is the one Require returns once inactive objects count.
        using var engine = new TestEngine(("templates/a.yaml", """
            children:
              off: { active: false, components: { Probe: } }
              left: { children: { deep: { components: { Probe: } } } }
              right: { components: { Probe: } }
            """));
        Entity root = Entity.Instantiate("a");

        Assert.Equal(["deep", "right"], root.FindAll<Probe>().Select(probe => probe.Entity.Name));
        Assert.Equal("off", root.Require<Probe>(includeInactive: true).Entity.Name);
    }

    [Theory]
    [InlineData("positon: [1, 2]", "", "templates/a.yaml:2: Transform has no 'positon'")]
    [InlineData("scale: big", "", "templates/a.yaml:2: 'big' is not a number")]
    [InlineData("tag: again", "", "templates/a.yaml:2: 'tag' is given twice")]
    [InlineData("scale: [1, 2", "", "templates/a.yaml:")]
    [InlineData("extends: a", "", "templates/a.yaml:2: 'a' extends itself")]
    [InlineData("sprite: ui/nothing", "", "templates/a.yaml:2: there is no sprite 'ui/nothing'")]
    [InlineData("components: { Prob: }", "", "templates/a.yaml:2: there is no component 'Prob'")]
    [InlineData("components: { Probe: { friend: ./x } }", "", "templates/a.yaml:2: './x' leads to no object")]
    [InlineData("components: { Animator: { clips: a, default: run } }", "idle:", "templates/a.yaml:2: a needs a clip 'run'")]
    [InlineData(
        "components: { Animator: { clips: a } }", "idle: { tracks: { leg.scale: 2 } }", "clips/a.yaml:1: nothing under a is named 'leg'")]
    [InlineData(
        "components: { Animator: { clips: a } }", "idle: { events: [{ at: 0, call: Hop }] }", "clips/a.yaml:1: no component of a has")]
    public void Broken_content_names_its_file_line_and_cause(string line, string clips, string message)
    {
        using var engine = new TestEngine(("templates/a.yaml", "tag: duck\n" + line), ("clips/a.yaml", clips));

        // Building and checking both stand inside the delegate, so a mistake counts whichever of
        // the two steps finds it.
        var error = Assert.Throws<ContentException>(
            () => Runtime.Content.Template("a").Build().FindAll<Component>().ForEach(each => each.CheckContent()));

        Assert.StartsWith(message, error.Message);
    }

    [Theory]
    [InlineData("idle:/  tracks:/    body.scale: 1/\teyes.alpha: 0", 4)] // a tab, which the parser blames on the block
    [InlineData("idle:/   length: 1/  loop: true", 2)] // the first line of a block sets its indentation
    [InlineData("idle:/ length: 1/  loop: true", 2)]
    [InlineData("idle:/length: 1/  loop: true", 2)]
    [InlineData("idle:/  tracks:/    body.scale: 1/  eyes.alpha: 0/    hat.alpha: 1", 4)] // it leaves its block too early
    [InlineData("idle:/  length: 1/   loop: true/  next: run", 3)]
    [InlineData("idle:/  tracks:/    body.scale: 1/   eyes.alpha: 0", 4)]
    [InlineData("idle:/  events:/    - { at: 1, call: @Hop }", 3)]
    [InlineData("idle:/  next: \"run/  loop: true", 2)]
    public void A_mistake_in_the_indentation_is_told_at_its_own_line(string clips, int line)
    {
        var error = Assert.Throws<ContentException>(() => Yaml.Parse(clips.Replace('/', '\n'), "clips/a.yaml"));

        Assert.Equal(line, error.Where.Line);
    }

    [Fact]
    public void A_sprite_holds_only_what_it_uses_and_takes_a_palettes_colours()
    {
        using var engine = new TestEngine(("art/a.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <symbol id="egg" viewBox="0 0 9 9"><circle r="4" fill="#ffffff"/></symbol>
              <symbol id="wing" viewBox="0 0 9 9"><circle r="4" fill="#f0524d"/></symbol>
              <symbol id="duck" viewBox="-10 -30 20 32"><use href="#wing"/></symbol>
            </svg>
            """));

        Sprite duck = Runtime.Content.Sprite("a/duck@blue");

        // The y axis is turned over: the viewBox runs from y = -30 to 2 in SVG, where down is
        // positive, and becomes -2 to 30 here.
        Assert.Equal(new Rect(new Vector2(-10, -2), new Vector2(10, 30)), duck.Bounds);
        Assert.Contains("#49a8f5", duck.Svg);
        Assert.DoesNotContain("egg", duck.Svg);
        // The egg is plain white, and asking for it in blue must give back the very same Sprite,
        // not a second one with equal content.
        Assert.Same(Runtime.Content.Sprite("a/egg"), Runtime.Content.Sprite("a/egg@blue"));
    }
}
