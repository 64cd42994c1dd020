namespace Vobli;

/// <summary>The base of a bomb's states.</summary>
public abstract class BombState : State
{
    protected Bomb bomb = null!;

    protected static GameConfig Config => GameConfig.instance;

    protected static Level Level => Level.instance;

    protected static bool IsStory => Config.gameMode == GameMode.SinglePlayer;

    /// <summary>False once something that this state called has moved the bomb on to another.</summary>
    protected bool IsCurrent => Enabled;

    protected bool IsDrill => bomb.bombType == BombType.Drill;

    /// <summary>The closing ring of sudden death has reached a neighbouring tile.</summary>
    protected bool IsBesideSpikeRing =>
        GameManager.instance.isSuddenDeath && Surroundings.SpikesAround(bomb.GetCurrentPosX(), bomb.GetCurrentPosY());

    public static string GetBounceAnimationFromDir(int dir) => dir is Dir.Up or Dir.Down ? "bounce_vertical" : "bounce_horizontal";

    public static int GetInverseDirection(int dir) => TileGeometry.GetOppositeDirectionFromDir(dir);

    /// <summary>One frame of play.</summary>
    public virtual void UpdateBomb()
    {
    }

    public virtual void AnimationComplete(string animationName)
    {
    }

    public virtual int GetMovingDir() => Dir.None;

    /// <summary>The owner has pressed the special button.</summary>
    public virtual void ActivateSpecial()
    {
    }

    protected override void OnCreate() => bomb = Entity.RequireAbove<Bomb>();

    protected void Play(string clipName) => bomb.animator.Play(clipName);

    /// <summary>Burns one frame of the fuse.</summary>
    protected bool FuseHasRunOut() => Countdown.HasRunOut(ref bomb.currentTimer);

    /// <summary>The ending of the clips in which a drill points its way.</summary>
    protected string DrillSuffix(int dir) => !IsDrill ? "" : dir switch
    {
        Dir.Up => "_up",
        Dir.Down => "_down",
        _ => "_horizontal",
    };

    /// <summary>
    /// Squashes the bomb against what it has met. The vertical clip is drawn for a fall, so a bomb going up is flipped.
    /// </summary>
    protected void PlayBounce(int dir)
    {
        Play(GetBounceAnimationFromDir(dir));
        if (dir == Dir.Up)
        {
            bomb.Transform.Scale = new Vector2(1, -1);
        }
    }

    protected void StandUpright() => bomb.Transform.Scale = bomb.Transform.Scale with { Y = 1 };
}
