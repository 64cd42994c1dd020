/*
 * Checks what the HUD shows against the state of the game: panels, health bars, hearts, clock,
 * fading and stamina balls. Each test starts its own match or story through TestGame, changes a
 * duck or a setting, and reads the objects under HudManager.instance. The layout test measures
 * instead: InksOn draws the graphics of a panel one at a time into a DrawList, InkOf narrows each
 * quad to its ink, and the rectangles are compared pair by pair.
 */
namespace Vobli.Tests;

public sealed class HudTests
{
    /// <summary>The gap that the hearts keep between them: two pictures any closer look crowded.</summary>
    private const float Clearance = 2;

    /// <summary>A golden feather just to the right of the duck.</summary>
    private const string FeatherRoom = """
        ######
        #....#
        #.@F.#
        #....#
        ######
        """;

    /// <summary>
    /// InksOn draws in a panel's own units, where positions need not fall on the screen, hence the
    /// wide margin.
    /// </summary>
    private static readonly Rect Everywhere = Canvas.Screen.Grown(8000);

    /// <summary>
    /// Looks the instance up on each use, so it follows the game that the running test has started.
    /// </summary>
    private static HudManager Hud => HudManager.instance;

    [Fact]
    public void Each_duck_in_a_match_has_its_own_skin_a_bar_that_follows_its_health_and_a_panel_that_follows_its_lives()
    {
        using var game = TestGame.Match(
            TestGame.Put(TestGame.Put(TestGame.Put(TestGame.OpenArena, (2, 5), '1'), (12, 5), '2'), (12, 8), '3'), bots: 2);
        // Three ducks play, the player and two bots, so the fourth panel has to be off.
        Assert.Equal([true, true, true, false], Hud.playerHUDs.Select(panel => panel.Entity.IsActive));
        Assert.Equal(3, game.Ducks.DistinctBy(duck => duck.playerNameId).Count());
        // playerNameId counts from 1 while faces is indexed from 0; playerId indexes the panels
        // directly.
        Assert.All(game.Ducks, duck => Assert.Same(Hud.faces[duck.playerNameId - 1], Hud.playerHUDs[duck.playerId].faceSprite.Sprite));

        PlayerHUD mine = Hud.playerHUDs[0];
        game.Me.ReceiveDamage(1);
        // A duck starts with 3 health, so one hit of 1 leaves the bar two thirds full.
        Assert.Equal(2 / 3f, BarOf(game.Me).barFill.Fill);

        // Ends the invulnerability after the first hit so that the second one counts at once; it
        // takes the remaining 2 health and with it a life.
        game.Me.StopInvulnerability();
        game.Me.ReceiveDamage(2);
        game.RunUntil(() => game.Me.lives == 2);
        Assert.Equal(2, HeartsShown(mine));
    }

    [Theory]
    [InlineData(false, true)] // a normal match
    [InlineData(true, false)] // the story, where the hearts tell
    public void A_ducks_health_shows_only_on_the_bar_that_it_carries_and_that_only_in_normal_matches(bool story, bool barShown)
    {
        using var game = story
            ? TestGame.Story(StoryFlowTests.SignRoom, StoryFlowTests.SignText)
            : TestGame.Match(TestGame.OpenArena, me: (2, 2), rival: (9, 2));
        // Taken before the hit, with inactive images included, so a change of sprite, fill, colour
        // or visibility on the panel would make the two lists differ.
        var panelBefore = Pictures(Hud.playerHUDs[0]);

        game.Me.ReceiveDamage(1);

        // The fill is checked in the story as well: the bar keeps following the health while it is
        // switched off.
        Assert.Equal((barShown, 2 / 3f), (BarOf(game.Me).Entity.IsActive, BarOf(game.Me).barFill.Fill));
        Assert.Equal(panelBefore, Pictures(Hud.playerHUDs[0]));
    }

    /// <summary>
    /// The seconds are cut and not rounded, so 83.7 is 1:23 and 59.9 is still 0:59. A time below
    /// zero shows as 0:00.
    /// </summary>
    [Theory]
    [InlineData(83.7f, "1:23")]
    [InlineData(65, "1:05")]
    [InlineData(59.9f, "0:59")]
    [InlineData(600, "10:00")]
    [InlineData(-3, "0:00")]
    public void The_clock_shows_whole_minutes_and_seconds(float timer, string shown)
    {
        using var game = TestGame.Match(TestGame.OpenArena, me: (2, 2), rival: (9, 2));
        Hud.SetTimerText(timer);
        Assert.Equal(shown, Hud.timer_txt.Text);
    }

