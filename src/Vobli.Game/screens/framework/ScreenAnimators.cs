namespace Vobli;

/// <summary>What screens keep doing with animators that are shown only while they play.</summary>
internal static class ScreenAnimators
{
    public static void Show(this Animator animator, string clipName)
    {
        animator.Entity.SetActive(true);
        animator.Play(clipName);
    }

    public static void Hide(this Animator animator) => animator.Entity.SetActive(false);

    /// <summary>Fails unless the clip sends the event to <see cref="ScreenManager.AnimationComplete"/>.</summary>
    public static void ExpectScreenEvent(this Animator animator, string clipName, string eventName) =>
        animator.ExpectEvent(clipName, nameof(AnimationHandler.ScreenManagerAnimationEnd), eventName);

    /// <summary>Fails unless the clip sends the event to <see cref="ScreenManager.OnAnimationComplete"/>.</summary>
    public static void ExpectRelayedEvent(this Animator animator, string clipName, string eventName) =>
        animator.ExpectEvent(clipName, nameof(AnimatorCallbackHandler.AnimationComplete), eventName);
}
