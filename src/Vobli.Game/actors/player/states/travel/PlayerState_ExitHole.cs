namespace Vobli;

/// <summary>Popping out of a hole on the way back from a dark room.</summary>
public sealed class PlayerState_ExitHole : PlayerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        player.Face(Dir.Left);
        Play("exit_hole");
        SoundManager.Play(s => s.SFX_BACK_FROM_HOLE);
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "exit_hole")
        {
            player.SetState<PlayerState_Idle>();
        }
    }
}