    [Fact]
    public void The_panels_fade_only_while_a_duck_stands_behind_them()
    {
        using var game = TestGame.Match(TestGame.OpenArena, me: (2, 5), rival: (9, 5), tuning: TestGame.Shipped);
        game.Run(1);
        Assert.Equal(1, Hud.playerHUDs[1].Transform.Alpha, tolerance: 0.01);

        // Moves the threshold past the duck rather than the duck past the threshold: its Y now
        // exceeds the limit by 10, which counts as standing behind the panels.
        GameConfig.instance.HEIGHT_FOR_ALPHA_BARS = game.Me.Transform.WorldPosition.Y - 10;
        game.Run(1);
        Assert.Equal(0.2, Hud.playerHUDs[1].Transform.Alpha, tolerance: 0.01);
    }

    [Fact]
    public void A_fourth_heart_is_added_and_the_hearts_refill_one_by_one()
    {
        using var game = TestGame.Story(StoryFlowTests.SignRoom, StoryFlowTests.SignText);
        PlayerHUD panel = Hud.playerHUDs[0];
        // With one life left and a fourth heart added, the refill to 4 has three hearts to bring
        // back. One shows at once, which makes 2, and the other two follow within 23 to 26 frames.
        game.Me.SetLives(1, true);
        panel.AddHearts(1);
        game.Me.SetLivesWithDelay(4, true);

        Assert.Equal(2, HeartsShown(panel));
        Assert.InRange(game.FramesUntil(() => HeartsShown(panel) == 4), 23, 26);
        // Takes the step from each heart to the next; a single distinct step means that the added
        // heart keeps the same spacing as the others.
        Assert.Single(panel.heartsImgs.Zip(panel.heartsImgs.Skip(1), (a, b) => b.Transform.Position - a.Transform.Position).Distinct());
    }

    [Theory]
    [InlineData(GameMode.SinglePlayer, false)] // three hearts
    [InlineData(GameMode.SinglePlayer, true)] // and the golden feather's fourth, the most that a duck can have
    [InlineData(GameMode.Coins, false)]
    [InlineData(GameMode.Paint, false)]
    public void Nothing_on_a_panel_touches_anything_else_on_it(GameMode mode, bool feather)
    {
        using var game = mode == GameMode.SinglePlayer
            ? TestGame.Story(FeatherRoom)
            : TestGame.Match(TestGame.OpenArena, me: (2, 2), rival: (9, 2), mode);
        PlayerHUD panel = Hud.playerHUDs[0];
        if (feather)
        {
            // The feather lies one cell to the right, so holding on until the fourth heart shows
            // proves that it was picked up before anything is measured.
            game.Press(Actions.Right).RunUntil(() => HeartsShown(panel) == 4, 2);
        }

        // As wide as a count and a share can be: longer ones shrink into their labels.
        panel.SetCoinsInHud(100);
        panel.SetPaintShare(100);
        game.Run(1);

        List<(string Name, Rect Ink)> inks = InksOn(panel);
        // Skipping past the first one's index compares each pair once and no picture with itself.
        // Both rectangles grow by half the clearance, so they meet when the gap is under 2: at a
        // gap of 1.5 each grows by 1 and they overlap by 0.5. Selecting the names makes a failure
        // say which two are too close.
        Assert.Empty(
            from first in inks.Index()
            from second in inks.Skip(first.Index + 1)
            where !first.Item.Ink.Grown(Clearance / 2).Intersect(second.Ink.Grown(Clearance / 2)).IsEmpty
            select (first.Item.Name, second.Name));
    }

    [Fact]
    public void Stamina_balls_show_for_a_while_when_they_are_empty_or_full_again()
    {
        using var game = TestGame.Match(TestGame.OpenArena, me: (2, 2), rival: (9, 2), tuning: "SHOW_STAMINA_OVER_VOBLI: true");
        List<StaminaBall> balls = game.Me.staminaManager.staminaImgs;
        (int Shown, int Filled) Row() => (balls.Count(ball => ball.borderImg.Enabled), balls.Count(ball => ball.fillImg.Enabled));

        // Gives the row time to disappear, because full stamina that nobody has used must show
        // nothing.
        game.Run(4);
        Assert.Equal((0, 0), Row());
        game.Me.SetStamina(0);
        game.Step();
        Assert.Equal((4, 0), Row());
        // The stamina comes back at about a ball a second: two of the four are filled after 2
        // seconds, and all of them after 4.
        game.Run(2);
        Assert.Equal((4, 2), Row());
        game.Run(2);
        Assert.Equal((4, 4), Row());
    }

