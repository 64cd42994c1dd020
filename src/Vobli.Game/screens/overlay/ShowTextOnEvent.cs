/*
 * Turns the named events of animation clips into actions: some change the label on this object,
 * "end" reports to the game manager, and the rest call the next step of StartAnimationHandler. A
 * name without a case is ignored.
 */
namespace Vobli;

/// <summary>Carries out the clip events of the banners and cards that are drawn over a level.</summary>
public sealed class ShowTextOnEvent : Component
{
    public string textToShow = "";

    private Label? textField;

    private static StartAnimationHandler Overlay => StartAnimationHandler.instance;

    public void OnAnimationEvent(string eventName)
    {
        switch (eventName)
        {
            // With an empty textToShow no case matches, and the label keeps what it shows.
            case "show_text" when textToShow.Length > 0:
                textField?.Text = textToShow;
                break;
            case "hide_text":
                textField?.Text = "";
                break;
            case "end":
                GameManager.instance.OnReadyGoComplete();
                // Comes after the report, since the banner has then done its work.
                Entity.Destroy();
                break;
            case "activate_text":
                Overlay.StartTextAnimation();
                break;
            case "bg_exit":
                Overlay.Exit();
                break;
            case "hide_all_texts":
                Overlay.RemoveTexts();
                break;
            case "contenedor_enter":
                Overlay.StartEndAnimation();
                break;
            case "turn_info":
                Overlay.TurnInfo();
                break;
            case "popup_exit":
                Overlay.SolveExit();
                break;
        }
    }

    /// <summary>
    /// Until this has run the field is null, and the text events pass without effect.
    /// </summary>
    protected override void OnFirstFrame() => textField = Entity.Find<Label>();
}
