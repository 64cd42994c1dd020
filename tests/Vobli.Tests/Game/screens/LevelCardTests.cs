/*
 * Plays a small story level to its end and checks the card that follows, for a win as well as for
 * a loss. ExitLevel wins the level, while Lose takes the life of the duck and returns the manager
 * of the lost game. The tests wait on the flags and containers of the card before they act, then
 * follow it to the map or to a retry. What has to be kept or forgotten on the way is read from
 * Persistence.
 */
namespace Vobli.Tests;

public sealed class LevelCardTests
{
    private const string Yard = """
        ####E####
        #.......#
        #...@...#
        #.......#
        #########
        """;

    /// <summary>
    /// Read anew at each use, since there may be no live card yet; the waits therefore go through
    /// IsAlive or IfAlive.
    /// </summary>
    private static StartAnimationHandler Card => StartAnimationHandler.instance;

    /// <summary>
    /// The key, the five kills and the boss are planted before the exit. The key should tick the
    /// second line and the kills fill the third; leaving the card must then clear the fights but
    /// keep the player's duck.
    /// </summary>
    [Fact]
    public void The_end_card_reports_the_level_survives_early_presses_and_forgets_the_fights_won()
    {
        using var game = TestGame.Story(Yard);
        Persistence carried = Persistence.instance;
        (GameConfig.instance.HAS_KEY, carried.enemiesKilledCount) = (true, 5);
        carried.bossesKilled.Add("a boss");

        GameManager.instance.ExitLevel();
        // Waits for the last line of the card, so that the lines before it are on show when they
        // are read.
        game.RunUntil(() => Card.IsAlive() && Card.infoContainers[^1].Entity.IsActive);

        Assert.Equal([false, true, false, false], Card.infoContainers.Select(line => line.check_img.Entity.IsActive));
        Assert.Equal(["", "", "5", "0"], Card.infoContainers.Select(line => line.textfield_txt.Text));
        // The card names the level to come: node 1 was played, and the map opens on node 2 below.
        Assert.Equal("1-2", Card.levelShadow_txt.Text);
        MashUntilTheCardLeaves(game);
        Assert.Equal(2, game.Await<MapScreenManager>().currentLevel);
        Assert.Equal((0, 0, 1), (carried.bossesKilled.Count, carried.enemiesKilledCount, carried.playersData![0].playerId));
    }

    /// <summary>
    /// The checkpoint has to be set before the loss, because the retry that follows decides by it
    /// whether the planted room stays won.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_retry_keeps_the_fights_won_only_from_a_checkpoint(bool checkpoint, int fightsKept)
    {
        using var game = TestGame.Story(Yard);
        Persistence.instance.deathmatchesWon.Add("a room");
        if (checkpoint)
        {
            Persistence.instance.SetCheckpoint(new Vec2(2, 2), 0);
        }

        GameManager lost = Lose(game);
        MashUntilTheCardLeaves(game);

        // The retry is told from the lost level by identity: a live GameManager that is not the
        // object Lose returned.
        game.RunUntil(() => GameManager.instance.IfAlive() is { } retry && retry != lost);
        Assert.Equal(fightsKept, Persistence.instance.deathmatchesWon.Count);
    }

    [Fact]
    public void Giving_up_returns_to_the_node_that_was_played()
    {
        using var game = TestGame.Story(Yard);
        Lose(game);
        game.RunUntil(() => Card.IfAlive() is { gameOverMode: true, inputEnabled: true }).Run(0.5f);

        // Left takes the focus to the option at index 1. The focus line shows this by its parent,
        // as it is hung under the option in focus.
        game.Press(Actions.Left);
        Assert.Equal(Card.optionsTransforms[1], Card.focusLine.Parent);
        game.Press(Actions.Accept);

        Assert.Equal(1, game.Await<MapScreenManager>().currentLevel);
        Assert.Equal(1, Persistence.instance.playersData![0].playerId);
    }

    /// <summary>
    /// Ten seconds into the credits there must still be no card. It then has to come without a
    /// press and reach the point where it takes input.
    /// </summary>
    [Fact]
    public void The_last_level_rolls_the_credits_before_its_card()
    {
        using var game = TestGame.Story([TestGame.Room(Yard)], world: 6, level: 1);

        GameManager.instance.ExitLevel();

        game.RunUntil(() => Scenes.Find<Credits>().IsAlive()).Run(10);
        Assert.False(Card.IsAlive());
        game.RunUntil(() => Card.IfAlive() is { inputEnabled: true });
    }

    [Theory]
    [InlineData(true, "continue", 2)]
    [InlineData(false, "give_up", 1)]
    public void A_click_leaves_either_card(bool won, string button, int node)
    {
        using var game = TestGame.Story(Yard);
        if (won)
        {
            GameManager.instance.ExitLevel();
        }
        else
        {
            Lose(game);
        }

        // Waits for the card and for the player's input state together, so that the click does not
        // come too early for either.
        game.RunUntil(() => Card.IfAlive() is { inputEnabled: true } && game.Me.IsCurrentState<PlayerState_Input>()).Run(0.5f);
        game.Click(button);

        // Read straight after the click, before the wait for the map: the music must already be
        // back at its stored volume.
        Assert.Equal(Persistence.instance.musicVol, SoundManager.instance.musicAudioSource.Volume);
        Assert.Equal(node, game.Await<MapScreenManager>().currentLevel);
    }

