namespace Vobli;

/// <summary>The content check's view of a boss's clips. Each method fails unless the template has what it names.</summary>
public sealed class BossClips(Boss boss)
{
    private readonly Animator animator = boss.Entity.Find<Animator>() ?? throw boss.Source.Error("a boss needs an Animator");
    private readonly Skeleton skeleton = boss.Entity.Find<Skeleton>() ?? throw boss.Source.Error("a boss needs a Skeleton");

    public Boss Boss => boss;

    public void Poses(params ReadOnlySpan<string> names) => skeleton.ExpectClips(names);

    /// <summary>A clip of the animator that raises some named events.</summary>
    public void Timing(string clipName, params ReadOnlySpan<string> eventNames)
    {
        animator.ExpectClips(clipName);
        foreach (string eventName in eventNames)
        {
            animator.ExpectEvent(clipName, nameof(boss.PrintEvent), eventName);
        }
    }

    /// <summary>A clip of the animator that reports its end, under its own name unless another is given.</summary>
    public void Ending(string clipName, string? reportedAs = null) =>
        animator.ExpectEvent(clipName, nameof(boss.AnimationComplete), reportedAs ?? clipName);
}
