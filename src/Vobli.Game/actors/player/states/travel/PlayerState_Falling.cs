/*
 * Enter stores the destination and plays the fall, and the end of that clip asks GameManager for
 * the new level. Its data must carry stringData and vec2Data, since neither is checked here.
 */
namespace Vobli;

/// <summary>Dropping through a hole; the room changes once the duck is out of sight.</summary>
public sealed class PlayerState_Falling : PlayerState
{
    private string targetLevel = "";
    private Vec2 targetPosition = null!;
    private int targetFloor;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        (targetLevel, targetPosition, targetFloor) = (data!.stringData!, data.vec2Data!, data.intData);
        Play("fall");
        player.staminaManager.ShowStamina(false);
        SoundManager.Play(s => s.SFX_FALL);
    }

    public override void Leave()
    {
        base.Leave();
        player.playerImage.Colour = Colour.White;
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "fall")
        {
            // Makes the duck invisible before the level change is asked for; Leave puts back the
            // opaque white.
            player.playerImage.Colour = Colour.White.WithAlpha(0);
            GameManager.instance.GoToLevel(targetLevel, targetPosition, targetFloor, -1, Dir.None);
        }
    }
}
