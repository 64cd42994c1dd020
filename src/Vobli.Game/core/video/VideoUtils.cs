namespace Vobli;

/// <summary>Plays one full-screen film at a time, and calls back once when it has ended, been skipped or failed.</summary>
/// <remarks>A film's sound is its own: neither the music's volume nor the effects' touches it.</remarks>
public sealed class VideoUtils
{
    private static VideoUtils? instance;

    public Action? OnVideoCompleteEvent;
    public Colour cameraColor;
    public float cameraDepth;

    private FilmPlayer? videoPlayer;
    private EmptyRunner? emptyRunner;
    private Entity? videoGObj;

    public static VideoUtils Instance => instance ??= new VideoUtils();

    /// <summary>A film is being prepared or shown.</summary>
    public bool IsPlaying => videoGObj.IsAlive();

    public void PlayVideo(string url)
    {
        videoGObj = Entity.Create("video player");
        videoPlayer = videoGObj.Add<FilmPlayer>();
        videoPlayer.File = url;
        videoPlayer.Camera = videoGObj.Add<Camera>();
        videoPlayer.Camera.Background = cameraColor;
        videoPlayer.Camera.Depth = cameraDepth;
        videoPlayer.Ended += DestroyVideo;
        emptyRunner = emptyRunner.IfAlive() ?? Entity.Create(nameof(EmptyRunner)).Add<EmptyRunner>();
        emptyRunner.StartRoutine(DelayPlayVideo());
    }

    /// <summary>Ends the film now. Nothing happens when none is playing.</summary>
    public void DestroyVideo()
    {
        if (videoGObj.IsAlive())
        {
            DismissRunner();
            videoGObj.SetActive(false);
            videoGObj.Destroy();
            (videoGObj, videoPlayer) = (null, null);
            OnVideoCompleteEvent?.Invoke();
        }
    }

    public void SetOnVideoCompleteEvent(Action callback) => OnVideoCompleteEvent = callback;

    public void VideoCompleteAction() => OnVideoCompleteEvent = null;

    public float GetCurrentTime() => videoPlayer.IfAlive()?.Elapsed ?? 0;

    public void ChangeSpeed(float valor, bool forceSpeed) => videoPlayer?.Speed = forceSpeed ? valor : videoPlayer.Speed + valor;

    private IEnumerator<Wait> DelayPlayVideo()
    {
        FilmPlayer player = videoPlayer!;
        player.Prepare();
        while (!player.IsPrepared)
        {
            yield return Wait.NextFrame;
        }

        DismissRunner();
        if (player.HasFailed)
        {
            DestroyVideo();
        }
        else
        {
            player.Play();
        }
    }

    private void DismissRunner()
    {
        emptyRunner?.StopAllRoutines();
        emptyRunner?.Entity.Destroy();
        emptyRunner = null;
    }
}
