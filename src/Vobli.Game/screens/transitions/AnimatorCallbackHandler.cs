namespace Vobli;

/// <summary>Reports when its animator is done with a clip, and relays clip events to the current screen or to its curtain.</summary>
public sealed class AnimatorCallbackHandler : Component
{
    private Animator animator = null!;
    private Action? callback;
    private string currentAnimation = "";

    /// <summary>The curtain that this animator belongs to, which need not be the newest one.</summary>
    private TransitionManager Curtain => Entity.FindAbove<TransitionManager>() ?? TransitionManager.instance;

    /// <summary>Plays a clip and calls back once it is over. An earlier clip's callback is dropped.</summary>
    public void Activate(string s, Action? cb)
    {
        Log.Info($"Activate {s}");
        (currentAnimation, callback) = (s, cb);
        animator.Play(s, 0);
    }

    public void AnimationComplete(string animationName)
    {
        if (animationName is TransitionManager.CrossOpened or TransitionManager.LoadingOpened)
        {
            Curtain.Entity.Destroy();
        }

        if (animationName == TransitionManager.LoadingOpened)
        {
            StartLoadedScene();
        }
        else
        {
            FlowManager.instance.screenManager!.OnAnimationComplete(animationName);
        }
    }

    public void TransitionAnimationComplete(string animationName) => Curtain.OnAnimationComplete(animationName);

    protected override void OnCreate() => animator = Entity.Require<Animator>();

    protected override void OnFrame()
    {
        if (callback is { } done && (animator.IsFinished || !animator.IsPlaying(currentAnimation)))
        {
            callback = null;
            done();
        }
    }

    private static void StartLoadedScene()
    {
        if (GameManager.instance.IsAlive() && !GameConfig.instance.isTutorial)
        {
            GameManager.instance.ShowIntro();
        }

        ScreenManager? screen = FlowManager.instance.IfAlive()?.screenManager.IfAlive();
        Log.Info($"transition_out_final FlowManager.instance.screenManager: {screen}");
        screen?.TransitionOutComplete();
    }
}
