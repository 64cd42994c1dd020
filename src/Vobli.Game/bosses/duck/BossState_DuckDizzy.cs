namespace Vobli;

/// <summary>The giant duck reels until the blast that finishes it.</summary>
public sealed class BossState_DuckDizzy : DuckState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        ShowLooping("dizzy");
        Play("dizzy");
        StartRoutine(PlayTime.LoopSound(s => s.SFX_BOSS6_POR_PERDER));
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses("dizzy");
        clips.Timing("dizzy");
    }
}
