/*
 * Plays the opening as a chain in which each step starts the next. OnScreenReady waits, removes
 * the loading image and plays the logo video, whose end starts the menu music and the fading
 * icons, followed by the clouds. From there clip events arriving in AnimationComplete lead on:
 * "preloader" shows the anticipation, "anticipation" starts the blast, and "explosion_enter" opens
 * the splash screen. If one event fails to come, the chain stops there.
 */
namespace Vobli;

/// <summary>The first screen: the maker's logo, then clouds and a blast that opens the title.</summary>
public sealed class PreloaderScreenManager : ScreenManager
{
    private const float SecondsBeforeLogo = 2;
    private const float SecondsBetweenSecrets = 0.05f;

    public Animator anticipationAnimator = null!;
    public Animator explosionAnimator = null!;
    public Entity loadingImgGObj = null!;

    /// <summary>The clouds.</summary>
    public Entity nubes = null!;

    public string tolvanLogoURL = "tolvan_logo.mp4";
    public Colour videoCameraColor = Colour.Black;
    public Animator[] secretsAnimator = [];
    public Entity secretsParent = null!;

    public override void OnScreenReady()
    {
        base.OnScreenReady();
        Log.Info("preloader OnScreenReady!");
        screenReady = true;
        RemoveInputListeners();
        StartRoutine(WaitAndDestroyCanvas());
    }

    /// <summary>The hook of an on-screen play button. The preloader plays out to the title whatever is pressed.</summary>
    public void OnPlayBtnClicked()
    {
    }

    public override void AnimationComplete(string animationName)
    {
        base.AnimationComplete(animationName);
        Log.Info($"preloader: {animationName}");
        switch (animationName)
        {
            case "preloader":
                Log.Info($"dbgb Flowmanager: {FlowManager.instance.screenManager}");
                anticipationAnimator.Entity.SetActive(true);
                SoundManager.Play(s => s.SFX_SHINE);
                break;
            case "anticipation":
                explosionAnimator.Show("esplosion");
                break;
            case "explosion_enter":
                FlowManager.instance.loadMultipleScenes!.GoToScreen(nameof(ScreensUIID.screen_splash), setAsLastScreen: true);
                break;
        }
    }

    /// <summary>
    /// The clouds and the anticipation are only set active, never told which clip to play, so their
    /// default clips must carry the events. The blast is started by name and is checked by that
    /// name.
    /// </summary>
    public override void CheckContent()
    {
        Animator clouds = nubes.Require<Animator>();
        clouds.ExpectScreenEvent(clouds.Default!, "preloader");
        anticipationAnimator.ExpectScreenEvent(anticipationAnimator.Default!, "anticipation");
        explosionAnimator.ExpectScreenEvent("esplosion", "explosion_enter");
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Log.Info("PreloaderScreenManager start");
        // Skipped when there is no live FlowManager.
        FlowManager.instance.IfAlive()?.screenManager = this;
        LanguageLoader.loadSelectedLanguage();
        Log.Info("[VOBLI] Console logs are disabled. To enable, rebuild using SHOW_LOGS variable");
        // Comes last so that the lines above are still logged.
        Log.Enabled = false;
    }

    private IEnumerator<Wait> WaitAndDestroyCanvas()
    {
        yield return Wait.Seconds(SecondsBeforeLogo);
        StartScreen();
    }

    private void StartScreen()
    {
        loadingImgGObj.Destroy();
        ShowTolvanLogo();
    }

    private void ShowTolvanLogo()
    {
        VideoUtils.Instance.cameraColor = videoCameraColor;
        // Set before PlayVideo so that it is in place however soon the video ends. It is assigned,
        // not added, so it replaces the handler of an earlier video.
        VideoUtils.Instance.OnVideoCompleteEvent = EndScreen;
        VideoUtils.Instance.PlayVideo(tolvanLogoURL);
    }

    private void EndScreen()
    {
        Services.PlayMenuMusic();
        secretsParent.SetActive(true);
        StartRoutine(SecretsFade());
    }

    private IEnumerator<Wait> SecretsFade() =>
        SecretIcons.PlayBackwards(secretsAnimator, "secret_fade_hud", SecondsBetweenSecrets, ShowClouds);

    /// <summary>
    /// Setting nubes active is what starts the clip whose "preloader" event continues the chain.
    /// </summary>
    private void ShowClouds()
    {
        secretsParent.Destroy();
        nubes.SetActive(true);
    }
}
