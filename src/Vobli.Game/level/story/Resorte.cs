namespace Vobli;

/// <summary>A spring that throws the player out of a dark room, onto the floor that the spring itself is on.</summary>
public sealed class Resorte : TileElement
{
    public string targetLevel = "";
    public Vec2 targetPosition = new(0, 0);
    public Animator resorteAnimator = null!;

    public override void CheckContent() => resorteAnimator.ExpectClips("resorte_boing");
}
