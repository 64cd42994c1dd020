namespace Vobli;

/// <summary>The screen shake: the playfield jolts off its rest place until the shake's time runs out, and then goes back.</summary>
internal sealed class PlayfieldShake(GameManager game)
{
    /// <summary>The playfield stands off its rest place in this frame of the alternating shake.</summary>
    private bool movedByShake;

    private static GameConfig Config => GameConfig.instance;

    private Transform Container => game.gameContainerRT;

    /// <summary>Only the phases in which the game moves shake.</summary>
    public void Start()
    {
        if (game.IsCurrentState<GameManagerState_Animation>())
        {
            Log.Info($"Shake estado animation!");
        }

        game.isShaking |= game.GetCurrentState() is GameManagerState_Play or GameManagerState_BossPlay or GameManagerState_Animation;
    }

    public void Stop()
    {
        game.isShaking = false;
        Container.Position = game.initialPosition;
    }

    /// <summary>One frame of the shake for scenes whose camera stands still: every second frame puts the playfield back.</summary>
    public void Alternate()
    {
        if (!IsRunning(ref game.shakeDuration))
        {
            return;
        }

        movedByShake = !movedByShake;
        if (movedByShake)
        {
            Jolt();
        }
        else
        {
            Container.Position = game.initialPosition;
        }
    }

    /// <summary>Counts a shake down on the given timer. When that has run out, the shake ends and the timer is wound up again.</summary>
    public bool IsRunning(ref float secondsLeft)
    {
        if (game.isShaking && Countdown.HasRunOut(ref secondsLeft))
        {
            game.isShaking = false;
            secondsLeft = Config.SHAKE_TIME;
            if (!Level.instance.levelConfig.applyZoom)
            {
                movedByShake = false;
                Container.Position = game.initialPosition;
            }
        }

        return game.isShaking;
    }

    public void Jolt()
    {
        Vector3 offset = Rng.InsideUnitSphere() * Config.SHAKE_AMOUNT;
        Container.Position += new Vector2(offset.X, offset.Y);
    }
}
