/*
 * Drives the container that builds a screen out of component scenes, then the curtains and loading
 * screens that cover a change of scene. The tests on the container begin with StartOnMap, which
 * adds the given files to the shipped content and opens screen_map. List writes the component list
 * of a screen, and Component finds a loaded component by its root. The tests then advance the game
 * with Step, Run or Await and read the live objects, so some references must be taken before a
 * switch to be checked after it.
 */
namespace Vobli.Tests;

public sealed class ContainerTests
{
    /// <summary>
    /// The part rests at height 40, so any other Y read during a switch is the offset of the slide.
    /// </summary>
    private const string Slider = "objects: { part: { position: [0, 40], components: { AnimatorHandler: , CustomTransitions: } } }";

    private static LoadMultipleScenes Container => FlowManager.instance.loadMultipleScenes!;

    /// <summary>
    /// Both lists name template, which must be neither switched off nor loaded again. The first
    /// list has CRLF line ends and a blank line, so the reader of lists has to cope with both.
    /// </summary>
    [Fact]
    public void A_component_of_two_screens_is_loaded_once_and_stays_while_the_others_slide()
    {
        using TestGame game = StartOnMap(
            ("scenes/slider.yaml", Slider), List("screen_map", "template\r\n\r\nmap"), List("screen_splash", "template\nslider\nsplash"));
        Entity shared = Component("template");
        game.Stepped += () => Assert.True(shared.IsActive);

        Container.GoToScreen("screen_splash", setAsLastScreen: true);
        // This request comes while the first is under way and must be dropped: the wait below ends
        // on splash, not on results.
        Container.GoToScreen("screen_results", setAsLastScreen: true);
        game.Run(0.5f);
        Transform part = Component("slider").Transform.Child(0);
        // Half a second in, the part is still 240 to 290 away from its rest at 40, which shows
        // that the slide is running.
        Assert.InRange(part.Position.Y, 280, 330);

        game.Await<SplashScreenManager>();
        Assert.Equal(40, part.Position.Y);
        Assert.False(Component("map").IsActive);
        // Two open scenes of this name would mean that the second screen had loaded its own copy.
        Assert.Single(Scenes.Open, scene => scene.Name == "template");
        Assert.True(Container.GoToLastScreen());
        game.Await<MapScreenManager>();
    }

    /// <summary>
    /// With no earlier screen to return to, GoToLastScreen gives false. After the failed load the
    /// map has to take input again, shown by Right moving worldAssigned from 0 to 1.
    /// </summary>
    [Fact]
    public void A_switch_to_an_unknown_screen_opens_the_curtain_on_the_same_one()
    {
        using TestGame game = StartOnMap();
        Assert.False(Container.GoToLastScreen());

        game.Await<MapScreenManager>().LoadScene("nowhere", TransitionManager.Dark, TransitionManager.White, simpleFade: false);

        Assert.Equal(0, game.Step().Await<MapScreenManager>().Centre.worldAssigned);
        Assert.Equal(1, game.Choose(Actions.Right).Await<MapScreenManager>().Centre.worldAssigned);
    }

    [Fact]
    public void A_listed_switch_waits_for_the_fade_and_keeps_shared_components_on()
    {
        // The brace of components stays open here; the map scene below adds GameScreenManager and
        // closes it.
        const string Slides = "components: { AnimatorHandler: , CustomTransitions: { speed: 5000 }";
        using TestGame game = StartOnMap(
            ("scenes/slider.yaml", Slider),
            ("scenes/map.yaml", $"objects: {{ screen: {{ {Slides}, GameScreenManager: }} }} }}"),
            ("assets/UITransitions/TransitionManager.yaml",
                "screenFadeTransition: [{ screenOut: screen_map, transition: fade, screen: screen_splash }]"),
            List("screen_map", "slider\nmap"),
            List("screen_splash", "slider\nsplash"));
        Image fade = Scenes.Find<UIFlowFade>()!.Entity.Require<Image>();
        Colour clear = fade.Colour;

        Container.GoToScreen("screen_splash", setAsLastScreen: true);
        game.RunUntil(() => Component("splash").IsActive);
        // The first frame with splash on must have an opaque fade, or the player would see the
        // components being swapped.
        Assert.Equal(1, fade.Colour.A);

        game.Run(2).Await<SplashScreenManager>();
        Assert.Equal(clear, fade.Colour);
        Assert.True(Component("slider").IsActive);
    }

    /// <summary>
    /// The same pop-up is opened twice and the assertions look at the entity from the second call.
    /// An unknown name gives null, not an exception.
    /// </summary>
    [Fact]
    public void Only_the_top_pop_up_takes_clicks()
    {
        using TestGame game = StartOnMap();
        CanvasGroup screen = Component("map").Require<CanvasGroup>();
        Assert.Null(Container.OpenPopUp("nothing"));

        Container.OpenPopUp("settings1");
        Entity popUp = Container.OpenPopUp("settings1")!;
        Assert.Equal(98, popUp.Require<Canvas>().PlaneDistance);
        Assert.Equal((false, true), (screen.Interactable, popUp.Require<CanvasGroup>().Interactable));

        Container.CloseAllPopUp();
        game.Run(0.5f);
        Assert.Equal((true, false), (screen.Interactable, popUp.IsActive));
    }

