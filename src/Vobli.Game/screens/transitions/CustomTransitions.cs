/*
 * Moves an element by routines around the rest position that it had on its first frame. Each play
 * method builds a routine and hands it to Begin, which stops the running one first, so that two
 * moves never set the position in turn. Leaving is one jump after a frame's wait; entering slides
 * back to rest frame by frame. A play method called before the first frame would work from a rest
 * position of zero.
 */
namespace Vobli;

/// <summary>Slides an element in from above or below, or steps it out. A new move drops the running one and its callback.</summary>
public sealed class CustomTransitions : Component
{
    public float speed = 500;
    public float distanceToLeave = 500;

    private Vector2 initialPosition;

    public void PlayGoUpLeave(Action? cb)
    {
        Log.Info("PlayGoUpLeave");
        Begin(Leave(() => initialPosition + (Vector2.UnitY * speed * Time.Delta), cb));
    }

    public void PlayGoDownLeave(Action? cb) => Begin(Leave(() => initialPosition - (Vector2.UnitY * speed * Time.Delta), cb));

    public void PlayFadeLeave(Action? cb) => Begin(Leave(() => new Vector2(0, initialPosition.Y + distanceToLeave), cb));

    public void PlayEnterFromUp(Action? cb) => Begin(EnterFrom(Vector2.UnitY, cb));

    public void PlayEnterFromDown(Action? cb) => Begin(EnterFrom(-Vector2.UnitY, cb));

    public void RestartPosition() => Transform.LocalPosition = initialPosition;

    protected override void OnFirstFrame() => initialPosition = Transform.LocalPosition;

    private void Begin(IEnumerator<Wait> move)
    {
        StopAllRoutines();
        StartRoutine(move);
    }

    private IEnumerator<Wait> Leave(Func<Vector2> destination, Action? callback)
    {
        RestartPosition();
        yield return Wait.NextFrame;
        Transform.LocalPosition = destination();
        callback?.Invoke();
    }

    private IEnumerator<Wait> EnterFrom(Vector2 side, Action? callback)
    {
        // At the default distance and speed, both 500, the slide takes about one second. The last
        // step seldom lands on exactly zero, so the rest position is set after the loop.
        for (float distance = distanceToLeave; distance >= 0; distance -= speed * Time.Delta)
        {
            Transform.LocalPosition = initialPosition + (side * distance);
            yield return Wait.NextFrame;
        }

        RestartPosition();
        callback?.Invoke();
    }
}
