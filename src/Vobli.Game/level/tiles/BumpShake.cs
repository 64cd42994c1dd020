namespace Vobli;

/// <summary>The wobble of a tile's picture after something has run into it: out, home, the other way, home, and so on.</summary>
public sealed class BumpShake
{
    private const int TimerDecimals = 2;

    private Transform picture = null!;
    private Vector2 originalPos;
    private Vector2 nextStep;
    private float shakeTimer;
    private float lastFrame;
    private int shakeLoops;

    public bool IsRunning { get; private set; }

    /// <param name="moveDir">The way that the mover was heading, with y up. The first nudge goes that way.</param>
    public void Start(Transform target, Vec2 moveDir)
    {
        GameConfig config = GameConfig.instance;
        Vector2 axis = moveDir.y != 0 ? Vector2.UnitY : Vector2.UnitX;
        (picture, originalPos, shakeLoops, IsRunning) = (target, target.Position, 0, true);
        nextStep = axis * config.SHAKE_AFTER_BUMP * (moveDir.x == -1 || moveDir.y == -1 ? -1 : 1);
        shakeTimer = lastFrame = config.TIMER_FOR_TILES_SHAKE_AFTER_BUMP;
        Step();
    }

    public void Update()
    {
        if (!IsRunning)
        {
            return;
        }

        shakeTimer -= Time.Delta;
        float rounded = MathF.Round(shakeTimer, TimerDecimals);
        if (shakeTimer <= 0)
        {
            IsRunning = false;
            picture.Position = originalPos;
        }
        else if (lastFrame - rounded > GameConfig.instance.TICK_FOR_TILES_SHAKE_AFTER_BUMP)
        {
            lastFrame = rounded;
            Step();
        }
    }

    private void Step()
    {
        picture.Position += nextStep;
        if (shakeLoops++ % 2 == 0)
        {
            nextStep = -nextStep;
        }
    }
}
