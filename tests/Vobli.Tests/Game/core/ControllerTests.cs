/*
 * Checks what happens when a controller is lost and comes back: in a match, during a room change,
 * in a menu, and when nobody plays with it. The tests unplug and plug pads by player index and
 * then read two things that need not agree, the warning and the pause. Where play should go on, a
 * duck is moved to prove that input reaches it again.
 */
namespace Vobli.Tests;

public sealed class ControllerTests
{
    private const string FourStarts = """
        #########
        #1.....2#
        #.......#
        #.......#
        #3.....4#
        #########
        """;

    private static bool Warned => Scenes.Find<ControllersManager>()!.disconnectedWarning.IsActive;

    private static GameManager Game => GameManager.instance;

    [Fact]
    public void A_lost_pad_freezes_the_fuse_until_every_lost_pad_is_back()
    {
        using var game = TestGame.Match(FourStarts);
        game.Press(Actions.Bomb).Run(1.5f);
        float fuse = game.Bombs[0].currentTimer;

        // Two pads are lost and only one returns, so the warning and the pause must both last
        // through the second five seconds.
        game.Unplug(2).Unplug(1).Run(5).Plug(2).Run(5);
        Assert.True(Warned && Game.IsPaused);
        Assert.Equal(fuse, game.Bombs[0].currentTimer);

        // The rival starts at (7, 1), so reaching (7, 2) shows that the returned pad steers its
        // duck again.
        game.Plug(1).Press(Actions.Down, player: 1).Run(0.5f);
        Assert.False(Warned || Game.IsPaused);
        Assert.Equal((7, 2), TestGame.CellOf(game.Rival));
    }

    [Fact]
    public void Start_leads_out_of_a_lost_pad_pause_and_the_returning_pad_does_not_resume()
    {
        using var game = TestGame.Match(FourStarts);

        game.Unplug(0).Run(0.5f).PressKey("Escape").Run(1);
        Assert.False(Warned);
        Assert.NotNull(Scenes.Find<SettingsIngameManager>());

        // The settings opened by Escape now hold the pause, so the pad's return must not end it.
        game.Plug(0).Run(1);
        Assert.True(Game.IsPaused);
    }

    [Fact]
    public void A_pad_lost_in_a_room_change_pauses_once_the_new_room_is_shown()
    {
        using var game = TestGame.Story(
        [
            TestGame.Room("#####\n#...#\n#..@>\n#...#\n#####", """legend: { ">": { targetLevel: Level1_2_2, targetPosition: [1, 1] } }"""),
            TestGame.Room(TestGame.OpenArena),
        ]);
        game.Plug(0).Hold(Actions.Right).RunUntil(() => Game.IsCurrentState<GameManagerState_DoorTransition>());

        game.Unplug(0);
        // During the transition the warning shows at once but the pause is held back. It follows
        // only when the room change is over, which the next RunUntil waits for.
        Assert.True(Warned);
        Assert.False(Game.IsPaused);

        game.RunUntil(() => Game.IsPaused).Plug(0).Press(Actions.Down).Run(0.5f);
        Assert.Equal(("Level1_2_2", (1, 2)), (Persistence.instance.currentRoom, TestGame.CellOf(game.Me)));
    }

    [Fact]
    public void A_pad_that_nobody_plays_with_comes_and_goes_unnoticed()
    {
        using var game = TestGame.Match(FourStarts, bots: 3);

        game.Plug(0).Plug(1).Unplug(1);

        Assert.False(Warned || Game.IsPaused);
    }

    [Fact]
    public void In_a_menu_the_keyboard_can_stand_in_for_the_lost_pad()
    {
        using var game = new Playthrough();
        game.StartAtBoot().Plug(0).RunUntil(() => Scenes.Find<ControllersManager>() is not null);

        game.Unplug(0).Run(1);
        Assert.True(Warned);

        // A key press is enough to dismiss the warning, although pad 0 is still missing.
        game.PressKey("Tab").Step();
        Assert.False(Warned);
    }
}
