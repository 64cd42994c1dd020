namespace Vobli;

/// <summary>A trap over a block of cells, whose spikes come out and go back on a timer.</summary>
public sealed class Spikes : TimedHazard
{
    /// <summary>The side of the block that paths and bombs avoid, whatever the trap's own size.</summary>
    public const int Footprint = 3;

    public int width = Footprint;
    public int height = Footprint;

    public void UpdateSpike() => Tick();

    /// <summary>The cells change when the spikes have finished moving, not when the timer fires.</summary>
    public override void AnimationComplete(string animationName)
    {
        base.AnimationComplete(animationName);
        if (animationName is "spikes_on" or "spikes_off")
        {
            SetSpikes(animationName == "spikes_on");
        }
    }

    public void SetSpikes(bool b)
    {
        Level.instance.FillTileValues(posX, posY, width, height, b ? Level.SPIKES_ID : 0, Level.PAINT_FLOOR);
        if (b)
        {
            SetOffLyingBombs();
        }

        if (IsInEarshot(posX + width, posY + height, GameConfig.instance.SPIKES_SFX_DISTANCE))
        {
            SoundManager.Play(b ? s => s.SFX_SPIKES_ON : s => s.SFX_SPIKES_OFF);
        }
    }

    public override void CheckContent()
    {
        ExpectClipEnd("on", "spikes_on");
        ExpectClipEnd("exit", "spikes_off");
        ExpectClipWithin("on", timerOn);
        ExpectClipWithin("exit", timerOff);
    }

    protected override void Switch(bool on) => SetAnimation(on ? "on" : "exit");

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetAnimation("off");
        Level.instance.spikeTiles.Add(this);

        // The scan marked the footprint as deadly, but the spikes begin retracted.
        Level.instance.FillTileValues(posX, posY, Footprint, Footprint, 0, Level.PAINT_FLOOR);
    }

    private void SetOffLyingBombs()
    {
        for (int y = posY; y < posY + height; y++)
        {
            for (int x = posX; x < posX + width; x++)
            {
                if (Level.instance.BombLyingAt(new Vec2(x, y), floor) is { } bomb && bomb.IsCurrentState<BombState_Idle>())
                {
                    bomb.Explode(x, y, fuseRanOut: true);
                }
            }
        }
    }
}
