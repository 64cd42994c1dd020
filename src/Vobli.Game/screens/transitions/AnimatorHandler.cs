/*
 * Turns a transition kind into clips or slides. If there are animators, the two default kinds play
 * "in" or "out" on all of them; without any, they fall back to the same slides as from_up and
 * to_up. The other kinds use the slides in transition even when animators exist. Whatever is
 * started together, only its first part is handed the caller's callback.
 */
namespace Vobli;

/// <summary>Plays a screen component's entry or exit, with clips if it has any and else with plain slides.</summary>
public sealed class AnimatorHandler : Component
{
    public CustomTransitions[] transition = [];
    public AnimatorCallbackHandler[] animators = [];

    /// <summary>Calls back when the first animator or slide is done. A kind that has no slide never calls back.</summary>
    public void PlayAnimation(TransitionUIID t, Action? callback)
    {
        Log.Info($"PlayAnimation {t}");
        switch (t)
        {
            case TransitionUIID.default_enter when animators.Length > 0:
                PlayClips("in", callback);
                break;
            case TransitionUIID.default_leave when animators.Length > 0:
                PlayClips("out", callback);
                break;
            case TransitionUIID.default_enter or TransitionUIID.from_up:
                transition[0].PlayEnterFromUp(callback);
                break;
            case TransitionUIID.default_leave or TransitionUIID.to_up:
                transition[0].PlayGoUpLeave(callback);
                break;
            case TransitionUIID.fade_leave:
                transition[0].PlayFadeLeave(callback);
                break;
            // The paired kinds need two entries in transition, and the fallback in OnFirstFrame
            // supplies only one. The second slide gets null so that the end is not reported twice.
            case TransitionUIID.leave_up_down:
                transition[0].PlayGoUpLeave(callback);
                transition[1].PlayGoDownLeave(null);
                break;
            case TransitionUIID.enter_up_down:
                transition[0].PlayEnterFromUp(callback);
                transition[1].PlayEnterFromDown(null);
                break;
            case TransitionUIID.from_down:
                transition[0].PlayEnterFromDown(callback);
                break;
            case TransitionUIID.to_down:
                transition[0].PlayGoDownLeave(callback);
                break;
        }
    }

    public override void CheckContent() => Array.ForEach(animators, each => each.Entity.Require<Animator>().ExpectClips("in", "out"));

    protected override void OnFirstFrame()
    {
        // An assigned array is kept. Otherwise the slides rely on a CustomTransitions on this same
        // entity, found only on the first frame.
        if (transition.Length == 0 && Entity.Get<CustomTransitions>() is { } own)
        {
            transition = [own];
        }
    }

    private void PlayClips(string clipName, Action? callback)
    {
        foreach (var (number, wrapper) in animators.Index())
        {
            // With three animators, number 0 carries the callback while 1 and 2 only log their
            // end, so a longer clip on those may still be playing when the caller is told.
            wrapper.Activate(clipName, number == 0 ? callback : () => Log.Info($"callback {clipName} {number}"));
        }
    }
}
