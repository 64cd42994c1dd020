/*
 * Shows a feather on a cell through an animator and a separately turned sprite parent. SetFeather
 * has to run before SetAnimation or Reset, because both of them play clips on the animator it
 * fetches.
 */
namespace Vobli;

/// <summary>A pooled feather that lies where a block was broken until the player picks it up.</summary>
public sealed class Feather : GameElement
{
    private const int GreatestTilt = 60;

    public Transform spriteParent = null!;

    private Animator animator = null!;

    public void SetFeather()
    {
        animator = Entity.Require<Animator>();
        AnimationHandler.BindAll(Entity, this);
    }

    public void SetPosition(Vec2 pos) => Transform.Position = Cells.Corner(pos.x, pos.y);

    /// <summary>
    /// The tilt goes to spriteParent, so the entity's own transform, which SetPosition moves, is
    /// not turned.
    /// </summary>
    public void SetRandomRotation() => SetRotation(Rng.Int(-GreatestTilt, GreatestTilt));

    public void SetRotation(float rot) => spriteParent.Rotation = rot;

    public void SetAnimation(string animationName) => animator.Play(animationName, 0);

    public void Reset()
    {
        Entity.SetActive(true);
        SetAnimation("idle");
    }

    public override void CheckContent() => Entity.Require<Animator>().ExpectClips("idle", "grab_floor");
}