    [Fact]
    public void In_chinese_the_end_card_writes_the_worlds_name_and_the_number_in_the_general_font()
    {
        using var game = TestGame.Story(Yard);
        // The language is set before the exit, so that the card is already written in Chinese when
        // it appears.
        LanguageLoader.setLanguage(LanguageLoader.languages.CN);

        GameManager.instance.ExitLevel();
        game.RunUntil(() => Card.IsAlive() && Card.infoContainers[^1].Entity.IsActive);

        Font general = Localisation.GetFont(Font.DefaultName);
        Assert.Equal((general, general), (Card.levelName_txt.Font, Card.levelShadow_txt.Font));
    }

    /// <summary>
    /// A loss adds dusk as a further child after the scene, and the comparison is in order: works
    /// won gives Works alone, works lost gives Works, then dusk.
    /// </summary>
    [Theory]
    [InlineData("meadow", 1, true, "Village")]
    [InlineData("forest", 2, false, "Forest")]
    [InlineData("works", 3, true, "Works")]
    [InlineData("works", 3, false, "Works")]
    [InlineData("mines", 4, true, "Mines")]
    [InlineData("ice", 5, false, "Ice")]
    [InlineData("stronghold", 6, false, "Stronghold")]
    public void Either_card_pictures_the_world_being_played_under_what_the_card_lays_over_it(
        string kit, int world, bool won, string scene)
    {
        using var game = TestGame.Story([TestGame.Room(Yard, kit: kit)], world: world);
        if (won)
        {
            GameManager.instance.ExitLevel();
        }
        else
        {
            Lose(game);
        }

        game.RunUntil(() => Card.IfAlive()?.cartaContainer.IfAlive() is { IsActive: true });
        // The scenery is found by position, so it has to remain the first child under the mask.
        Transform scenery = Card.cartaContainer.Require<Mask>().Transform.Child(0);
        Assert.Equal(won ? [scene] : [scene, "dusk"], scenery.Children.Select(child => child.Entity.Name));
    }

    /// <summary>
    /// No card is opened here: the sprites of the scene must have been passed to Prepare by the
    /// time play begins. Assert.Subset takes the larger set first, so other prepared sprites do no
    /// harm.
    /// </summary>
    [Fact]
    public void The_worlds_scene_is_made_ready_with_the_first_room_of_its_level_before_a_card_can_show_it()
    {
        var screen = new ScreenNotes();
        using var game = new Playthrough(content: VobliGame.OpenContent(), stage: screen);

        game.StartStory(world: 3, level: 1);

        Assert.True(GameManager.instance.IsCurrentState<GameManagerState_Play>());
        Assert.Subset(screen.Prepared, SpritesOf(Runtime.Content.Template("Scenery/Works")));
    }

    /// <summary>
    /// Builds the scene to learn its sprites, inactive images included. An image without a sprite
    /// would throw here.
    /// </summary>
    private static HashSet<string> SpritesOf(Template scene) =>
        [.. scene.Build().FindAll<Image>(includeInactive: true).Select(image => image.Sprite!.Name)];

    /// <summary>
    /// Waits until the duck can be hurt, then deals damage equal to its health and takes its lives
    /// too, so that the game is lost at one blow.
    /// </summary>
    private static GameManager Lose(TestGame game)
    {
        game.RunUntil(() => !game.Me.invulnerable);
        game.Me.ReceiveDamage(game.Me.health, removeAllLives: true);
        return GameManager.instance;
    }

    /// <summary>
    /// Presses Accept from the moment the card shows, thus also before it may be ready, until its
    /// exit clip plays. The limit of 100 presses turns a card that ignores input into a failure
    /// instead of an endless loop.
    /// </summary>
    private static void MashUntilTheCardLeaves(TestGame game)
    {
        game.RunUntil(() => Card.IfAlive()?.cartaContainer.IfAlive() is { IsActive: true });
        Animator container = Card.cartaContainer.Require<Animator>();
        for (int presses = 0; !container.IsPlaying("carta_contenedor_exit"); presses++)
        {
            Assert.True(presses < 100, "the card takes no press");
            game.Press(Actions.Accept).Step();
        }
    }

    /// <summary>A headless stage that notes the sprites that the game asks its screen to make ready.</summary>
    private sealed class ScreenNotes() : Stage(new HeadlessMachine()), IScreen
    {
        public HashSet<string> Prepared { get; } = [];

        /// <summary>
        /// Copies the host of the machine with this stage as its screen, which is how the game's
        /// calls to Prepare arrive here.
        /// </summary>
        public override Host Host => Machine.Host with { Screen = this };

        void IScreen.Prepare(IEnumerable<Sprite> sprites, bool negatives) => Prepared.UnionWith(sprites.Select(sprite => sprite.Name));

        void IScreen.Prepare(IEnumerable<Glyph> glyphs, float magnification)
        {
        }

        void IScreen.ReleaseUnused()
        {
        }
    }
}
