namespace Vobli;

/// <summary>The box in which the main player's duck reads signs and speaks its lines. It is made once and shown again and again.</summary>
internal sealed class StoryTextBox(GameManager game)
{
    private TutorialTextHandler? box;

    public void Open(string textKey, string face)
    {
        box ??= Entity.Instantiate("Tutorial/TextContainer", game.PlayCanvas).Require<TutorialTextHandler>();
        box.Entity.SetActive(true);
        box.animator.Play("tutorial_enter", 0);
        box.Transform.BringToFront();
        Show(textKey, face);
    }

    public void Show(string textKey, string face)
    {
        box!.textToShow_txt.Key = textKey;
        box.vobliTalkAnimator!.Play($"{face}_{game.MainPlayer.playerNameId}");
    }

    public void Close() => box?.animator.Play("text_hide");

    public void OnClosed()
    {
        box!.Entity.SetActive(false);

        // A script that has finished is still the current one, and a sign read afterwards is none of its business.
        if (game.gameAnimationManager.IfAlive() is { } script
            && script.GetCurrentActionType() == AnimationInspector.AnimationType.Show_Text)
        {
            script.OnAnimationEnd();
            return;
        }

        TouchController.instance.IfAlive()?.SetControls(TouchController.ControlsType.Game);
        game.MainPlayer.SetState<PlayerState_Idle>();
        game.SetTextMode(false);
    }
}
