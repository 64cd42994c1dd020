/*
 * Presses T before and after debugMode is set, then A, L and R, and reads the effects from the
 * clock, the debug text and the time scale.
 */
namespace Vobli.Tests;

public sealed class DebugKeysTests
{
    [Fact]
    public void The_cheats_answer_only_in_debug_mode()
    {
        using var game = TestGame.Match(TestGame.OpenArena, me: (2, 2), rival: (9, 2));
        GameManager manager = GameManager.instance;
        game.PressKey("T");
        Assert.InRange(manager.timer, 239, 240);

        GameConfig.instance.debugMode = true;
        game.PressKey("T").PressKey("A");
        // The clock stood near 240, so one T in debug mode takes off about 30.
        Assert.InRange(manager.timer, 209, 210);
        Assert.Equal(Level.instance.DebugLevelTiles(), manager.debugText.Text);

        float ScaleAfterPress()
        {
            game.PressKey("L");
            return Time.Scale;
        }

        // The list is evaluated from left to right, so each entry is one more press of L: slow,
        // fast, then normal again.
        Assert.Equal([0.2f, 2, 1], [ScaleAfterPress(), ScaleAfterPress(), ScaleAfterPress()]);
        game.PressKey("R").Step(2);
        // R brings in a new GameManager, so the instance has to be read again from here on.
        Assert.NotSame(manager, GameManager.instance);
        game.RunUntil(GameManager.instance.IsCurrentState<GameManagerState_Play>, 3);
    }
}
