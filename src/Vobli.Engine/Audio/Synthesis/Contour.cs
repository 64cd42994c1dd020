/*
 * Reads a setting as points in time and interpolates linearly between them. Reading settles the
 * time scale once: a map keeps its seconds, while a value or a list is spread over the tone as
 * shares of its length, which At then divides by.
 */
namespace Vobli.Engine;

/// <summary>A value that moves while a tone sounds: one value, a list spread over the tone, or seconds mapped to values.</summary>
internal sealed class Contour
{
    private readonly float[] times;
    private readonly float[] values;
    private readonly bool stretches;

    private Contour(float[] times, float[] values, bool stretches)
    {
        this.times = times;
        this.values = values;
        this.stretches = stretches;
    }

    public static Contour? Read(Data? data, float least, float most) => Read(data, value => value.Within(least, most));

    public static Contour? Read(Data? data, Func<Data, float> readValue)
    {
        if (data is null)
        {
            return null;
        }

        float[] values = [.. (data.IsMap ? data.Entries.Select(entry => entry.Value) : data.OneOrMany()).Select(readValue)];
        // Three values get the times 0, 0.5 and 1. The Max keeps a lone value at 0 instead of
        // dividing by zero.
        float[] times = data.IsMap
            ? [.. data.Entries.Select(entry => entry.Key.Within(0, Tone.Longest))]
            : [.. values.Select((_, index) => index / MathF.Max(1, values.Length - 1))];
        if (values.Length == 0)
        {
            throw data.Error("expected a value");
        }

        // Equal times pass and make a jump, since At moves on to the last of them.
        return times.SequenceEqual(times.Order()) ? new Contour(times, values, !data.IsMap) : throw data.Error("times must rise");
    }

    public float At(float seconds, float length)
    {
        float time = stretches ? seconds / length : seconds;
        int next = 0;
        while (next < times.Length && times[next] <= time)
        {
            next++;
        }

        // Outside the points the nearest value holds. Between them times[next] is later than time,
        // so the divisor is above zero.
        return next == 0 ? values[0]
            : next == times.Length ? values[^1]
            : float.Lerp(values[next - 1], values[next], (time - times[next - 1]) / (times[next] - times[next - 1]));
    }
}
