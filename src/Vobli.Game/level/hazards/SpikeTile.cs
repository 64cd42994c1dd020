namespace Vobli;

/// <summary>One piece of the sudden-death ring, and where it rests.</summary>
public sealed class SpikeTile(Transform rectTransform, Vector2 startingPosition, bool used)
{
    public readonly Transform rectTransform = rectTransform;
    public Vector2 startingPosition = startingPosition;
    public bool used = used;
}
