/*
 * Gives coin states their shared coin, looked up from the entity hierarchy on creation, and empty
 * handlers to override.
 */
namespace Vobli;

/// <summary>One state of a <see cref="Coin"/>.</summary>
public abstract class CoinState : State
{
    protected Coin coin = null!;

    public virtual void UpdateCoin()
    {
    }

    public virtual void AnimationComplete(string animationName)
    {
    }

    protected override void OnCreate() => FindOwner();

    private void FindOwner() => coin = Entity.RequireAbove<Coin>();
}
