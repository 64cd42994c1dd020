/*
 * Builds the first lesson's level, dresses the screen for it and then passes control to
 * TutorialManager, whose OnStart replaces this state with the first lesson.
 */
namespace Vobli;

/// <summary>Opens the tutorial: builds the first lesson's level, clears the HUD away and hands over to the lessons.</summary>
public sealed class GameManagerState_TutorialIntro : OpeningState
{
    private const float BannerScale = 0.67f;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        TutorialManager tutorial = Entity.Instantiate("Tutorial/TutorialManager", game.Transform).Require<TutorialManager>();
        GameScreenManager.instance.SetInputListener();
        Config.gameMode = GameMode.Normal;
        // The manager has to be created first, as its first lesson names the level to build.
        Level.CreateLevel(tutorial.tutorialStates[0].levelToUse);
        if (Room.applyZoom)
        {
            GameCamera.instance.SetCamera();
        }

        PrepareLevel();
        Hud.ShowOverlay("StartAnimation_SinglePlayer").Transform.Scale = new Vector2(BannerScale);
        StartAnimationHandler.instance.StartAnimation(Config.LEVEL_TO_TEST, true);
        Hud.timerSprite.Entity.SetActive(false);
        Hud.playerHUDs[0].Entity.SetActive(false);
        // This comes last because it changes the game's state, and the lesson needs the level and
        // its actors in place.
        tutorial.OnStart();
    }
}
