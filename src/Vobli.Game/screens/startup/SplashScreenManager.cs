namespace Vobli;

/// <summary>The title screen. A button leads to the choice of a duck, on the first run by way of the story film.</summary>
public sealed class SplashScreenManager : ScreenManager
{
    private const float SecondsBeforeQuack = 0.4f;

    public Animator explosionAnimator = null!;

    /// <summary>Covers the title while the film plays.</summary>
    public Entity background = null!;

    public Entity[] screenAssets = [];

    private readonly StoryFilm film = new();
    private Routine? quack;
    private bool startPressed;

    public bool IsVideoPlaying => film.IsPlaying;

    public override void OnScreenReady()
    {
        base.OnScreenReady();
        screenReady = true;
        explosionAnimator.Show("esplosion_out");
        quack = CallAfter(SecondsBeforeQuack, PlayVobliSound);
        Touch?.SetVisible(true);
    }

    public override void AnimationComplete(string animationName)
    {
        base.AnimationComplete(animationName);
        if (animationName == "preloader_out")
        {
            explosionAnimator.Hide();
        }
    }

    public override void OnButtonPressed(string actionName, int playerID)
    {
        BackLogger.Log($"OnButtonPressed({actionName}) - playerID: {playerID}");
        if (film.IsPlaying)
        {
            film.OnButtonPressed(actionName);
        }
        else if (!startPressed && actionName is Actions.Accept or Actions.Start or Actions.Aim or Actions.Cancel)
        {
            startPressed = true;
            quack?.Stop();
            StartRoutine(DelayedPlayPressed());
            Touch?.SetVisible(false);
        }
    }

    public override void CheckContent() => explosionAnimator.ExpectScreenEvent("esplosion_out", "preloader_out");

    public static void PlayVobliSound() => SoundManager.Play(s => s.SFX_VOBLI);

    /// <summary>Starts the game on the frame after the press.</summary>
    public IEnumerator<Wait> DelayedPlayPressed()
    {
        yield return Wait.NextFrame;
        OnPlayBtnClicked();
    }

    /// <summary>
    /// Starts the game, on the first run by way of the film. A click on the title counts as "accept", so that one tap
    /// starts it once.
    /// </summary>
    public void OnPlayBtnClicked()
    {
        BackLogger.Log("OnPlayBtnClicked");
        SoundManager.Play(s => s.SFX_CONFIRM);
        if (!Services.Carried.GetFirstTimeStory())
        {
            OnVideoEnd(restoreVol: false);
            return;
        }

        background.SetActive(true);
        background.Transform.BringToFront();
        Array.ForEach(screenAssets, asset => asset.SetActive(false));
        film.Play(OnVideoEnd);
        Touch?.SetVisible(true);
    }

    /// <summary>Leaves for the choice of a duck; <paramref name="restoreVol"/> once the film has muted the music.</summary>
    public void OnVideoEnd(bool restoreVol)
    {
        if (restoreVol)
        {
            film.RestoreMusic();
        }

        StoryFilm.PrepareStory();
        LoadScene(nameof(ScreensUIID.screen_singleplayer_mode), TransitionManager.Dark, TransitionManager.White, simpleFade: false);
    }
}