    [Fact]
    public void Stamina_balls_stay_hidden_while_a_fallen_duck_gets_its_breath_back()
    {
        using var game = TestGame.Match(TestGame.OpenArena, me: (2, 2), rival: (9, 2), tuning: "SHOW_STAMINA_OVER_VOBLI: true");
        // Half leaves two balls to fill, which the run of 2 seconds below is long enough for. The
        // row would be due to show on getting full, were the duck not respawning.
        game.Me.SetStamina(GameConfig.instance.VOBLI_STAMINA / 2f);
        game.Step();
        game.Me.SetState<PlayerState_Respawn>(new FSMData());
        game.Run(2);

        Assert.True(game.Me.isRespawning);
        Assert.DoesNotContain(game.Me.staminaManager.staminaImgs, ball => ball.borderImg.Enabled);
    }

    private static int HeartsShown(PlayerHUD panel) => panel.heartsImgs.Count(heart => heart.Entity.IsActive);

    /// <summary>
    /// Inactive objects are searched too, because the story keeps the bar switched off.
    /// </summary>
    private static HealthBar BarOf(Player duck) => duck.HealthBar.Require<HealthBar>(includeInactive: true);

    private static List<(Sprite?, float, Colour, bool)> Pictures(PlayerHUD panel) =>
        [.. panel.Entity.FindAll<Image>(includeInactive: true).Select(image => (image.Sprite, image.Fill, image.Colour, image.Entity.IsActive))];

    /// <summary>Where the ink of each picture and text that a panel shows lies, apart from the panel's own plate, in the panel's units.</summary>
    private static List<(string Name, Rect Ink)> InksOn(PlayerHUD panel)
    {
        // Undoes the panel's own place and scale, so that the rectangles come out in the units in
        // which Clearance is given.
        Matrix3x2.Invert(panel.Transform.WorldMatrix, out Matrix3x2 toPanel);
        var list = new DrawList();
        var inks = new List<(string, Rect)>();
        // The plate sits on the panel's own entity and lies beneath everything, so it would
        // overlap each of the other graphics if it were kept.
        foreach (Graphic graphic in panel.Entity.FindAll<Graphic>().Where(graphic => graphic.Entity != panel.Entity && graphic.Enabled))
        {
            // One list serves all the graphics, so it has to be emptied or the quads of the
            // previous one would be counted again.
            list.Clear();
            // The parent's matrix is applied first and takes the graphic to the world; toPanel
            // then takes it on into the panel.
            SceneDrawer.DrawAlone(graphic.Entity, graphic.Transform.Parent!.WorldMatrix * toPanel, Everywhere, list);

            // A text's quads are its letters, and a picture's is its sprite; those of the objects below it are theirs.
            Type own = graphic is Label ? typeof(Glyph) : typeof(Sprite);
            // InkOf gives null for a quad without ink, and OfType drops those nulls. A graphic
            // that has nothing left is not listed at all.
            Rect[] drawn = [.. list.Quads.ToArray().Where(quad => quad.Picture.GetType() == own).Select(InkOf).OfType<Rect>()];
            if (drawn.Length > 0)
            {
                // Joins the letters of a text into one rectangle, so neighbouring letters are not
                // compared with each other.
                inks.Add((graphic.Entity.Name, drawn.Aggregate((all, ink) => all.Union(ink))));
            }
        }

        return inks;
    }

    /// <summary>
    /// Expresses the ink as fractions of the picture's bounds, cuts the same part out of the quad's
    /// area and then applies the quad's matrix. With bounds from 0 to 10 and ink from 2 to 8, the
    /// part runs from 0.2 to 0.8 of the area, however large the quad is drawn.
    /// </summary>
    private static Rect? InkOf(Quad quad)
    {
        const int PixelsPerUnit = 4;
        Rect bounds = quad.Picture.Bounds;
        return Ink.Of(quad.Picture, PixelsPerUnit) is { } ink
            ? quad.Area.Part(new Rect((ink.Min - bounds.Min) / bounds.Size, (ink.Max - bounds.Min) / bounds.Size)).Transformed(quad.Matrix)
            : null;
    }
}
