namespace Vobli;

/// <summary>The way into the story from the title or the mode select: the film on the first run, then the carried state.</summary>
internal sealed class StoryFilm
{
    private static readonly Colour Surround = Colour.FromBytes(91, 69, 58);

    private Entity? storyTextGO;
    private float currentMusicVol;

    public bool IsPlaying { get; private set; }

    public static void PrepareStory()
    {
        Persistence carried = Services.Carried;
        carried.gameMode = GameMode.SinglePlayer;
        carried.levelSelected = 0;
        carried.isTutorial = false;
        carried.isOnlineMatch = false;
    }

    /// <summary>Plays the film under its captions, with the music muted until it ends or is skipped.</summary>
    public void Play(Action onEnd)
    {
        storyTextGO = Entity.Instantiate("StoryText");
        currentMusicVol = Services.Sound.musicAudioSource.Volume;
        Services.Sound.musicAudioSource.Volume = 0;
        IsPlaying = true;
        VideoUtils.Instance.cameraColor = Surround;
        VideoUtils.Instance.OnVideoCompleteEvent = () => End(onEnd);
        VideoUtils.Instance.PlayVideo("story.mp4");
        TouchController.instance.IfAlive()?.SetControls(TouchController.ControlsType.Splash);
    }

    public void OnButtonPressed(string actionName)
    {
        if (actionName == Actions.Start)
        {
            VideoUtils.Instance.DestroyVideo();
        }
    }

    private void End(Action onEnd)
    {
        IsPlaying = false;
        storyTextGO.IfAlive()?.Destroy();
        Services.Sound.musicAudioSource.Volume = currentMusicVol;
        onEnd();
    }
}
