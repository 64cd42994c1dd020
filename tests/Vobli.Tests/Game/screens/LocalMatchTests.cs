/*
 * Walks through the screens around a match between local players: the mode, the ducks, the stage
 * and the results. The Boot methods of Playthrough bring a test to its screen, Choose and Press
 * send the actions, and Await waits for the screen expected next. What one screen hands to another
 * lies in Persistence, from which LineUp reads the slots. The local Press helper sends the actions
 * of the second and third players.
 */
namespace Vobli.Tests;

public sealed class LocalMatchTests
{
    /// <summary>
    /// Reads the slots lazily and anew at each use, so it shows what the screens have stored by
    /// then. It throws if playersData is still null.
    /// </summary>
    private static IEnumerable<(int Duck, int Input, BombType Egg, int Team)> LineUp =>
        Persistence.instance.playersData!.Select(slot => (slot.playerId, slot.inputId, slot.bombType, slot.team));

    /// <summary>
    /// To the right the ring runs story, normal, coins, paint. From story, three Lefts give paint,
    /// coins, normal, and the five Rights go on from there past the end of the ring.
    /// </summary>
    [Fact]
    public void The_modes_go_round_both_ways_and_a_press_during_a_turn_is_dropped()
    {
        using var game = new Playthrough();
        ModeSelectManager modes = game.BootToModeSelect();
        string[] turns =
            [Actions.Left, Actions.Left, Actions.Left, Actions.Right, Actions.Right, Actions.Right, Actions.Right, Actions.Right];

        // Each turn is pressed twice, a step apart. If both presses counted, the first Left would
        // show coins and not paint.
        string[] shown =
            [.. turns.Select(turn => game.Press(turn).Step().Choose(turn).Await<ModeSelectManager>().FocusedMode.modeName)];

        Assert.Equal(["paint", "coins", "normal", "coins", "paint", "story", "normal", "coins"], shown);
        game.Choose(Actions.Accept).Await<MultiplayerScreenManager>();
        Assert.Equal(GameMode.Coins, Persistence.instance.gameMode);
    }

    /// <summary>
    /// Accept comes too early twice: when mode select has just become the current screen, and when
    /// the set-up has just reported ready. Neither press may count; the one between them, made
    /// after the wait, does.
    /// </summary>
    [Fact]
    public void No_press_counts_under_a_returning_curtain()
    {
        using var game = new Playthrough();
        MultiplayerScreenManager setUp = game.BootToSetUp();
        // A second curtain at any step would mean that a press under the first had begun another
        // switch.
        game.Stepped += () => Assert.True(Scenes.FindAll<TransitionManager>().Count <= 1);

        game.Press(Actions.Cancel).RunUntil(() => FlowManager.instance.screenManager is ModeSelectManager);
        game.Press(Actions.Accept).Await<ModeSelectManager>();
        game.Press(Actions.Accept).RunUntil(() => setUp.screenReady);
        game.Press(Actions.Accept).Await<MultiplayerScreenManager>();

        // This is still the object from the first visit. Its first slot must be choosing, since a
        // press that got through would have confirmed the duck.
        Assert.True(setUp.playerSelectionHandlers[0].IsSelecting);
    }

    /// <summary>
    /// Up leads to the local match and Down to the online lobby, while Dash picks neither and
    /// leaves no scene to load. The panel has to end closed in all three cases.
    /// </summary>
    [Theory]
    [InlineData(Actions.Up, "screen_multiplayer_mode")]
    [InlineData(Actions.Down, "multiplayer_lobby")]
    [InlineData(Actions.Dash, "")]
    public void The_panel_leads_to_a_local_or_an_online_match(string move, string target)
    {
        using var game = new Playthrough();
        ModeSelectManager modes = game.BootToModeSelect();
        modes.Online_Local_Container.SetActive(true);
        // Cancel must close the panel by itself; it is then opened again for the choice under
        // test.
        game.Press(Actions.Cancel).RunUntil(() => !modes.Online_Local_Container.ActiveSelf, seconds: 1);
        modes.Online_Local_Container.SetActive(true);

        game.Choose(move).Press(Actions.Accept);

        Assert.Equal((target, false), (modes.sceneNameToLoad, modes.Online_Local_Container.ActiveSelf));
    }

