namespace Vobli;

/// <summary>The base of every state of a duck, human or bot.</summary>
public abstract class PlayerState : State
{
    protected Player player = null!;

    protected static GameConfig Config => GameConfig.instance;

    protected static bool IsStory => Config.gameMode == GameMode.SinglePlayer;

    /// <summary>False once something that this state called has moved the duck on to another.</summary>
    protected bool IsCurrent => Enabled;

    protected bool WantsToAim => player.aimAllowed && player.GetButton(Actions.Aim);

    /// <summary>One frame of play. States work here, not in the engine's frame, so that they stand still when the game does.</summary>
    public virtual void UpdatePlayer()
    {
    }

    public virtual void AnimationComplete(string animationName)
    {
    }

    public virtual void OnButtonPressed(string btnName)
    {
    }

    /// <summary>A direction was pressed; the vector is where it leads, poison allowed for.</summary>
    public virtual void OnPlayerMovement(Vec2 movementDir)
    {
    }

    /// <summary>In a paint match every floor tile is marked as paint, which must not stop a duck that slides over it.</summary>
    protected static bool IsPaintFloor(Vec2 tile) =>
        Config.gameMode == GameMode.Paint && tile.CodeOn(Level.PAINT_FLOOR) >= Level.PAINT_ID;

    /// <summary>A press also arrives under its name in the menus, which must not count as a second press.</summary>
    protected static bool IsMenuName(string btnName) => btnName is Actions.Accept or Actions.Cancel;

    protected override void OnCreate() => FindOwner();

    protected virtual void FindOwner() => player = Entity.RequireAbove<Player>();

    protected void Play(string clipName) => player.animator.Play(clipName);

    protected void PlayIdle() => player.SetIdleAnimationWithFacingDir(player.facingDir, false);

    /// <summary>Ends any half-finished step or slide on the tile that the duck has come to.</summary>
    protected void CheckIfBetweenTiles() => player.SnapToTile();

    protected void Walk(Vec2 movementDir) =>
        player.SetState<PlayerState_Move>(new FSMData { floatData = movementDir.x, floatData2 = movementDir.y });

    /// <summary>The action buttons of a duck that is on its tile: lay a bomb, swing the shield, or dash.</summary>
    protected void Act(string btnName, bool bombsAllowed)
    {
        switch (btnName)
        {
            case Actions.Bomb or Actions.Special when bombsAllowed:
                player.TryPlaceBomb(isSpecial: btnName == Actions.Special);
                break;
            case Actions.Shield:
                player.TryToReflect();
                break;
            case Actions.Dash:
                player.TryToDash();
                break;
        }
    }

    /// <summary>Makes a human stand: in the tutorial, with only the moves that the lesson allows.</summary>
    protected void Stand()
    {
        if (Config.isTutorial)
        {
            player.SetState<PlayerState_TutorialIdle>();
        }
        else
        {
            player.SetState<PlayerState_Idle>();
        }
    }

    /// <summary>Makes a bot stand and lets its planner go on.</summary>
    protected void EndBotAction()
    {
        player.SetState<EnemyState_Idle>();
        player.AIManagerActionEnd();
    }

    /// <summary>Looks at the tiles under and round the duck, in the order given, until a check moves it to another state.</summary>
    /// <returns>Whether this is still the current state.</returns>
    protected bool Check(params ReadOnlySpan<TileCheck> checks)
    {
        foreach (TileCheck check in checks)
        {
            Run(check);
            if (!IsCurrent)
            {
                return false;
            }
        }

        return true;
    }

    private void Run(TileCheck check)
    {
        switch (check)
        {
            case TileCheck.PowerUp:
                player.CheckEatPowerUp();
                break;
            case TileCheck.Coins when Config.gameMode == GameMode.Coins:
                player.CheckGrabCoin();
                break;
            case TileCheck.Feather when IsStory:
                player.CheckCollectFeather();
                break;
            case TileCheck.BorderSpikes:
                player.CheckCollisionPlayerSpikes();
                break;
            case TileCheck.Poison:
                player.CheckPoisonTile();
                break;
            case TileCheck.Traps:
                player.CheckSinglePlayerSpikes();
                break;
            case TileCheck.Boss when IsStory:
            case TileCheck.BossInArena when IsStory && Level.instance.levelConfig.bossLevel:
                player.CheckCollisionPlayerBoss();
                break;
        }
    }
}
