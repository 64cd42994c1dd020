namespace Vobli;

/// <summary>
/// The bridge from an animator to the code: clips call these operations by name, and each hands the news to whoever waits for it.
/// </summary>
public sealed class AnimationHandler : Component
{
    public Animator? animator;
    public GameElement? gameElement;
    public TileElement? tileElement;
    public OneTimeAnimation? oneTimeAnimationElement;

    private static AnimationManager? Script => GameManager.instance.gameAnimationManager.IfAlive();

    /// <summary>Binds every bridge on and below an object, inactive ones included.</summary>
    public static void BindAll(Entity root, GameElement owner) =>
        root.FindAll<AnimationHandler>(includeInactive: true).ForEach(bridge => bridge.gameElement = owner);

    public void SetGameElement(GameElement gElement) => gameElement = gElement;

    public void SetTileElement(TileElement tileElement) => this.tileElement = tileElement;

    public void SetOneTimeAnimationElement(OneTimeAnimation oneTimeAnimationElement) =>
        this.oneTimeAnimationElement = oneTimeAnimationElement;

    public void AnimationComplete(string animationName) => gameElement!.AnimationComplete(animationName);

    public void PrintEvent(string eventName) => gameElement!.PrintEvent(eventName);

    public void TileAnimationComplete(string animationName) => tileElement!.AnimationComplete(animationName);

    public void OneTimeAnimationComplete(string animationName) => oneTimeAnimationElement.IfAlive()?.AnimationComplete(animationName);

    public void OnTutorialAnimationComplete(string animationName) =>
        TutorialManager.instance.IfAlive()?.OnAnimationComplete(animationName);

    public void OnTextExit() => GameManager.instance.IfAlive()?.OnTextEnd();

    public void BackToIdle() => animator.IfAlive()?.Play("idle");

    public void ExclamationEnd()
    {
        Script?.OnAnimationEnd();
        Entity.Parent?.Destroy();
    }

    public void DoorClosed() => Script!.OnAnimationEnd();

    /// <summary>Both bars of the narrow view play the same clip, and only one may report.</summary>
    public void NarrowViewEnd()
    {
        if (Entity.Name == "top")
        {
            Script?.OnAnimationEnd();
        }
    }

    public void ScreenManagerAnimationEnd(string animationName) =>
        FlowManager.instance.IfAlive()?.screenManager.IfAlive()?.AnimationComplete(animationName);

    public void DestroyOnEnd() => Entity.Destroy();

    public void ExitLevel() => GameManager.instance.IfAlive()?.ExitLevel();

    public void HudItemCollected() => HUDSinglePlayer.instance.IfAlive()?.SetElementInHud(Entity.Name);

    public void SfxPlay(AudioClip soundToPlay) => SoundManager.instance.IfAlive()?.SfxPlayAudioFromAnimation(soundToPlay);

    protected override void OnFirstFrame() => animator = Entity.Get<Animator>();
}
