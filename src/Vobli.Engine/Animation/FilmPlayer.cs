namespace Vobli.Engine;

/// <summary>
/// Plays a film: the template <c>Films/</c> + the file's name without its extension, for as long as its root's clip lasts.
/// </summary>
public sealed class FilmPlayer : Component
{
    private Template? film;
    private Animator? reel;

    /// <summary>The film has run to its end.</summary>
    public event Action? Ended;

    public string File { get; set; } = "";

    /// <summary>The camera that shows the film.</summary>
    public Camera? Camera { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Preparing is over, and <see cref="Play"/> may be called unless it <see cref="HasFailed"/>.</summary>
    public bool IsPrepared { get; private set; }

    public bool HasFailed => IsPrepared && film is null;

    /// <summary>Seconds into the film.</summary>
    public float Elapsed => reel.IfAlive()?.Elapsed ?? 0;

    /// <summary>Loads the film's art and sound, which takes until the next frame.</summary>
    public void Prepare()
    {
        try
        {
            film = Runtime.Content.Template("Films/" + Path.GetFileNameWithoutExtension(File));
            film.Prepare();
        }
        catch (ContentException error)
        {
            Log.Warning($"The film {File} cannot be played: {error.Message}");
        }

        CallAfter(0, () => IsPrepared = true);
    }

    public void Play()
    {
        Stop();
        Entity shown = film!.Instantiate(Transform);
        shown.FindAll<Canvas>().ForEach(canvas => canvas.Camera = Camera);
        reel = shown.Require<Animator>();
    }

    public void Stop()
    {
        reel?.Entity.Destroy();
        reel = null;
    }

    protected internal override void OnFrame()
    {
        reel?.Speed = Speed;
        if (reel is { IsFinished: true } or { Current: null })
        {
            Stop();
            Ended?.Invoke();
        }
    }
}
