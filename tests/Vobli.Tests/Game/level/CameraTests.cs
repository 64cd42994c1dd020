/*
 * Checks how the camera frames the play field and how a colour fringe shifts its picture. The
 * camera tests start a match or a story room, let it run, and read the scale and position of the
 * game container, since zooming and following show up there. A Pilot walks the duck where the view
 * has to change. The fringe tests draw the scene instead and read the channel split from the draw
 * list.
 */
using static Vobli.Tests.TestGame;

namespace Vobli.Tests;

public sealed class CameraTests
{
    /// <summary>The camera's easing divisors are tuned for this many steps a second.</summary>
    private const float EasingStepsASecond = 95;

    /// <summary>
    /// Looked up at each use, so it follows whichever GameManager is current; it needs a running
    /// game.
    /// </summary>
    private static Transform Container => GameManager.instance.gameContainerRT;

    [Fact]
    public void A_match_keeps_every_duck_on_screen_and_zooms_in_as_they_meet()
    {
        using var game = Match(OpenArena, me: (1, 1), rival: (13, 9));
        game.Run(2);
        float apart = Container.Scale.X;
        Assert.All(game.Ducks, duck => Assert.True(Canvas.Screen.Contains(duck.Transform.WorldPosition)));

        new Pilot(game).WalkTo(new Vec2(12, 9));
        game.Run(3);

        Assert.True(apart < 1);
        Assert.Equal(GameConfig.instance.CAMERA_MAX_ZOOM, Container.Scale.X, 0.01);
        Assert.All(game.Ducks, duck => Assert.True(Canvas.Screen.Contains(duck.Transform.WorldPosition)));
    }

    [Theory]
    [InlineData(20, 24, false, true)]
    [InlineData(30, 9, true, false)]
    public void A_story_room_that_fits_one_way_is_followed_only_the_other(int width, int height, bool movesAcross, bool movesDown)
    {
        // The duck starts near the top left corner and walks to the opposite one, so the view has
        // reason to move both ways. In the 20 by 24 room it walks from (2, 2) to (17, 21), yet
        // only the vertical position may change.
        using var game = Story(Put(Yard(width, height), (2, 2), '@'));
        game.Run(2);
        Vector2 before = Container.Position;

        new Pilot(game).WalkTo(new Vec2(width - 3, height - 3));
        game.Run(2);

        Vector2 moved = Vector2.Abs(Container.Position - before);
        Assert.Equal((movesAcross, movesDown, 1f), (moved.X > 1, moved.Y > 1, Container.Scale.X));
        Assert.True(Canvas.Screen.Contains(game.Me.Transform.WorldPosition));
    }

    [Fact]
    public void A_child_effect_shifts_the_channels_of_its_cameras_picture_while_it_is_active()
    {
        using var engine = new TestEngine(("templates/a.yaml", """
            components: { Camera: }
            children: { fringe: { components: { ChromaticAberrationChild: { RedX: 3, BlueY: -2 } } } }
            """));
        Entity camera = Entity.Instantiate("a");
        Assert.Equal(new ChannelSplit(new Vector2(3, 0), Vector2.Zero, new Vector2(0, -2)), engine.Draw().Split);

        camera.Transform.Child(0).Entity.SetActive(false);

        Assert.True(engine.Draw().Split.IsNone);
    }

    [Theory]
    [InlineData("filter: true", 3)]
    [InlineData("filter: false", 0)]
    public void The_play_scenes_fringe_shows_only_if_the_tuning_lets_it(string tuning, float shift)
    {
        using var game = Match(OpenArena, (1, 1), (5, 5), tuning: tuning);
        var fringe = GameCamera.instance.Entity.Require<ChromaticAberrationChild>(includeInactive: true);
        fringe.RedX = 3;

        // Switched on in both cases, so the tuning alone decides whether the shift of 3 reaches
        // the picture.
        fringe.Entity.SetActive(true);

        var screen = new DrawList();
        SceneDrawer.Draw(screen);
        Assert.Equal(shift, screen.Split.Red.X);
    }

    [Theory]
    [InlineData(21, 15, 2, 1, 1.5f)] // side by side: the greatest zoom
    [InlineData(21, 15, 15, 1, 1)] // 14 cells and the margins fill the width
    [InlineData(21, 21, 19, 19, 0.4688f)] // 18 rows and the margins fill the height
    [InlineData(10, 14, 8, 12, 1.3286f)] // never below the level's least scale
    [InlineData(7, 5, 5, 3, 1.5f)] // unless that is above the greatest
    public void A_match_opens_at_its_framing_scale_and_glides_into_place_from_one_step_of_the_zoom(
        int width, int height, int rivalX, int rivalY, float scale)
    {
        using var game = Match(Yard(width, height), (1, 1), (rivalX, rivalY));
        (float opening, Vector2 from) = (Container.Scale.X, Container.Position);
        game.Run(3);

        // The container is placed as if it had eased one step from the scale it was made with.
        float firstStep = 1 + ((scale - 1) * Time.Delta * EasingStepsASecond / GameConfig.instance.CAMERA_ZOOM_SPEED);
        // The vertical half is negative because positions grow upwards while the screen extends
        // down from its top.
        Vector2 halfScreen = new(GameConfig.instance.GAME_WIDTH / 2f, -GameConfig.instance.GAME_HEIGHT / 2f);
        Assert.Equal(scale, opening, 0.001f);
        Assert.Equal(scale, Container.Scale.X, 0.001f);
        // The opening position differs from the resting one by the gap between the two scales,
        // taken over half a screen. At scale 1 the first step is also 1, the gap is 0 and the
        // container opens where it will rest.
        Assert.True(Vector2.Distance(Container.Position + ((firstStep - scale) * halfScreen), from) < 0.5f, $"opened at {from}");
    }

    [Fact]
    public void After_a_boss_rooms_opening_the_camera_goes_on_from_that_view_without_a_jump()
    {
        using var game = Story(Put(Yard(31, 18), (15, 15), '@'), "settings: { zoomToUse: 0.42 }");
        GameCamera camera = GameCamera.instance;
        Transform home = Container.Parent!;

        camera.StartBossCam();
        // The body is empty and no game step runs, so the zoom has to advance through the calls of
        // IsZoomingOut themselves.
        while (camera.IsZoomingOut())
        {
        }

        Assert.Equal(0.63f, Container.Scale.X, 0.001f);
        Assert.Same(home, Container.Parent);
        camera.UpdateCamera();
        // One update may ease the scale up a little from 0.63; a jump back to the ordinary framing
        // would pass 0.8.
        Assert.InRange(Container.Scale.X, 0.63f, 0.8f);
    }

    /// <summary>
    /// Draws an empty walled room: Yard(7, 5) gives a row of seven '#', three rows of "#.....#" and
    /// a closing wall. Both sizes must be at least 2, as a negative count throws.
    /// </summary>
    private static string Yard(int width, int height)
    {
        string wall = new('#', width);
        return string.Join('\n', [wall, .. Enumerable.Repeat($"#{new string('.', width - 2)}#", height - 2), wall]);
    }
}
