/*
 * Steps through animationsName with Left and Right, and on Accept carries the current index over
 * as the level to play. RefreshFocus runs only after a step, so no stage clip is started from here
 * before the first one. Starting a level waits for screenReady, which a timer begun on the first
 * frame sets.
 */
namespace Vobli;

/// <summary>A simple arena chooser that shows one animation for each stage, and readies itself.</summary>
public sealed class LevelSelectScreenManager : ScreenManager
{
    private const float SecondsBeforeReady = 1;

    public string[] animationsName = [];
    public int currentWorldSelected;
    public Skeleton skeletonAnimation = null!;

    public override void OnButtonPressed(string actionName, int playerID)
    {
        if (actionName is Actions.Left or Actions.Right)
        {
            // With 5 names, Right on 4 gives 5 and wraps to 0, and Left on 0 wraps to 4.
            currentWorldSelected = Maths.Wrap(currentWorldSelected + MenuScreenManager.Step(actionName), animationsName.Length);
            RefreshFocus();
        }
        else if (actionName == Actions.Accept)
        {
            OnPlayBtnClicked();
        }
    }

    public void OnPlayBtnClicked()
    {
        // Until the timer has run, Accept does nothing, though stepping already works.
        if (screenReady)
        {
            Services.Carried.levelSelected = currentWorldSelected;
            Services.Carried.isTutorial = false;
            LoadPlayScene();
            SoundManager.Play(s => s.SFX_CONFIRM);
        }
    }

    public override void CheckContent() => skeletonAnimation.ExpectClips(animationsName);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        CallAfter(SecondsBeforeReady, () =>
        {
            OnScreenReady();
            screenReady = true;
        });
    }

    private void RefreshFocus()
    {
        SoundManager.Play(s => s.SFX_LEVEL_FOCUS);
        skeletonAnimation.Play(animationsName[currentWorldSelected], loop: true);
    }
}
