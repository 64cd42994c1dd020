namespace Vobli;

/// <summary>The scripts of a boss room.</summary>
public sealed class BossBattleAnimationManager : Component
{
    /// <summary>Runs as the room opens, and ends by starting the fight.</summary>
    public AnimationManager introAnimationManager = null!;

    /// <summary>Runs after the boss's death, and ends by leaving the level or by dropping the key.</summary>
    public AnimationManager winAnimationManager = null!;

    public AnimationManager? loseAnimationManager;

    public override void CheckContent()
    {
        if (!introAnimationManager.IsAlive() || !winAnimationManager.IsAlive())
        {
            throw Source.Error("a boss room needs an introAnimationManager and a winAnimationManager");
        }
    }
}
