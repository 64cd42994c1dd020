using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli;

/// <summary>Plays a list of steps one after the other: one phase of a boss, or a room's intro, win or cut-scene.</summary>
public sealed class AnimationManager : Component
{
    private const int FramesBetweenSteps = 4;

    /// <summary>Kept for the templates; no rule reads it.</summary>
    public int animationPosition;

    /// <summary>The boss's health at or below which this phase takes over.</summary>
    public int healthToStart;

    /// <summary>Stop after the last step, instead of starting again.</summary>
    public bool playListOnce;

    public List<AnimationInspector> animationsList = [];

    /// <summary>Steps put before the list. A shared script keeps its own here, since an extended list is replaced whole.</summary>
    public List<AnimationInspector> opening = [];

    /// <summary>Steps put after the list, for the same reason.</summary>
    public List<AnimationInspector> closing = [];

    public int currentAnimationIndex;

    private Boss? boss;

    public void StartAnimation() => ExecuteAnimation(currentAnimationIndex);

    public void ExecuteAnimation(int animationIndex)
    {
        if (boss.IsAlive() && boss.isDead)
        {
            return;
        }

        AnimationInspector step = animationsList[animationIndex];
        if (step.played)
        {
            OnAnimationEnd();
            return;
        }

        Log.Info($"animation: {animationIndex} TYPE: {step.animationType}");
        switch (step.animationType.BossClass() is { } bossClass ? PerformOnBoss(step, bossClass) : StorySteps.Perform(this, step))
        {
            case StepEnd.AtOnce:
                OnAnimationEnd();
                break;
            case StepEnd.BossReport:
                boss!.OnAnimationEnd();
                break;
        }
    }

    /// <summary>Ends the current step. The next one starts a few frames later.</summary>
    public void OnAnimationEnd()
    {
        Log.Info($"currentAnim: {currentAnimationIndex} OnAnimationEnd!");
        GetCurrentAnimation().played = true;
        if (currentAnimationIndex == animationsList.Count - 1)
        {
            if (playListOnce)
            {
                GameManager.instance.OnGameManagerAnimationEnd();
                return;
            }

            Rewind();
        }

        StartRoutine(WaitAndPlayNextAnimation());
    }

    /// <summary>The kind of the current step; None between the end of the list and its new start.</summary>
    public Kind GetCurrentActionType() =>
        currentAnimationIndex >= 0 && currentAnimationIndex < animationsList.Count ? GetCurrentAnimation().animationType : Kind.None;

    public AnimationInspector GetCurrentAnimation() => animationsList[currentAnimationIndex];

    public static void SetPathToPlayer(Boss boss, bool bossIgnoreCollisions) =>
        SetPathToPosition(boss, GameManager.instance.MainPlayer.GetCurrentPosition(), bossIgnoreCollisions);

    public static void SetPathToPosition(Boss boss, Vec2 laserPosition, bool bossIgnoreCollisions)
    {
        boss.walkPath = Level.instance.GetPathToNode(boss.GetCurrentPosition(), laserPosition, bossIgnoreCollisions);
        boss.DebugWalkPath();
    }

    public IEnumerator<Wait> WaitAndEndAnimation(float secondsToWait)
    {
        yield return PlayTime.Seconds(secondsToWait);
        OnAnimationEnd();
    }

    public override void CheckContent() => ScriptRules.Check(this);

    protected override void OnCreate()
    {
        boss = Entity.Get<Boss>();
        (animationsList, opening, closing) = ([.. opening, .. animationsList, .. closing], [], []);
    }

    private IEnumerator<Wait> WaitAndPlayNextAnimation()
    {
        for (int frames = 0; frames < FramesBetweenSteps; frames += GameManager.instance.IsPaused ? 0 : 1)
        {
            yield return Wait.EndOfFrame;
        }

        ExecuteAnimation(++currentAnimationIndex);
    }

    private void Rewind()
    {
        Log.Info($"RESET ANIMATION MANAGER");
        currentAnimationIndex = -1;
        animationsList.ForEach(step => step.played &= step.playOnce);
    }

    private StepEnd PerformOnBoss(AnimationInspector step, Type bossClass)
    {
        if (step.animationType == Kind.Duck_CheckIntroEnd && boss.IsAlive())
        {
            return StepEnd.Later;
        }

        if (!boss.IsAlive() && step.animationType.BindsBoss())
        {
            boss = (Boss)GameManager.instance.enemies[0];
        }

        return boss switch
        {
            _ when !bossClass.IsInstanceOfType(boss) => StepEnd.Later,
            _ when bossClass == typeof(Boss) => BossSteps.Perform(boss!, step),
            BossLaser laser => LaserSteps.Perform(laser, step),
            BossBoxer boxer => BoxerSteps.Perform(boxer, step),
            BossForest forest => ForestSteps.Perform(forest, step),
            BossDuck duck => DuckSteps.Perform(duck, step),
            _ => BikerSteps.Perform((BossBiker)boss!, step),
        };
    }
}
