namespace Vobli;

/// <summary>A blade that runs to and fro along the five cells to the right of its own. Its clips say where it is.</summary>
public sealed class Saw : TimedHazard
{
    /// <summary>How far to the right the track's other solid end is.</summary>
    public const int FarEnd = TrackLength + 1;

    private const int TrackLength = 5;
    private const string RunRight = "saw_left_right";
    private const string RunLeft = "saw_right_left";

    public void UpdateSaw() => Tick();

    public override void AnimationComplete(string animationName)
    {
        base.AnimationComplete(animationName);
        switch (animationName)
        {
            case "1":
                SetSaw(2, 4);
                break;
            case "2":
                SetSaw(4, 5);
                break;
            case "3":
                SetSaw(3, 4);
                break;
            case "4":
                SetSaw(1, 2);
                break;
        }
    }

    /// <summary>Makes these cells of the track deadly, counted from 1, and the others safe.</summary>
    public void SetSaw(int min, int max)
    {
        for (int i = 1; i <= TrackLength; i++)
        {
            Level.instance.SetTileValue(posX + i, posY, i >= min && i <= max ? Level.SPIKES_ID : 0, Level.PAINT_FLOOR);
        }
    }

    public void SetSawAnimation(string animationName)
    {
        SetAnimation(animationName);
        if (IsInEarshot(posX + FarEnd, posY, GameConfig.instance.SAW_SFX_DISTANCE))
        {
            SoundManager.Play(s => s.SFX_SAW);
        }
    }

    public override void CheckContent()
    {
        ExpectClipEnd(RunRight, "1");
        ExpectClipEnd(RunRight, "2");
        ExpectClipEnd(RunLeft, "3");
        ExpectClipEnd(RunLeft, "4");
        ExpectClipWithin(RunRight, timerOff);
        ExpectClipWithin(RunLeft, timerOn);
    }

    protected override void Switch(bool on) => SetSawAnimation(on ? RunLeft : RunRight);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Level.instance.sawTiles.Add(this);
        SetSawAnimation(RunRight);
        SetSaw(1, 2);
    }
}
