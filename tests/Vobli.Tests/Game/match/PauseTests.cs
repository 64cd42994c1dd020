/*
 * Checks what a pause stops and what it gives back, in duels, a boss fight, beside a sign and
 * after a lost pad. Start opens and closes the menu, and short runs between the presses give it
 * time to react. Several tests first set a value that is not the usual one, because a pause has to
 * restore what it found and not a default.
 */
namespace Vobli.Tests;

public sealed class PauseTests
{
    private static GameManager Game => GameManager.instance;

    private static TestGame Duel() => TestGame.Match(TestGame.OpenArena, me: (2, 2), rival: (9, 2));

    [Fact]
    public void A_pause_holds_the_clock_the_fuse_and_every_clip_and_gives_each_back_as_it_was()
    {
        using var game = Duel();
        game.Press(Actions.Bomb).Run(1);
        // A speed of 1 and allowed bombs would look right even if the pause simply reset them, so
        // the rival gets other values beforehand.
        game.Rival.animator.Speed = 0.5f;
        game.Rival.bombsAllowed = false;
        List<ClipPlayer> clips = Game.PlayCanvas.Entity.FindAll<ClipPlayer>();
        // Each call copies the current numbers into a new array, so a moment taken earlier does
        // not change with the game. The clips are looked up once, which keeps the order the same.
        object[] Moment() => [Game.timer, game.Bombs[0].currentTimer, .. clips.Select(clip => (object)clip.Elapsed)];

        game.Press(Actions.Start);
        object[] paused = Moment();
        // Down must move only the choice in the menu; the check of the cell further down shows
        // that the duck did not walk.
        game.Press(Actions.Down).Run(5);
        Assert.Equal(paused, Moment());

        game.Press(Actions.Start).RunUntil(() => game.Blasts == 1, 3);
        Assert.Equal((2, 2), TestGame.CellOf(game.Me));
        Assert.Equal((1, 0.5f), (game.Me.animator.Speed, game.Rival.animator.Speed));
        Assert.Equal((true, false), (game.Me.bombsAllowed, game.Rival.bombsAllowed));
    }

    [Theory]
    [InlineData(false, typeof(GameManagerState_BossPlay))]
    [InlineData(true, typeof(GameManagerState_Play))]
    public void A_pause_holds_the_boss_as_it_was_and_goes_back_to_the_fight_only_while_the_boss_is_unbeaten(bool beaten, Type resumed)
    {
        using TestGame game = BossRoom.Toad(BossRoom.Phase(100, "Wait, waitTime: 100"), me: (2, 2));
        // Waits for the fight itself, since the state is entered before fightStarted is set.
        game.RunUntil(() => Game.GetCurrentState() is GameManagerState_BossPlay { fightStarted: true });
        if (beaten)
        {
            // Six hits beat this boss, and the state for its key follows.
            BossRoom.Hit(times: 6);
            game.RunUntil(Game.IsCurrentState<GameManagerState_BossKey>);
        }

        Skeleton boss = BossRoom.Boss.skeletonAnimation;
        // Half speed tells a boss restored as it was from one set back to full speed.
        boss.Speed = 0.5f;
        game.Press(Actions.Start).Run(0.3f);
        Assert.Equal(0, boss.Speed);

        game.Press(Actions.Start).Step();
        Assert.IsType(resumed, Game.GetCurrentState());
        Assert.Equal(0.5f, boss.Speed);
    }

    [Fact]
    public void Choosing_to_continue_drops_no_bomb()
    {
        using var game = Duel();
        // Goes down the menu and chooses with the bomb button. That same press must not reach the
        // duck and make it lay an egg.
        foreach (string action in (string[])[Actions.Start, Actions.Down, Actions.Down, Actions.Bomb])
        {
            game.Press(action).Run(0.3f);
        }

        Assert.True(Game.IsCurrentState<GameManagerState_Play>());
        Assert.Empty(game.Bombs);
    }

    [Fact]
    public void A_pause_over_a_sign_leaves_the_game_stopped_until_the_sign_is_closed()
    {
        using var game = TestGame.Story(StoryFlowTests.SignRoom, StoryFlowTests.SignText);
        game.Press(Actions.Up).Run(1.5f);
        game.Press(Actions.Start).Run(0.5f).Press(Actions.Start).Run(0.5f);
        // The sign had stopped the game before the pause did, so closing the menu must not set it
        // going again.
        Assert.True(GameConfig.instance.stopUpdate);

        // Closes the sign and pauses only two frames later, so that the two overlap; once both are
        // over, nothing may be left stopped.
        game.Press(Actions.Bomb).Step(2).Press(Actions.Start).Run(1).Press(Actions.Start).Run(1);
        Assert.False(GameConfig.instance.stopUpdate);
        Assert.True(game.Me.IsCurrentState<PlayerState_Idle>());
    }

    [Fact]
    public void Quitting_a_match_clears_the_seats_and_is_no_return_from_a_level()
    {
        using var game = Duel();
        // Up and the bomb button choose to quit. The Start that follows comes while the quit is
        // under way and must not bring the match back.
        game.Press(Actions.Start).Run(0.3f).Press(Actions.Up).Run(0.3f).Press(Actions.Bomb).Step(2).Press(Actions.Start);
        Assert.True(Game.IsPaused);
        Persistence carried = Persistence.instance;
        Assert.Equal(("screen_mode_select", false), (carried.sceneToLoad, carried.backFromLevel));
        Assert.Null(carried.playersData);
    }

    [Fact]
    public void After_a_pad_is_lost_any_other_controller_can_open_the_menu_and_play_on()
    {
        using var game = Duel();
        // Losing pad 1 pauses the match by itself, and the bomb button does not lift that pause.
        game.Plug(0).Plug(1).Plug(2).Unplug(1).Press(Actions.Bomb).Run(0.2f);
        Assert.True(Game.IsPausedForLostPad);

        // Seat 2 has no duck in this duel, yet its Start turns the pause for the lost pad into the
        // ordinary one with the menu open.
        game.Press(Actions.Start, player: 2).Run(0.3f);
        Assert.Equal((true, false), (Game.IsPaused, Game.IsPausedForLostPad));
        Assert.NotNull(Scenes.Find<SettingsIngameManager>());

        // Play goes on with pad 1 still unplugged.
        game.Press(Actions.Start).Run(0.3f);
        Assert.False(Game.IsPaused);
    }
}
