namespace Vobli;

/// <summary>An enemy starting up at the sight of the player. A walker sets off in mid-clip; a turret finishes it first.</summary>
public sealed class RoboState_Exclamation : EnemyState
{
    private const string Clip = "reaction";

    private bool IsTurret => enemy.enemyType.IsTurret();

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Play(IsTurret ? Clip : ClipFor(Clip, enemy.facingDir));
        if (enemy.exclamationAnimator.IfAlive() is { } bubble)
        {
            bubble.Entity.SetActive(true);
            bubble.Play("robo_enemy", 0);
        }

        SoundManager.Play(s => s.SFX_ROBOT_START_CHASE);
    }

    public override void PrintEvent(string eventName) => CompleteIf(!IsTurret && eventName == "chase");

    public override void AnimationComplete(string animationName) => CompleteIf(IsTurret && animationName == Clip);
}