    /// <summary>
    /// The stay is counted in steps at 60 a second, from the moment the skeleton graphic goes off:
    /// two seconds allow 120 to 126 steps, three allow 180 to 186.
    /// </summary>
    [Theory]
    [InlineData("screen_mode_select", new[] { "screen_map", "screen_mode_select" }, 2, false)]
    [InlineData("game", new[] { "screen_map", "empty_scene", "game" }, 3, true)]
    public void The_loading_screen_stays_its_time_and_reaches_play_through_an_empty_scene_that_lets_levels_go(
        string target, string[] way, int seconds, bool levelsLetGo)
    {
        using TestGame game = StartOnMap();
        Persistence.instance.playersData = [new PlayerData()];
        Persistence.instance.gameMode = GameMode.Normal;
        // Kept to compare by reference at the end: another object under the same name means that
        // the content let the old template go.
        Template arena = Runtime.Content.Template("Levels/Level1");
        var scenes = new List<string>();
        game.Stepped += () => scenes.Add(Scenes.Active.Name);

        game.Await<MapScreenManager>().LoadOldScene(target, fromGame: false);
        // The pattern also fails on a null graphic, so the wait lasts until the graphic exists and
        // has been switched off.
        game.RunUntil(() => TransitionManager.instance.skeletonGraphic is { Entity.IsActive: false });

        Assert.InRange(game.FramesUntil(() => Scenes.Active.Name == target), seconds * 60, (seconds * 60) + 6);
        game.RunUntil(() => !TransitionManager.instance.IsAlive(), seconds: 1);
        // Distinct keeps the order of first appearance, which shrinks the scene noted at each step
        // to the route taken.
        Assert.Equal(way, scenes.Distinct());
        Assert.Equal(levelsLetGo, arena != Runtime.Content.Template("Levels/Level1"));
    }

    [Fact]
    public void Each_of_two_curtains_removes_itself()
    {
        using TestGame game = StartOnMap();
        ScreenManager.CreateTransitionCross(TransitionManager.Dark, TransitionManager.Dark, simpleFade: false);
        // Held in a variable because instance can point to one curtain only, and a second is about
        // to be made.
        TransitionManager older = TransitionManager.instance;
        ScreenManager.CreateTransitionCross(TransitionManager.Dark, TransitionManager.Dark, simpleFade: true);
        older.PlayOut();

        game.Run(2);

        Assert.Empty(Scenes.FindAll<TransitionManager>());
    }

    [Fact]
    public void A_plain_curtain_loads_its_scene_and_leaves_when_told()
    {
        using TestGame game = StartOnMap(
            ("clips/plain.yaml", """
                transition_in: { length: 0.1, events: [{ at: end, call: AnimationComplete, with: transition_in }] }
                transition_out: { length: 0.1, events: [{ at: end, call: AnimationComplete, with: transition_out }] }
                """),
            ("templates/Plain.yaml",
                "components: { Animator: { clips: plain }, Image: , TransitionAnimationHandler: , TransitionManager: { barFill: . } }"));
        var curtain = Entity.Instantiate("Plain").Require<TransitionManager>();

        curtain.Enter("empty_scene");
        game.RunUntil(() => Scenes.Active.Name == "empty_scene");
        curtain.Exit();

        // The closing clip lasts 0.1 seconds and ends with AnimationComplete, so 0.2 seconds leave
        // room for it and little more.
        game.RunUntil(() => !curtain.IsAlive(), seconds: 0.2f);
    }

    /// <summary>
    /// Duration is 1 second: at 0.9 the next scene must not be open yet, and at 1.2 it must have
    /// replaced the waiting one.
    /// </summary>
    [Fact]
    public void The_plain_loading_screen_waits_fills_its_bar_and_gives_way()
    {
        const string Waiting =
            "objects: { bar: { components: { Image: , PreloaderManager: { Duration: 1, NextScene: empty_scene, loadingBar: . } } } }";
        using var game = TestGame.With(TestGame.Shipped, 0, ("scenes/waiting.yaml", Waiting));
        Scenes.Load("waiting");
        game.Run(0.9f);
        // Taken while the scene is open, because the final fill is read after the scene has been
        // replaced.
        Image bar = Scenes.Find<Image>()!;
        Assert.Single(Scenes.Open);

        game.Run(0.3f);

        Assert.Equal("empty_scene", Assert.Single(Scenes.Open).Name);
        Assert.Equal(1, bar.Fill);
    }

    private static (string, string) List(string screen, string components) => ($"assets/IntegrationScene/{screen}.txt", components);

    /// <summary>
    /// Single throws if the name is missing or there twice. A component that is switched off is
    /// still found, as the check on map needs.
    /// </summary>
    private static Entity Component(string name) => Scenes.Active.Roots.Single(root => root.Name == name);

    private static TestGame StartOnMap(params (string Path, string Text)[] files)
    {
        var game = TestGame.With(TestGame.Shipped, 0, files);
        Scenes.Load("screen_map");
        game.Step(3);
        return game;
    }
}
