using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli;

/// <summary>A boss that keeps to one script and raises an attack level as it weakens.</summary>
public abstract class EscalatingBoss : Boss
{
    /// <summary>Attack level i is due once the health is below entry i - 1.</summary>
    public int[] healthForAttack = [];

    public int currentAttack;

    /// <summary>The mid-boss of its family, which has tuning values of its own.</summary>
    public bool intermediateBoss;

    protected override bool IsFightOver => isDead || MainPlayer.isDead;

    /// <summary>Goes straight to the highest attack level that is due. False if that is the present one.</summary>
    public virtual bool CheckAttackChange()
    {
        int due = Array.FindLastIndex(healthForAttack, threshold => health < threshold) + 1;
        if (due <= currentAttack)
        {
            return false;
        }

        Log.Info($"strategy ATTACK CHANGE currentAttack: {currentAttack} - to: {due}");
        currentAttack = due;
        return true;
    }

    protected override bool ChangesPhaseAfter(Kind step) => false;
}