    [Fact]
    public void The_privilege_notice_closes_on_accept_and_gives_the_modes_their_input_back()
    {
        using var game = new Playthrough();
        ModeSelectManager modes = game.BootToModeSelect();
        // Switched off by hand first, so that TakesInput turning true shows that the closing
        // notice gave the input back.
        modes.DisableInput();
        Entity notice = FlowManager.instance.loadMultipleScenes!.OpenPopUp(nameof(PopUpUIID.multiplayer_privilege))!;

        game.Press(Actions.Accept).Run(0.5f);

        Assert.Equal((false, true), (notice.IsActive, modes.TakesInput));
    }

    [Fact]
    public void A_confirmed_duck_is_taken_from_the_others_until_it_is_given_back()
    {
        using var game = new Playthrough();
        List<PlayerSelectionHandler> slots = game.BootToSetUp().playerSelectionHandlers;

        Press(game, player: 1, Actions.Right, Actions.Accept, Actions.Left, Actions.Accept);
        Assert.Equal((1, 0), (slots[0].selectedVobli, slots[1].selectedVobli));
        game.Choose(Actions.Up, Actions.Left);
        // One step left of 1 is 0, which the second player has confirmed, so the focus goes on
        // round to 3.
        Assert.Equal(3, slots[0].selectedVobli);

        Press(game, player: 1, Actions.Cancel);
        game.Choose(Actions.Right, Actions.Accept);
        Press(game, player: 1, Actions.Accept);

        // Once 0 is given back, Right from 3 wraps to it and the first player confirms it, which
        // leaves duck 1 to the second.
        Assert.Equal([(0, 0, BombType.Remote, 0), (1, 1, BombType.Drill, 0)], LineUp);
    }

    /// <summary>
    /// Player 1 joins and backs out again while player 2 confirms, so inputs 0 and 2 go on with an
    /// empty slot between them.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Normal, BombType.Remote)]
    [InlineData(GameMode.Paint, BombType.Poison)]
    public void A_line_up_with_a_gap_returns_from_the_stages_with_each_player_in_their_own_slot(GameMode mode, BombType egg)
    {
        using var game = new Playthrough();
        game.Plug(0).Plug(1).Plug(2).BootToSetUp(mode);
        Press(game, player: 1, Actions.Accept);
        Press(game, player: 2, Actions.Accept, Actions.Accept);
        Press(game, player: 1, Actions.Cancel);
        game.Choose(Actions.Accept).Await<WorldSelectScreenManager>();
        // The gap leaves no entry: the stored list holds inputs 0 and 2 only, with teams 0 and 1.
        // The egg follows the mode, Remote in normal and Poison in paint.
        Assert.Equal([(1, 0, egg, 0), (0, 2, egg, 1)], LineUp);

        game.Choose(Actions.Cancel);
        Press(game, player: 1, Actions.Accept, Actions.Up, Actions.Left, Actions.Accept);
        Press(game, player: 2, Actions.Accept);
        game.Press(Actions.Accept).Await<WorldSelectScreenManager>();

        // This order shows that player 2 came back to the third slot and left the second one free
        // for player 1.
        Assert.Equal([0, 1, 2], LineUp.Select(slot => slot.Input));
        Assert.Equal(3, LineUp.Select(slot => slot.Duck).Distinct().Count());
    }

