/*
 * Turns progress from 0 to 1 into an interpolation weight, without clamping t.
 */
namespace Vobli.Engine;

/// <summary>The shape of each <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// With 1.7, Back peaks near 1.1 at about t = 0.58.
    /// </summary>
    private const float Overshoot = 1.7f;

    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.Smooth => t * t * (3 - (2 * t)),
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.Back => 1 + ((t - 1) * (t - 1) * (((Overshoot + 1) * (t - 1)) + Overshoot)),
        Ease.Step => t < 1 ? 0 : 1,
        _ => t,
    };
}
