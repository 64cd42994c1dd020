namespace Vobli;

/// <summary>A spike that rises once the main player has stepped on it and off again, closing the way back.</summary>
public sealed class SingleSpike : TileElement
{
    private static readonly Colour Red = new(1, 0, 0);

    /// <summary>It begins lowered. One that begins raised never changes by itself.</summary>
    public bool startOff;

    private bool isSpikeShowing;
    private bool checkPlayerOnTop;
    private bool enableSpikeOnPlayerExit;

    /// <summary>Waits for the main player to step onto the spike, then for it to step off, and raises it.</summary>
    public void UpdateSingleSpikes()
    {
        if (isSpikeShowing || GameManager.instance.MainPlayer.IfAlive() is not { } player)
        {
            return;
        }

        bool onTop = player.GetCurrentTileX() == posX && player.GetCurrentTileY() == posY;
        if (checkPlayerOnTop && onTop)
        {
            (checkPlayerOnTop, enableSpikeOnPlayerExit) = (false, true);
        }

        if (enableSpikeOnPlayerExit && !onTop)
        {
            (isSpikeShowing, enableSpikeOnPlayerExit) = (true, false);
            TurnOn();
        }
    }

    public void TurnOn() => Move("enter", feature: 0, obstacle: Level.WALL_ID);

    public void TurnOff() => Move("exit", feature: Level.SINGLE_SPIKE_OFF_ID, obstacle: 0);

    public void ResetColor() => Entity.Require<Image>().Colour = Red;

    public override void CheckContent() => Entity.Require<Animator>().ExpectClips("off", "enter", "exit");

    protected override void OnFirstFrame()
    {
        Level.instance.singleSpikes.Add(this);
        (isSpikeShowing, checkPlayerOnTop) = (!startOff, startOff);
        if (startOff)
        {
            Play("off");
        }
    }

    private void Move(string clipName, int feature, int obstacle)
    {
        Level.instance.SetTileValue(posX, posY, feature, Level.PAINT_FLOOR);
        Level.instance.SetTileValue(posX, posY, obstacle, floor);
        Play(clipName);
    }

    private void Play(string clipName) => (animator ??= Entity.Require<Animator>()).Play(clipName, 0);
}
