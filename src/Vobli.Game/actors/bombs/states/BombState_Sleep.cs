/*
 * Takes a bomb out of play as the state is entered: hides its explosion and indicator, zeroes its
 * timer and parks it last.
 */
namespace Vobli;

/// <summary>A bomb that is back in the pool.</summary>
public sealed class BombState_Sleep : BombState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info("ENTER BombState_Sleep");
        bomb.explosionAnimator.Entity.SetActive(false);
        bomb.indicatorRT.Entity.SetActive(false);
        bomb.currentTimer = 0;
        bomb.ClearSpecialOnMapForPlayer();
        bomb.Park();
    }
}