    [Fact]
    public void The_stage_focus_wraps_within_its_column_and_a_locked_stage_cannot_be_started()
    {
        using var game = new Playthrough();
        WorldSelectScreenManager stages = game.BootToStageSelect();
        string[] moves = [Actions.Up, Actions.Down, Actions.Left, Actions.Up, Actions.Down, Actions.Right, Actions.Right, Actions.Down];

        // The stages stand in two columns, 0 to 3 and 4 to 7. Up from 0 wraps to 3, and Up from 4
        // to 7. Left and Right change the column within the row and wrap too, so Left from 0 gives
        // 4 and Right from 4 gives 0.
        Assert.Equal([3, 0, 4, 7, 4, 0, 4, 5], moves.Select(move => game.Choose(move).Await<WorldSelectScreenManager>().worldSelected));
        // The names count from one: index 5 is party_level_6, and card_6 below is the same stage.
        Assert.Equal("party_level_6", stages.levelName_txt.Key);

        stages.levelCards[5].isLocked = true;
        // With no seconds to wait, the screen must still take input right after the press, as
        // nothing may have been started.
        Assert.True(game.Press(Actions.Accept).Await<WorldSelectScreenManager>(seconds: 0).TakesInput);
        stages.levelCards[5].isLocked = false;
        game.Click("card_6");
        Assert.Equal((5, "game"), (Persistence.instance.levelSelected, stages.sceneNameToLoad));
    }

    [Fact]
    public void The_simple_chooser_readies_itself_and_wraps()
    {
        const string Chooser = """
            objects:
              duck:
                extends: Duck/Rig
                components:
                  Skeleton: { clips: duck/poses }
                  LevelSelectScreenManager: { skeletonAnimation: ., animationsName: [idle, walk, dance] }
            """;
        using var game = TestGame.With(TestGame.Shipped, 0, ("scenes/chooser.yaml", Chooser));
        Scenes.Load("chooser");

        // The Right at half a second comes before the chooser is ready and is lost. Left then
        // wraps from 0 to 2, the dance; had Right counted, the two would have cancelled out.
        game.Run(0.5f).Press(Actions.Right).Run(0.6f).Press(Actions.Left).Press(Actions.Accept);

        Assert.True(Scenes.Find<LevelSelectScreenManager>()!.skeletonAnimation.IsPlaying("dance"));
        Assert.Equal((2, "game"), (Persistence.instance.levelSelected, Persistence.instance.sceneToLoad));
    }

    /// <summary>
    /// Two players share first place and each gets a star; the third gets none. Only two amounts of
    /// coins are stored for three players, so one column has to show 0.
    /// </summary>
    [Fact]
    public void Each_column_shows_its_own_players_place_and_coins_and_every_winner_gets_stars()
    {
        using var game = new Playthrough();
        game.BootToModeSelect();
        Persistence carried = Persistence.instance;
        carried.playersData = [new() { playerId = 3 }, new() { playerId = 0 }, new() { playerId = 1 }];
        carried.SaveOriginalPlayerData();
        carried.gameMode = GameMode.Coins;
        (carried.deadPlayers, carried.resultData, carried.coinsCollected) = ([1, 0, 2], [new(1, 3), new(2, 1), new(0, 1)], [7, 5]);
        FlowManager.instance.screenManager!.LoadOldScene("screen_results", fromGame: true);

        game.Await<ResultScreenManager>();

        Assert.Equal(
            [("green vobli", "#1", "5", 1), ("red vobli", "#3", "0", 0), ("yellow vobli", "#1", "7", 1)],
            Scenes.FindAll<ResultsPlayer>().Select(column =>
                (column.usernameTxt.Key, column.positionTxt.Text, column.coinsTxt.Text, column.starsAnimationContainer.ChildCount)));
        game.Choose(Actions.Cancel, Actions.Accept, Actions.Down, Actions.Down, Actions.Down, Actions.Accept);
        game.Await<MultiplayerScreenManager>();
    }

    /// <summary>
    /// The step after each press lets it be handled before the next, so that Accept twice in a row
    /// counts as two presses.
    /// </summary>
    private static void Press(Playthrough game, int player, params string[] actions) =>
        Array.ForEach(actions, action => game.Press(action, player).Step());
}
