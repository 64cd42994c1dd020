using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli;

/// <summary>What the kinds of step need of a boss.</summary>
public static class StepKinds
{
    /// <summary>The step makes a room's script adopt the room's boss, for good.</summary>
    public static bool BindsBoss(this Kind kind) => kind is Kind.Rage or Kind.Laser_Intro or Kind.Boxer_MoveAligned
        or Kind.Forest_Intro or Kind.Duck_SpawnVoblis or Kind.Duck_CheckIntroEnd or Kind.Duck_SetIdle;

    /// <summary>The class of boss on which the step acts; null for a step that acts on the player or the room.</summary>
    public static Type? BossClass(this Kind kind) => kind switch
    {
        Kind.SetIdle or Kind.Wait or Kind.Jump or Kind.Land or Kind.SetSpeed or Kind.Rage => typeof(Boss),
        (>= Kind.Laser_Idle and <= Kind.Laser_Intro) or Kind.Laser_TripleShield => typeof(BossLaser),
        >= Kind.Boxer_MoveAligned and <= Kind.Boxer_CheckNewStrategy => typeof(BossBoxer),
        >= Kind.Forest_Idle and <= Kind.Forest_Intro => typeof(BossForest),
        >= Kind.Duck_SpawnVoblis and <= Kind.Duck_SetIdle => typeof(BossDuck),
        >= Kind.Biker_MoveAround => typeof(BossBiker),
        _ => null,
    };
}
