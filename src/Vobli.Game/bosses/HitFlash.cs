/*
 * Blinks by swapping the material's light and dark colours: Start arms a timer, Update runs it
 * down and toggles the colours, and Stop restores the plain ones.
 */
namespace Vobli;

/// <summary>The blinking of a boss that has just been hit.</summary>
public sealed class HitFlash(Material material)
{
    private static readonly Colour FlashedLight = Colour.FromBytes(91, 69, 58);

    private float tintTimer;
    private bool tintTimerEnabled;
    private int tintFramesCount;
    private bool tinted;

    /// <summary>
    /// Called during a blink, this only refills the time; the frame count and colour carry on.
    /// </summary>
    public void Start() => (tintTimer, tintTimerEnabled) = (GameConfig.instance.BOSS_TINT_TIMER, true);

    public void Stop()
    {
        tintTimerEnabled = false;
        Show(flashed: false);
    }

    public void Update()
    {
        if (!tintTimerEnabled)
        {
            return;
        }

        if (Countdown.HasRunOut(ref tintTimer))
        {
            tintFramesCount = 0;
            Stop();
        }
        else if (tintFramesCount < GameConfig.instance.BOSS_TINT_SPEED)
        {
            // With BOSS_TINT_SPEED at 3, three updates are counted here and the fourth toggles.
            tintFramesCount++;
        }
        else
        {
            (tintFramesCount, tinted) = (0, !tinted);
            Show(tinted);
        }
    }

    private void Show(bool flashed) =>
        (material.Light, material.Dark) = flashed ? (FlashedLight, Colour.White) : (Colour.White, Colour.Black);
}
