namespace Vobli;

/// <summary>A beam across a whole row or column. It has no tick: its clips tell the laser boss when it blocks.</summary>
public sealed class Laser : GameElement
{
    /// <summary>Left and right lie along the row, up and down along the column.</summary>
    public int dir;

    public Vec2 pos = null!;

    /// <summary>A decoration that is on from the start and blocks nothing by itself.</summary>
    public bool isStageLaser;

    public Animator anticipationAnimator = null!;
    public Animator laserAnimator = null!;

    private static BossLaser? Owner => (GameManager.instance.enemies.FirstOrDefault() as BossLaser).IfAlive();

    public void SetAnimation(string animationName) => laserAnimator.Play(animationName, 0);

    public Vec2 GetLaserPosition() => Cells.At(Transform.Position);

    public override void PrintEvent(string eventName)
    {
        if (eventName == "laser_on" && !isStageLaser)
        {
            Owner?.SetLaserCollision(pos, dir, Entity);
        }
    }

    public override void AnimationComplete(string animationName)
    {
        switch (animationName)
        {
            case "laser_on":
                SetAnimation("laser_idle");
                break;
            case "laser_off":
                Owner?.RemoveLasersByTime();
                break;
            case "laser_break":
                Entity.Destroy();
                break;
        }
    }

    public override void CheckContent()
    {
        laserAnimator.ExpectClips("laser_idle");
        laserAnimator.ExpectEvent("laser_on", nameof(PrintEvent), "laser_on");
        foreach (string clipName in (string[])["laser_on", "laser_off", "laser_break"])
        {
            laserAnimator.ExpectEvent(clipName, nameof(AnimationComplete), clipName);
        }
    }

    protected override void OnCreate()
    {
        laserAnimator.Entity.Require<AnimationHandler>().gameElement = this;
        pos = GetLaserPosition();
        if (isStageLaser)
        {
            SetAnimation("laser_on");
        }
    }
}
