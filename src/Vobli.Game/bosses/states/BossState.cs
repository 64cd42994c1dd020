namespace Vobli;

/// <summary>The base of every boss state. The skeleton shows what the boss does, and the animator keeps the time.</summary>
public abstract class BossState : State
{
    protected Boss boss = null!;

    protected static GameConfig Config => GameConfig.instance;

    protected static Player MainPlayer => GameManager.instance.MainPlayer;

    /// <summary>False once something that this state called has moved the boss on to another.</summary>
    protected bool IsCurrent => Enabled;

    protected int DistanceToPlayer => ColumnsToPlayer + RowsToPlayer;

    protected int ColumnsToPlayer => Math.Abs(boss.GetCurrentTileX() - MainPlayer.GetCurrentTileX());

    protected int RowsToPlayer => Math.Abs(boss.GetCurrentTileY() - MainPlayer.GetCurrentTileY());

    public virtual void UpdatePlayer()
    {
    }

    /// <summary>A blast has hurt the boss during a step that reacts to it.</summary>
    public virtual void PlayHitAnimation()
    {
    }

    public virtual void AnimationComplete(string animationName)
    {
    }

    public virtual void OnButtonPressed(string btnName)
    {
    }

    public override void CheckContent() =>
        ExpectClips(new BossClips(Entity.FindAbove<Boss>() ?? throw Source.Error("a boss's state needs a Boss above it")));

    /// <summary>Ends the step of the room's script, where <see cref="Boss.OnAnimationEnd"/> ends one of the boss's own.</summary>
    protected static void EndLevelStep() => GameManager.instance.gameAnimationManager.IfAlive()?.OnAnimationEnd();

    protected static void Raise(EventManager.EventName eventName) => EventManager.TriggerEvent(eventName);

    /// <summary>Raises the bus event that a clip event stands for, among the pairs given.</summary>
    protected static void RaiseFor(string eventName, params ReadOnlySpan<(string ClipEvent, EventManager.EventName BusEvent)> cues)
    {
        foreach (var (clipEvent, busEvent) in cues)
        {
            if (clipEvent == eventName)
            {
                Raise(busEvent);
            }
        }
    }

    protected override void OnCreate() => FindOwner();

    protected virtual void FindOwner() => boss = Entity.RequireAbove<Boss>();

    /// <summary>States the clips that this state plays and the events that it waits for.</summary>
    protected virtual void ExpectClips(BossClips clips)
    {
    }

    protected void ShowOnce(string pose) => boss.SetSkeletonAnimation(pose, loop: false);

    protected void ShowLooping(string pose) => boss.SetSkeletonAnimation(pose, loop: true);

    /// <summary>Starts a clip of the animator.</summary>
    protected void Play(string clipName) => boss.animator.Play(clipName);
}
