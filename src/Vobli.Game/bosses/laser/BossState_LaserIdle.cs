/*
 * Stands in the looping idle pose and, if asked, raises the ring in both picture and grid. It
 * needs data, and does not report an end itself.
 */
namespace Vobli;

/// <summary>The laser boss stands, and with <see cref="FSMData.boolData"/> raises its shield.</summary>
public sealed class BossState_LaserIdle : BossStateOf<BossLaser>
{
    /// <summary>
    /// Enter does not reset this, so "on_btn" plays only for the first raising by this state
    /// object.
    /// </summary>
    private bool once = true;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER BossState_LaserIdle {data!.boolData}");
        ShowLooping("idle_01");
        if (data!.boolData)
        {
            RaiseShield();
        }
    }

    private void RaiseShield()
    {
        Owner.SetShield(true);
        Owner.shield.SetAnimation(once ? "on_btn" : "on_start");
        once = false;
        SoundManager.Play(s => s.SFX_BOSS3_SHIELD_ON);
        Owner.SetShieldCollision(true, boss.GetCurrentPosition());
        boss.SetVulnerability(true);
    }
}
