namespace Vobli.Engine;

/// <summary>A character of cut-out pieces with one track of animation, skins and a tint. It keeps its clip while switched off.</summary>
public sealed class Skeleton : ClipPlayer, IDrawable
{
    /// <summary>A clip has reached its end, or the end of one round.</summary>
    public event Action<Clip>? Completed;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Each skeleton has its own, so that tinting one touches no other.</summary>
    public Material Material { get; set; } = new();

    /// <summary>Its material turns it two-coloured, as a hit flashes, so the art for that is made with the rest.</summary>
    public bool Flashes { get; set; }

    /// <summary>The palette behind each skin's name.</summary>
    public Dictionary<string, Palette> Skins { get; set; } = [];

    public void SetSkin(string skinName) => Transform.Palette = Skins[skinName];

    /// <summary>Starts a clip from its beginning, even the one that is playing.</summary>
    public void Play(string clipName, bool loop, float speed = 1)
    {
        if (Named(clipName) is { } clip)
        {
            Speed = speed;
            Begin(clip, loop, 0);
        }
    }

    /// <summary>Shows the current clip's last frame.</summary>
    public void SkipToEnd()
    {
        if (Current is not null)
        {
            Begin(Current, loop: false, 1);
        }
    }

    void IDrawable.Draw(ref Brush brush, DrawList list) => brush.Tint(Enabled ? Colour : Colour.Clear, Material);

    private protected override void OnCompleted(Clip clip) => Completed?.Invoke(clip);
}
