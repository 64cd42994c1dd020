/*
 * Checks a step script and throws a content error at its first fault. Check builds a ScriptRules,
 * which joins the steps and settles the script's role, then tests each step in order together with
 * the objects it names, and last the script as a whole. The role decides whether FaultInPhase or
 * FaultInRoom applies. The Fault methods return null when a rule is kept, or else the text for the
 * error.
 */
using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli;

/// <summary>The content check's rules for step scripts. A script that breaks one would wait for ever.</summary>
public sealed class ScriptRules
{
    private const int FullHealth = 100;

    private readonly AnimationManager script;
    private readonly List<AnimationInspector> steps;
    private readonly List<Kind> kinds;
    private readonly Boss? boss;
    private readonly Role role;

    private ScriptRules(AnimationManager script)
    {
        this.script = script;
        // Joined in the same order as in AnimationManager.OnCreate, so positions match those at
        // run time. With two opening steps, the first of animationsList has index 2 and is
        // reported as step 3.
        steps = [.. script.opening, .. script.animationsList, .. script.closing];
        kinds = steps.ConvertAll(step => step.animationType);
        boss = script.Entity.FindAbove<Boss>();
        BossBattleAnimationManager? battle = script.Entity.FindAbove<BossBattleAnimationManager>();
        // A boss above the script outranks the battle manager's fields. Without a battle manager
        // both comparisons are false, which leaves CutScene.
        role = boss.IsAlive() ? Role.Phase
            : battle?.introAnimationManager == script ? Role.Intro
            : battle?.winAnimationManager == script ? Role.Win
            : Role.CutScene;
    }

    private enum Role
    {
        Phase,
        Intro,
        Win,
        CutScene,
    }

    public static void Check(AnimationManager script)
    {
        var rules = new ScriptRules(script);
        for (int i = 0; i < rules.steps.Count; i++)
        {
            if (rules.FaultOfStep(i) is { } fault)
            {
                throw script.Source.Error($"step {i + 1}, {rules.kinds[i]}, {fault}");
            }

            // Must have run for the steps before FaultOfWhole does, because MayExitLevel uses the
            // Animator and its clip without a null check.
            rules.CheckWhatItNames(rules.steps[i]);
        }

        if (rules.FaultOfWhole() is { } wholeFault)
        {
            throw script.Source.Error(wholeFault);
        }
    }

    public static void CheckPhases(Boss boss)
    {
        // The cast to int? makes Max give null, instead of throwing, when there are no scripts,
        // and null also differs from 100. Scripts at 80 and 40 are refused too, as none would
        // cover full health.
        if (boss.Entity.FindAll<AnimationManager>().Max(script => (int?)script.healthToStart) != FullHealth)
        {
            throw boss.Source.Error($"the highest healthToStart of a boss's scripts must be {FullHealth}");
        }
    }

    public static void CheckText(SourceLine source, string key)
    {
        if (!Runtime.Content.Texts(Localisation.BaseLanguage).ContainsKey(key))
        {
            throw source.Error($"there is no text '{key}'");
        }
    }

    /// <summary>
    /// FaultInPhase refuses these in a boss's own script. A state such as Rage can end a step
    /// through BossState.EndLevelStep, which reaches the room's script and not the boss's.
    /// </summary>
    private static bool IsEndedByTheRoom(Kind kind) => kind is Kind.Rage or Kind.Forest_Intro or Kind.Duck_CheckIntroEnd
        or Kind.Vobli_AutoMove or Kind.Vobli_Exclamation or Kind.Vobli_Animation
        or Kind.Show_Text or Kind.CloseDoor or Kind.Narrow_View;

    /// <summary>
    /// Each of these gives the player a new state, while Vobli_Animation just plays a clip on the
    /// player's animator. FaultOfStep therefore refuses that clip after them.
    /// </summary>
    private static bool TakesThePlayerOver(Kind kind) => kind is Kind.Show_Text or Kind.Vobli_AutoMove or Kind.Vobli_Dance;

    private string? FaultOfStep(int index)
    {
        Kind kind = kinds[index];
        List<Kind> earlier = kinds[..index];
        // The first matching arm wins, and a guard covers all the kinds joined by "or". Each
        // Laser_TurnOffLasers needs its own create: in create, off, off the third step fails,
        // since 0 <= 1, and with neither before it -1 <= -1 fails too. Duck_CheckIntroEnd must
        // precede the binding steps because PerformOnBoss answers Later for it once a boss is
        // bound.
        return kind switch
        {
            Kind.TargetPlayer or Kind.None => "never ends",
            Kind.Rage or Kind.ZoomOut or Kind.StartFight when role != Role.Intro => "belongs in an intro script",
            Kind.Vobli_Zoom_in or Kind.BackToMenu when role != Role.Win => "belongs in a win script",
            Kind.Vobli_Animation when earlier.Exists(TakesThePlayerOver) => "must come before any text, walk or dance",
            Kind.Laser_TurnOffLasers when earlier.LastIndexOf(Kind.Laser_CreateLasers) <= earlier.LastIndexOf(kind) =>
                "needs a Laser_CreateLasers before it",
            Kind.Forest_CheckNewStrategy when earlier is not [.., Kind.Forest_Recovery] => "must directly follow Forest_Recovery",
            Kind.Duck_CheckIntroEnd when earlier.Exists(StepKinds.BindsBoss) => "must be the first step to act on the boss",
            Kind.Biker_MoveInvulnerable when HasLaterPhase() => "belongs in the last phase",
            _ => role == Role.Phase ? FaultInPhase(kind) : FaultInRoom(kind, earlier),
        };
    }

