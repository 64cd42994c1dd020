/*
 * Runs one swing, whose clip sets the pace through its events. Enter pushes the bombs and
 * neighbours around the duck at once and opens the best parry; "best_parry_end" lowers it to a
 * late one, and "check_shield" closes it and permits the shield. UpdatePlayer then raises the
 * shield if the button was never let go, or enters PlayerState_ShieldFail if the shield cannot be
 * used. If neither happens, the end of the clip returns a human to PlayerState_Idle and ends a
 * bot's action.
 */
namespace Vobli;

/// <summary>The swing: it kicks own bombs, shoves neighbours and parries for a moment. Held on, it becomes the shield.</summary>
public sealed class PlayerState_Reflect : PlayerState
{
    private const int BestParry = 0;
    private const int LateParry = 1;
    private const int NoParry = -1;

    /// <summary>The parry window has closed, so the shield may go up.</summary>
    private bool checkShield;

    /// <summary>The button has been down ever since the swing began.</summary>
    private bool holdingShield;

    /// <summary>
    /// Stands in for a held button when a bot means to turn its swing into a shield, and is handed
    /// on to PlayerState_Shield.
    /// </summary>
    private bool aiReflectToShield;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER PlayerState_Reflect");
        aiReflectToShield = player.isAI && data is { boolData: true };
        (checkShield, holdingShield) = (false, true);
        player.parryType = BestParry;
        SoundManager.Play(s => s.SFX_REFLECT);
        Play("reflect");
        CheckTilesAround();
    }

    public override void PrintEvent(string eventName)
    {
        if (eventName == "best_parry_end")
        {
            player.parryType = LateParry;
        }
        else if (eventName == "check_shield")
        {
            player.parryType = NoParry;
            checkShield = true;
        }
    }

    public override void UpdatePlayer()
    {
        // The "&=" makes a release final: pressing again during the same swing cannot bring the
        // shield back.
        holdingShield &= aiReflectToShield || player.IsShieldButtonDown();
        TryToUseShield();
        // TryToUseShield may just have left this state, and the check belongs to the swing alone.
        if (IsCurrent && !player.isAI)
        {
            Check(TileCheck.BossInArena);
        }
    }

    public override void AnimationComplete(string animationName)
    {
        Log.Info($"AnimationComplete: {animationName}");
        if (animationName != "reflect")
        {
            return;
        }

        Log.Info($"REFLECT END");
        if (player.isAI)
        {
            EndBotAction();
        }
        else
        {
            player.SetState<PlayerState_Idle>();
        }
    }

    public override void OnButtonPressed(string btnName)
    {
        if (btnName is Actions.Bomb or Actions.Special && player.bombsAllowed)
        {
            player.TryPlaceBomb(isSpecial: btnName == Actions.Special);
        }
    }

    private static bool CanBePushed(State? state)
    {
        // A thawing duck can be pushed only while its ice is whole and it is not playing the hit
        // version of the clip. This has to come before the list, which does not name
        // PlayerState_FrozenExit and would refuse it.
        if (state is PlayerState_FrozenExit thaw)
        {
            Log.Info($"ICE BREAK?: {thaw.iceBreak} - hit? {thaw.useHitFrozenAnimation}");
            return !thaw.iceBreak && !thaw.useHitFrozenAnimation;
        }

        return state
            is PlayerState_Idle or PlayerState_Move or PlayerState_MoveStop or PlayerState_ShieldFail or PlayerState_ShieldBreak
            or PlayerState_DropBomb or PlayerState_Shield or PlayerState_Aim or PlayerState_Reflect or PlayerState_Frozen
            or EnemyState_Idle or EnemyState_Wait or EnemyState_Move or EnemyState_MoveStop
            or RoboState_Attack or RoboState_Chase or RoboState_Wait or ForestState_Attack;
    }

    private static bool TryPlayerPush(Vec2 posToCheck, int movementDir)
    {
        if (ActorQueries.GetPlayerIn(posToCheck.x, posToCheck.y, -1) is not { } other || !CanBePushed(other.GetCurrentState()))
        {
            return false;
        }

        // The second flag tells PlayerState_FrozenPushed that a thaw was interrupted, so that it
        // holds the animator still.
        var push = new FSMData { intData = movementDir, boolData2 = other.IsCurrentState<PlayerState_FrozenExit>() };
        // Ice is tested before the kind of actor, so a frozen enemy slides like any frozen duck
        // instead of going through Pushed.
        if (other.GetCurrentState() is PlayerState_Frozen or PlayerState_FrozenExit)
        {
            other.SetState<PlayerState_FrozenPushed>(push);
        }
        else if (other is Enemy enemy)
        {
            Log.Info($"push robo!");
            enemy.Pushed(movementDir);
        }
        else
        {
            other.SetState<PlayerState_Pushed>(push);
        }

        return true;
    }

    /// <summary>However much one swing moves, it is paid for once.</summary>
    private void CheckTilesAround()
    {
        // The dearest push sets the price. If a bomb cost 1 and a neighbour 2, moving two bombs
        // and a neighbour would take 2, not 4.
        float cost = 0;
        List<Vec2> neighbours = TileGeometry.GetValidPositionsAround(player.GetCurrentPosition());
        // The direction doubles as the index, so the list must hold its positions in the order of
        // Dir from Left to Down.
        for (int dir = Dir.Left; dir <= Dir.Down; dir++)
        {
            if (TryPushBomb(neighbours[dir], dir))
            {
                cost = Math.Max(cost, Config.BOMB_PUSH_STAMINA_COST);
            }

            // Stamina is not touched until the loop is over, so each direction is judged by what
            // the duck had when the swing began.
            if (Config.VOBLI_SHIELD_CAN_PUSH && player.stamina >= Config.VOBLI_SHIELD_PUSH_COST && TryPlayerPush(neighbours[dir], dir))
            {
                cost = Math.Max(cost, Config.VOBLI_SHIELD_PUSH_COST);
            }
        }

        player.SetStamina(player.stamina - cost);
    }

    private bool TryPushBomb(Vec2 posToCheck, int movementDir)
    {
        if (Level.instance.BombLyingAt(posToCheck, player.currentFloor) is not { } bomb)
        {
            return false;
        }

        bool isMine = bomb.playerOwnerId == player.playerId;
        Log.Info($"BOMB TO MOVE in: {posToCheck.x}:{posToCheck.y} - BOMB: {bomb} isMine: {isMine}");
        // Someone else's bomb, a buried one, one that is moving or stuck, or too little stamina
        // leaves the bomb where it is and costs nothing.
        if (!isMine || bomb.buried || bomb.IsCurrentState<BombState_Moving>() || bomb.IsCurrentState<BombState_Stick>()
            || player.stamina < Config.BOMB_PUSH_STAMINA_COST)
        {
            return false;
        }

        bomb.SetState<BombState_Moving>(new FSMData { intData = movementDir });
        return true;
    }

    private void TryToUseShield()
    {
        // Asked on each update, so the shield goes up on the first one after "check_shield" if the
        // button is still held.
        if (!checkShield || !holdingShield || !player.shieldAllowed)
        {
            return;
        }

        // PlayerState_ShieldBreak clears canUseShield, so a held swing after a break ends in the
        // failed attempt.
        if (player.canUseShield)
        {
            player.SetState<PlayerState_Shield>(new FSMData { boolData = aiReflectToShield });
        }
        else
        {
            Log.Info($"CANT USE SHIELD!");
            player.SetState<PlayerState_ShieldFail>();
        }
    }
}
