namespace Vobli;

/// <summary>A hazard that switches to and fro between two phases on a timer.</summary>
public abstract class TimedHazard : TileElement
{
    public float timerOff = 1;
    public float timerOn = 1;
    public float delayToStart;

    private float currentTimer;
    private bool spikesOn;

    protected abstract void Switch(bool on);

    protected void Tick()
    {
        if (Countdown.HasRunOut(ref currentTimer))
        {
            spikesOn = !spikesOn;
            currentTimer = spikesOn ? timerOn : timerOff;
            Switch(spikesOn);
        }
    }

    /// <summary>Whether the main player is within a distance of the hazard's own cell or of its far end.</summary>
    protected bool IsInEarshot(int farX, int farY, float distance) =>
        GameManager.instance.MainPlayer.IfAlive()?.GetCurrentPosition() is { } listener
        && (TileGeometry.GetManhattanDistance(listener, Position) <= distance
            || TileGeometry.GetManhattanDistance(listener, new Vec2(farX, farY)) <= distance);

    /// <summary>For the content check: the timer must not cut a clip off before it has reported.</summary>
    protected void ExpectClipWithin(string clipName, float seconds)
    {
        if (Entity.Require<Animator>().Clips!.Find(clipName)!.Length > seconds)
        {
            throw Source.Error($"{Entity.Path} switches before its clip '{clipName}' has ended");
        }
    }

    protected override void OnFirstFrame() => currentTimer = timerOff + delayToStart;
}
