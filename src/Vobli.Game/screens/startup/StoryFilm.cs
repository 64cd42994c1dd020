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

    /// <summary>
    /// Plays the film under its captions, with the music muted. <paramref name="onEnd"/> is told to bring the music back,
    /// whether the film ends or is skipped.
    /// </summary>
    public void Play(Action<bool> onEnd)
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

    /// <summary>The music as it was before the film muted it.</summary>
    public void RestoreMusic() => Services.Sound.musicAudioSource.Volume = currentMusicVol;

    private void End(Action<bool> onEnd)
    {
        IsPlaying = false;
        storyTextGO.IfAlive()?.Destroy();
        onEnd(true);
    }
}
