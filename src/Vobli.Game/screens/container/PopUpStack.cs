namespace Vobli;

/// <summary>The pop-ups that are open over a screen. Only the top one takes clicks.</summary>
internal sealed class PopUpStack
{
    private const float ScreenPlaneDistance = 100;

    private readonly Stack<Entity> popUps = [];

    /// <summary>Every pop-up opened so far: one that has been closed stays in view until it has faded out.</summary>
    private readonly List<Entity> opened = [];

    public void Open(Entity popUp)
    {
        SetTopInteractable(false);
        popUps.Push(popUp);
        if (!opened.Contains(popUp))
        {
            opened.Add(popUp);
        }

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

    /// <summary>
    /// How much of a part of the screen is left to be seen by the pop-ups in view that it is not part of: all of it with none,
    /// nothing under one that has come in, and in between while one fades.
    /// </summary>
    public float SeenThrough(Transform part)
    {
        float seen = 1;
        foreach (Entity popUp in opened)
        {
            if (popUp.IsAlive() && popUp.ActiveSelf && !Holds(popUp, part))
            {
                seen *= 1 - popUp.Require<Canvas>().Transform.Alpha;
            }
        }

        return seen;
    }

    private static bool Holds(Entity popUp, Transform part) =>
        part.Entity == popUp || (part.Parent is { } above && Holds(popUp, above));

    /// <summary>With no pop-up open, the top is the screen itself.</summary>
    private void SetTopInteractable(bool interactable)
    {
        List<CanvasGroup> groups = popUps.TryPeek(out Entity? top) ? [top.Require<CanvasGroup>()] : Scenes.FindAll<CanvasGroup>();
        groups.ForEach(group => group.Interactable = interactable);
    }
}
