namespace Vobli;

/// <summary>A walking enemy before play begins.</summary>
public sealed class RoboState_Intro : EnemyState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        enemy.FaceSprite(enemy.facingDir);
        LiesDownIfKilledBefore();
    }
}
