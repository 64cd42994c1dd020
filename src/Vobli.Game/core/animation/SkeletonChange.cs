namespace Vobli;

/// <summary>Lets an animator's clip start an animation of the skeleton below it.</summary>
public sealed class SkeletonChange : Component
{
    public Skeleton skeletonAnimation = null!;

    /// <summary>Starts the animation from its beginning, even if it is the one playing.</summary>
    public void ChangeSkeleton(string state)
    {
        Log.Info($"ChangeSkeleton: {state}");
        skeletonAnimation.Play(state, loop: skeletonAnimation.Clips?.Find(state)?.Loops ?? false);
    }

    protected override void OnFirstFrame() => skeletonAnimation = Entity.Require<Skeleton>(includeInactive: true);
}
