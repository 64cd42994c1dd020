/*
 * Takes the power-up off the level as soon as the fade starts, while its clip still plays; the end
 * of that clip sends it to Sleep.
 */
namespace Vobli;

/// <summary>A power-up fading away. It can no longer be eaten.</summary>
public sealed class PowerUpState_Exit : PowerUpState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        powerUp.animator.Play("exit");
        var (x, y) = powerUp.currentPosition;
        // The row comes first: tile (3, 5) is powerUpArray[5][3].
        Level.instance.powerUpArray[y][x] = null;
        Level.instance.SetTileValue(x, y, 0, Level.PAINT_FLOOR);
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "exit")
        {
            powerUp.SetState<PowerUpState_Sleep>();
        }
    }
}
