/*
 * Fires the dart on entry rather than on a clip event, then hands control back to the planner when
 * "attack" is reported complete.
 */
namespace Vobli;

/// <summary>The forest creature spitting a dart.</summary>
public sealed class ForestState_Attack : EnemyState
{
    private const string Clip = "attack";

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        enemy.FaceSprite(enemy.facingDir == Dir.Left ? Dir.Left : Dir.Right);
        PlayFacing(Clip);
        enemy.Shoot(Config.FOREST_DART_SPEED);
    }

    public override void AnimationComplete(string animationName) => CompleteIf(animationName == Clip);
}
