namespace Vobli;

/// <summary>The pop-ups that are open over a screen. Only the top one takes clicks.</summary>
internal sealed class PopUpStack
{
    private const float ScreenPlaneDistance = 100;

    private readonly Stack<Entity> popUps = [];

    public void Open(Entity popUp)
    {
        SetTopInteractable(false);
        popUps.Push(popUp);
        popUp.SetActive(true);
        popUp.Require<AnimatorHandler>().PlayAnimation(TransitionUIID.default_enter, null);
        SetTopInteractable(true);
        popUp.Require<Canvas>().PlaneDistance = ScreenPlaneDistance - popUps.Count;
    }

    public void CloseTop()
    {
        if (popUps.TryPop(out Entity? popUp))
        {
            popUp.Require<AnimatorHandler>().PlayAnimation(TransitionUIID.default_leave, () => popUp.SetActive(false));
            SetTopInteractable(true);
        }
    }

    public void CloseAll()
    {
        while (popUps.Count > 0)
        {
            CloseTop();
        }
    }

    /// <summary>With no pop-up open, the top is the screen itself.</summary>
    private void SetTopInteractable(bool interactable)
    {
        List<CanvasGroup> groups = popUps.TryPeek(out Entity? top) ? [top.Require<CanvasGroup>()] : Scenes.FindAll<CanvasGroup>();
        groups.ForEach(group => group.Interactable = interactable);
    }
}
