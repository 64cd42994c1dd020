namespace Vobli;

/// <summary>A story room's overhead layer, which slides past faster than the ground as the camera moves.</summary>
public sealed class Parallax : Component
{
    public static Parallax? instance;

    public float xSpeed = 2;
    public float ySpeed = 2;

    private Vector2 startPos;

    public void MoveInto(Transform layer)
    {
        startPos = Transform.Position;
        Transform.SetParent(layer);
    }

    /// <param name="pos">The game container's position.</param>
    public void ParallaxUpdate(Vector2 pos) => Transform.Position = startPos + (pos * new Vector2(xSpeed, ySpeed));

    public void CheckLoop(float xLerp, float yLerp) => Transform.Position += new Vector2(xSpeed * xLerp, ySpeed * yLerp);

    protected override void OnCreate() => instance = this;
}