    /// <summary>
    /// A step that acts on the player or the room has a null BossClass, and null == false is false,
    /// so it passes the class test.
    /// </summary>
    private string? FaultInPhase(Kind kind) => kind switch
    {
        _ when IsEndedByTheRoom(kind) => "belongs in a room's script",
        _ when kind.BossClass()?.IsInstanceOfType(boss) == false => $"needs a {kind.BossClass()!.Name}",
        Kind.Wait when !HasState<BossState_Wait>() => "needs a BossState_Wait",
        Kind.Jump when !HasState<BossState_Jump>() => "needs a BossState_Jump",
        Kind.Land when !HasState<BossState_Land>() => "needs a BossState_Land",
        _ => null,
    };

    /// <summary>
    /// Laser_Intro then Wait passes, but Wait then Laser_Intro fails at Wait: until a binding step
    /// adopts the boss, PerformOnBoss would answer Later without acting.
    /// </summary>
    private string? FaultInRoom(Kind kind, List<Kind> earlier) => kind switch
    {
        _ when kind.BossClass() is null => null,
        _ when role != Role.Intro => "acts on a boss, and this script has no living one",
        _ when !kind.BindsBoss() && !earlier.Exists(StepKinds.BindsBoss) => "comes before the script has a boss",
        _ => null,
    };

    /// <summary>
    /// An empty cut-scene passes, and the Count test also guards kinds[^1]. An empty intro or win
    /// script fails its ending pattern.
    /// </summary>
    private string? FaultOfWhole() => role switch
    {
        Role.Phase when script.Entity != boss!.Entity => "a phase script must be on the boss's own object",
        Role.Phase when script.playListOnce || steps.Count == 0 => "a phase script must have steps, and loop",
        Role.Intro when kinds is not [.., Kind.StartFight] => "an intro script must end in StartFight",
        Role.Win when kinds is not ([.., Kind.BackToMenu] or [.., Kind.Boss_Drop_Key, Kind.Resume_Game]) =>
            "a win script must end in BackToMenu, or in Boss_Drop_Key and Resume_Game",
        Role.CutScene when steps.Count > 0 && kinds[^1] != Kind.DoorTransition && !steps.Exists(MayExitLevel) =>
            "a cut-scene must end in DoorTransition, or play a clip that calls ExitLevel",
        not Role.Phase when steps.Count > 0 && !script.playListOnce => "a room's script must have playListOnce",
        _ => null,
    };

    private void CheckWhatItNames(AnimationInspector step)
    {
        switch (step.animationType)
        {
            case Kind.Show_Text:
                CheckText(script.Source, step.textToShow);
                break;
            case Kind.CloseDoor:
                Required(step.doorToClose?.Find<Animator>(), "CloseDoor needs a doorToClose with an Animator")
                    .ExpectEvent("play", nameof(AnimationHandler.DoorClosed));
                break;
            case Kind.DoorTransition:
                Required(step.doorToClose?.Get<Door>(), "DoorTransition needs a doorToClose with a Door");
                break;
            case Kind.Play_Animation:
                Required(step.objectWithAnimation?.Get<Animator>(), "Play_Animation needs an objectWithAnimation with an Animator")
                    .ExpectClips(step.animationName);
                break;
        }
    }

    private static bool MayExitLevel(AnimationInspector step) => step.animationType == Kind.Play_Animation
        && step.objectWithAnimation!.Get<Animator>()!.Clips!.Find(step.animationName)!.Raises(nameof(AnimationHandler.ExitLevel));

    private T Required<T>(T? component, string fault)
        where T : Component => component ?? throw script.Source.Error(fault);

    private bool HasState<T>()
        where T : BossState => boss!.Entity.Find<T>().IsAlive();

    /// <summary>
    /// A lower healthToStart means a later phase. With scripts at 100 and 50, the one at 100 has a
    /// later phase and the one at 50 has none.
    /// </summary>
    private bool HasLaterPhase() =>
        script.Entity.FindAll<AnimationManager>().Exists(other => other.healthToStart < script.healthToStart);
}
