namespace Vobli.Engine;

/// <summary>One property's values over a clip.</summary>
/// <param name="slot">The index of the property among all that its <see cref="ClipSet"/> animates.</param>
/// <param name="repeats">The keys start over after the last one.</param>
internal sealed class Track(int slot, Track.Key[] keys, bool repeats)
{
    public int Slot { get; } = slot;

    /// <summary>The sprites or palettes that it switches between.</summary>
    public IEnumerable<object> Art => keys.Select(key => key.Art).OfType<object>();

    public bool IsConstant => keys.Length == 1;

    public (Vector4 Value, object? Art) At(float time)
    {
        time = repeats ? time % keys[^1].Time : time;
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time + Time.Tolerance)
        {
            next++;
        }

        ref readonly Key from = ref keys[Math.Max(next - 1, 0)];
        if (next == 0 || next == keys.Length)
        {
            return (from.Value, from.Art);
        }

        ref readonly Key to = ref keys[next];
        return (Vector4.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time))), from.Art);
    }

    /// <summary>A value at a time, and how it is reached from the key before.</summary>
    /// <param name="Art">The sprite or the palette, in the channels that hold one.</param>
    public readonly record struct Key(float Time, Vector4 Value, object? Art, Ease Ease);
}
