namespace Vobli;

/// <summary>A curve that is played through once, frame by frame.</summary>
public struct Glide(float from, float to, float seconds, Ease ease)
{
    private readonly Curve curve = new(0, from, seconds, to, ease);
    private float timer;

    public readonly bool IsOver => timer > curve.EndTime;

    /// <summary>The value one frame further on; the last one once the curve is over.</summary>
    public float Advance()
    {
        timer += Time.Delta;
        return curve.Evaluate(timer);
    }
}
