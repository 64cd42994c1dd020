namespace Vobli;

/// <summary>A state in which the laser boss presses its button. What that sets going stops when the state is left.</summary>
public abstract class LaserButtonState : BossStateOf<BossLaser>
{
    protected const string Button = "push_button";

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        ShowOnce(Button);
        Play(Button);
    }

    public override void Leave()
    {
        base.Leave();
        StopAllRoutines();
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses(Button);
        clips.Timing(Button, Button);
        clips.Ending(Button);
    }
}
