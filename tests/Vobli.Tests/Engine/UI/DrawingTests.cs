/*
 * Checks the list of quads that the user interface hands over for drawing, without looking at
 * pixels. A test gives TestEngine its templates or texts as files in memory, builds entities from
 * them and then judges the quads of engine.Draw() by picture, place or colour. The engine must
 * exist before any entity is made. The last test needs no drawing and reads the texts directly.
 */
namespace Vobli.Tests;

public sealed class DrawingTests
{
    [Fact]
    public void Canvases_are_drawn_by_order_and_distance_and_a_later_camera_hides_all_but_overlays()
    {
        using var engine = new TestEngine(("templates/a.yaml", """
            components: { Camera: }
            children:
              over: { sprite: ui/white, components: { Canvas: { overlay: true, sortingOrder: -5 } } }
              near: { sprite: ui/arrow, components: { Canvas: { planeDistance: 99 } } }
              far:
                components: { Canvas: }
                children:
                  lifted: { sprite: controls/dpad, components: { Canvas: { overrideSorting: true, sortingOrder: 1 } } }
                  plain: { sprite: controls/face }
            """));
        Entity.Instantiate("a");
        // The far canvas comes first, because a plane distance of 99 puts the near one in front of
        // it. Sorting order 1 lifts the dpad above both, and the overlay is last in spite of its
        // -5.
        Assert.Equal(["controls/face", "ui/arrow", "controls/dpad", "ui/white"], Names(engine.Draw()));
        // Three quads belong to the camera, so the overlays start at index 3.
        Assert.Equal(3, engine.Draw().OverlayStart);

        Entity.Create("film").Add<Camera>();

        Assert.Equal(["ui/white"], Names(engine.Draw()));
    }

    [Fact]
    public void A_cutout_tints_and_hides_its_pieces()
    {
        using var engine = new TestEngine(("templates/a.yaml", """
            components: { Cutout: { colour: "#ffffff80", material: { light: "#000", dark: "#fff" } } }
            children: { wing: { sprite: ui/arrow } }
            """));
        Image whole = Entity.Instantiate("a").Require<Image>();

        Quad wing = Assert.Single(engine.Draw().Quads.ToArray());
        // Black stays black under the white tint, and the alpha of 80 in hexadecimal becomes 128.
        // The dark colour keeps its full alpha.
        Assert.Equal((Colour.FromBytes(0, 0, 0, 128), Colour.White), (wing.Light, wing.Dark));

        // The wing has a sprite of its own, yet switching off the image at the root must hide it
        // too.
        whole.Enabled = false;
        Assert.Empty(Names(engine.Draw()));
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_a_fill_cuts_it()
    {
        using var engine = new TestEngine(
            ("templates/a.yaml", "{ sprite: ui/panel, size: [400, 100], components: { Image: { fill: 0.25 } } }"));
        Entity.Instantiate("a");

        Quad[] pieces = engine.Draw().Quads.ToArray();

        // The panel reaches from -200 to 200, and a fill of 0.25 keeps the left 100, so it ends at
        // -100. That leaves the three pieces of the left column, 32 wide, and three of the middle
        // cut to 68, while the right column is gone.
        Assert.Equal(6, pieces.Length);
        Assert.Equal(new Vector2(32), pieces[0].Area.Size);
        Assert.Equal(-100, pieces.Max(piece => piece.Area.Max.X));
    }

    [Theory]
    [InlineData("Zażółć gęślą jaźń, kaczuszko", 3, false)]
    [InlineData("Утка несёт яйцо", 2, false)]
    [InlineData("小鸭子放下了一颗蛋，快跑吧！", 3, false)]
    [InlineData("Donaudampfschifffahrtsgesellschaft", 1, true)]
    public void A_label_wraps_and_shrinks_into_its_box(string text, int lines, bool overflows)
    {
        using var engine = new TestEngine();
        Label label = Entity.Create("a").Add<Label>();
        (label.Text, label.Transform.Size) = (text, new Vector2(180, 110));

        Quad[] glyphs = engine.Draw().Quads.ToArray();

        Assert.Equal(overflows, label.Overflows);
        // The box is 180 wide around zero, so a glyph centred beyond 90 lies outside. The single
        // long word has no place to break, and even shrinking does not make it fit.
        Assert.Equal(overflows, glyphs.Any(glyph => Math.Abs(glyph.Area.Transformed(glyph.Matrix).Centre.X) > 90));
        // Taking off each glyph's own offset leaves the height of its line, so the number of
        // different heights is the number of lines.
        Assert.Equal(lines, glyphs.Select(glyph => MathF.Round(glyph.Area.Min.Y - glyph.Picture.Bounds.Min.Y)).Distinct().Count());
        // Glyph 0 of a font stands for a character that it lacks.
        Assert.DoesNotContain(glyphs, glyph => ((Glyph)glyph.Picture).Index == 0);
    }

    [Fact]
    public void A_label_follows_the_language_and_falls_back_to_English()
    {
        using var engine = new TestEngine(("text/en.yaml", "{ a: duck, b: egg }"), ("text/pl.yaml", "a: kaczka"));
        Label label = Entity.Create("a").Add<Label>();
        label.Key = "a";

        // The key was set before the language, so the label must follow the change by itself.
        // Polish has no "b", and the English text steps in.
        Localisation.Language = "pl";

        Assert.Equal(("kaczka", "egg"), (label.Text, Localisation.Get("b")));
    }

    private static string[] Names(DrawList list) => [.. list.Quads.ToArray().Select(quad => quad.Picture.ToString()!)];
}
