namespace Vobli;

/// <summary>A raised tentacle: harmless while it grows, then solid for the length of its standing clip.</summary>
public sealed class TentacleState_Idle : TentacleState
{
    public override void AnimationComplete(string animationName)
    {
        Log.Info($"EVENTO TENTACLE: {animationName}");
        if (animationName == "spawn")
        {
            tentacle.SetAnimation("idle");
            tentacle.SetCollision(true);
        }
        else if (animationName == "idle")
        {
            tentacle.SetCollision(false);
            tentacle.SetState<TentacleState_Sleep>();
        }
    }
}
