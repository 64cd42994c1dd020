/*
 * Enter resets the page index and keeps input shut until a short routine opens it. Each accepted
 * press then shows the next page through GameManager, and the press after the last page calls
 * ContinueText, which takes over from there.
 */
namespace Vobli;

/// <summary>Reading page by page. Whoever enters it shows the first page and sets <see cref="textsToShow"/>.</summary>
public sealed class PlayerState_Text : PlayerState
{
    /// <summary>Long enough that a press meant for play does not turn the first page.</summary>
    private const float InputDelay = 0.7f;

    public IReadOnlyList<TextToShow> textsToShow = [];

    private int currentTextIndex;
    private bool enabledInput;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        (currentTextIndex, enabledInput) = (0, false);
        PlayIdle();
        StartRoutine(WaitAndEnableInput());
        TouchController.instance.IfAlive()?.SetVisible(true);
        TouchController.instance.IfAlive()?.SetControls(TouchController.ControlsType.Text);
    }

    public override void Leave()
    {
        base.Leave();
        // Stops a delay still running, which could otherwise open input after the state has been
        // left.
        StopAllRoutines();
    }

    public override void OnButtonPressed(string btnName)
    {
        if (!enabledInput || btnName is not (Actions.Shield or Actions.Bomb or Actions.Accept))
        {
            return;
        }

        Input.ConsumePress();
        SoundManager.Play(s => s.SFX_CONTINUE_TEXT);
        // Counts up first because page 0 is already on show. With three pages, two presses show
        // pages 1 and 2 and the third ends the text; with one page or none, the first press ends
        // it.
        if (++currentTextIndex < textsToShow.Count)
        {
            GameManager.instance.ShowNextText(textsToShow[currentTextIndex].textToShow, textsToShow[currentTextIndex].vobliFace);
        }
        else
        {
            // Shut before the call, so a further press cannot end the same text twice.
            enabledInput = false;
            GameManager.instance.ContinueText();
        }
    }

    private IEnumerator<Wait> WaitAndEnableInput()
    {
        yield return Wait.Seconds(InputDelay);
        enabledInput = true;
    }
}
