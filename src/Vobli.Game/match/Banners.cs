/*
 * Shows the opening banner that suits the mode, and later picks what follows when a banner or card
 * ends. ShowStart leaves the game state alone; play begins only when GameManager.OnReadyGoComplete
 * calls OnEnd during the intro state.
 */
namespace Vobli;

/// <summary>The banner that starts play, and the end of every banner or card, which moves the game on from where it stands.</summary>
internal static class Banners
{
    public static void ShowStart()
    {
        if (GameConfig.instance.gameMode == GameMode.SinglePlayer)
        {
            HudManager.instance.ShowOverlay("StartAnimation_SinglePlayer");
            StartAnimationHandler.instance.StartAnimation(GameConfig.instance.LEVEL_TO_TEST, false);
        }
        else
        {
            HudManager.instance.ShowBanner("BombsOn", "readygoBombsOn");
        }

        SoundManager.Play(s => s.SFX_BOMBS_ON);
    }

    public static void OnEnd(GameManager game)
    {
        // A state without a case is left as it is, so a banner that ends in the middle of play
        // changes nothing.
        switch (game.GetCurrentState())
        {
            case GameManagerState_Intro:
                game.SetState<GameManagerState_Play>();
                break;
            case GameManagerState_End:
                GameScreenManager.instance.LoadOldScene("screen_results", false);
                break;
            case GameManagerState_BossEnd or GameManagerState_SinglePlayerEnd:
                GameScreenManager.instance.LoadOldScene("screen_mode_select", false);
                break;
        }
    }
}
