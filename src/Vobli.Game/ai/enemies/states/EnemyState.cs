namespace Vobli;

/// <summary>The base of every state of a story enemy.</summary>
public abstract class EnemyState : State
{
    protected Enemy enemy = null!;

    protected static GameConfig Config => GameConfig.instance;

    protected static Player MainPlayer => GameManager.instance.MainPlayer;

    /// <summary>How many columns right of the enemy the main player stands.</summary>
    protected int ColumnsToPlayer => MainPlayer.GetCurrentTileX() - enemy.GetCurrentTileX();

    /// <summary>How many rows below the enemy the main player stands.</summary>
    protected int RowsToPlayer => MainPlayer.GetCurrentTileY() - enemy.GetCurrentTileY();

    /// <summary>A walker's clip for a facing. Left and right share one, which is mirrored.</summary>
    public static string ClipFor(string clipName, int facing) => facing switch
    {
        Dir.Up => clipName + "_up",
        Dir.Down => clipName + "_down",
        _ => clipName,
    };

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER {GetType().Name}!");
    }

    /// <summary>One frame of play. States work here, not in the engine's frame, so that they stand still when the game does.</summary>
    public virtual void UpdatePlayer()
    {
    }

    public virtual void PlayHitAnimation()
    {
    }

    public virtual void AnimationComplete(string animationName)
    {
    }

    public virtual void OnButtonPressed(string btnName)
    {
    }

    protected override void OnCreate() => enemy = Entity.RequireAbove<Enemy>();

    protected void Play(string clipName) => enemy.animator.Play(clipName, 0);

    protected void PlayFacing(string clipName) => Play(ClipFor(clipName, enemy.facingDir));

    protected void CompleteIf(bool done)
    {
        if (done)
        {
            enemy.OnAIActionComplete();
        }
    }

    /// <summary>Whether the main player has fully arrived within the enemy's own range, or else within the given one.</summary>
    protected bool NoticesPlayer(int columns, int rows) =>
        Math.Abs(ColumnsToPlayer) < (enemy.detectionRange?.x ?? columns)
        && Math.Abs(RowsToPlayer) < (enemy.detectionRange?.y ?? rows)
        && MainPlayer.GetCurrentState() is not (PlayerState_ExitHole or PlayerState_TeleportIn);

    /// <summary>An enemy killed on an earlier visit to the room lies where it fell.</summary>
    protected bool LiesDownIfKilledBefore()
    {
        Vec2? fellOn = Level.instance.GetEnemySavedData(enemy.startingPos);
        if (fellOn is not null)
        {
            enemy.SetState<EnemyState_Dead>(new FSMData { vec2Data = fellOn });
        }

        return fellOn is not null;
    }
}
