/*
 * Carries out the whole blast on entry, then waits for its clip to end. Enter shows the blast,
 * takes the bomb off the grid, deals the damage and, in paint mode, paints; AnimationComplete
 * sends the bomb to sleep. The bomb's cell and the centre of the damage are kept apart, because a
 * sliding bomb can hold one tile while it is on the next. The state that the bomb came from
 * matters too: it decides a remote bomb's reach and which floor is cleared.
 */
namespace Vobli;

/// <summary>
/// A bomb going off: it hurts the one actor that it struck, or else all in the block round it, and returns to the pool.
/// </summary>
public sealed class BombState_Explode : BombState
{
    private const int MiniBlastEffect = 0;
    private const int PoisonCloudEffect = 1;
    private const int AtOnce = -1;

    private bool hitAgainstPlayer;
    private bool explodedAloneByTimer;
    private LiveThing? otherPlayer;
    private bool bombRemoteExtraStrength;

    /// <summary>The blast also runs along its row and column.</summary>
    private bool HasReach => bomb.extraStrength || bombRemoteExtraStrength;

    /// <summary>The ending of the blast clips in the owner's colour.</summary>
    private string CharacterSuffix
    {
        // A playerId of 2 gives the ending "3", while 0 gives character 1 and so no ending. If the
        // owner has no slot, playerNameId is used as it is, with nothing added.
        get
        {
            int owner = bomb.playerOwnerId;
            int character = Persistence.instance.IfAlive()?.playersData is { } slots && owner >= 0 && owner < slots.Count
                ? slots[owner].playerId + 1
                : bomb.playerNameId;
            return character > 1 ? $"{character}" : "";
        }
    }

    /// <summary>
    /// Reads the bomb's cell from <c>intData</c> and <c>intData2</c>, and the damage's centre, where that differs, from
    /// <c>vec2Data</c>. <c>boolData</c> marks a direct hit on <c>actorData</c>, <c>boolData2</c> a fuse that ran out, and
    /// <c>boolData3</c> a blast for show.
    /// </summary>
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        var cell = new Vec2(data!.intData, data.intData2);
        Vec2 centre = data.vec2Data ?? cell;
        (hitAgainstPlayer, explodedAloneByTimer, otherPlayer) = (data.boolData, data.boolData2, data.actorData);
        // A remote bomb gains this reach when it goes off from lying idle, but not from a slide.
        bombRemoteExtraStrength = bomb.bombType == BombType.Remote && bomb.GetPreviousState() is BombState_Idle;
        Log.Info($"dmg BombState_Explode playerOwnerId: {bomb.playerOwnerId} - type: {bomb.bombType}"
            + $" - hitAgainstPlayer: {hitAgainstPlayer} - in: {cell.x}:{cell.y} floor: {bomb.floor}");

        ShowBlast(cell, centre);
        // A blast for show stops here, so the cell is not freed and no damage is dealt, though a
        // poison bomb has already marked its tiles.
        if (data.boolData3)
        {
            return;
        }

        // Comes before the damage, so that the searches for neighbours run on a grid that this
        // bomb has left.
        LeaveGrid(cell.x, cell.y);
        GameManager.instance.StartShake();
        DamageAround(centre.x, centre.y);
        if (Config.isTutorial && GameManager.instance.IsCurrentState<GameManagerState_TutorialDrop>())
        {
            TutorialManager.instance.OnActionPerformed();
        }

        if (Config.gameMode == GameMode.Paint)
        {
            PaintAround(cell.x, cell.y);
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "explode")
        {
            bomb.SetState<BombState_Sleep>();
        }
    }

    private static void PoisonIfAble(LiveThing actor, bool directHit)
    {
        if (!actor.isEnemy && !actor.isDead && !actor.isRespawning)
        {
            actor.Poison(directHit);
        }
    }

    private void ShowBlast(Vec2 cell, Vec2 centre)
    {
        // The picture must cover the cells that are hit, wherever between two tiles the bomb was.
        bool paints = Config.gameMode == GameMode.Paint;
        Vec2 seenOn = otherPlayer is not null && !paints ? otherPlayer.GetCurrentPosition() : centre;
        bomb.SetPosition(seenOn.x, seenOn.y);
        // A slide to the left mirrors the bomb with a scale of -1, which must not carry over to
        // the blast.
        bomb.Transform.Scale = Vector2.One;
        bomb.ResetSpark();

        string clip = hitAgainstPlayer ? "explode_two" : "explode";
        Play(clip);
        if (bomb.bombType == BombType.Poison)
        {
            ReleasePoison(cell);
        }
        else
        {
            bomb.explosionAnimator.Entity.SetActive(true);
            bomb.explosionAnimator.Play(
                paints ? $"explosion_paint_{MatchData.instance.GetTeamForPlayer(bomb.playerOwnerId)}" : clip + CharacterSuffix);
        }

        if (IsStory)
        {
            EventManager.TriggerEvent(EventManager.EventName.bombExplotion);
        }

        SoundManager.Play(s => s.SFX_BOMB_EXPLODE);
    }

    private void ReleasePoison(Vec2 cell)
    {
        OneTimeAnimation cloud = ObjectPool.instance.GetPooledAnimation(PoisonCloudEffect);
        cloud.SetClearList();
        cloud.PlayInTile(cell, AtOnce, "smoke_enter", bomb.playerOwnerId, usePlayerSuffix: false);
        // Cell 4:3 covers columns 3 to 5 and rows 2 to 4, nine tiles, each listed on the cloud and
        // marked in the poison layer.
        for (int y = cell.y - 1; y <= cell.y + 1; y++)
        {
            for (int x = cell.x - 1; x <= cell.x + 1; x++)
            {
                Log.Info($"POS poison: {x}:{y}");
                cloud.AddTileToClearList(new Vec2(x, y));
                Level.SetTileValue(x, y, Level.POISON_ID, Level.PoisonLayer);
            }
        }
    }

    private void LeaveGrid(int x, int y)
    {
        // A drill that dug in has already left its own floor and is entered one floor up, so it is
        // cleared there, and only if the array still names this bomb. Any other bomb is
        // unregistered from the given cell, after a slide has let go of the one it holds, which
        // may differ. IsDugIn can still be read now because only entering Idle resets it.
        State? previous = bomb.GetPreviousState();
        if (previous is not BombState_Idle { IsDugIn: true })
        {
            (previous as BombState_Moving)?.ReleaseCell();
            bomb.Unregister(x, y);
        }
        else if (Level.GetBombInArray(x, y, bomb.floor + 1) == bomb)
        {
            Level.SetTileValue(x, y, 0, bomb.floor + 1);
            Level.SetBombInArray(x, y, null, bomb.floor + 1);
        }
    }

    private void DamageAround(int posX, int posY)
    {
        // A direct hit returns without searching the tiles around, even if the actor is no longer
        // alive.
        if (hitAgainstPlayer)
        {
            if (otherPlayer.IsAlive())
            {
                HitDirectly(otherPlayer);
            }

            return;
        }

        DamageActorsAround(posX, posY);
        DamageBombsAround(posX, posY);
        BossBlast.Strike(bomb, new Vec2(posX, posY));
        DamageBlocksAround(posX, posY);
        if (HasReach)
        {
            ShowReach(new Vec2(posX, posY));
        }
    }

    /// <summary>In the story any blast costs the hero one whole heart.</summary>
    private int DamageTo(LiveThing actor) => actor.IsStoryHero
        ? actor.health
        : Surroundings.GetDamageFromSource(explodedAloneByTimer ? Bomb.BOMB_EXPLOSION_STR : Bomb.BOMB_HIT_STR);

    private void HitDirectly(LiveThing actor)
    {
        bool frozen = actor.IsCurrentState<PlayerState_Frozen>();
        switch (bomb.bombType)
        {
            case BombType.Ice:
                // The owner, enemies and actors already frozen take the damage without being
                // frozen by it.
                bool freezes = !frozen && !actor.isEnemy && actor.playerId != bomb.playerOwnerId;
                actor.ReceiveDamage(DamageTo(actor), freezePlayer: freezes, attackerId: bomb.playerOwnerId);
                break;
            case BombType.Poison:
                PoisonIfAble(actor, directHit: true);
                actor.ReceiveDamage(DamageTo(actor), attackerId: bomb.playerOwnerId);
                break;
            default:
                // Here a frozen victim, even the story hero, takes the configured amount in place
                // of the usual damage; ice and poison make no such exception.
                actor.ReceiveDamage(frozen ? Config.BOMB_DAMAGE_TO_FROZEN : DamageTo(actor), attackerId: bomb.playerOwnerId);
                if (IsDrill)
                {
                    // DamageAround passes over neighbouring bombs on a direct hit, so a drill cuts
                    // their fuses here.
                    DamageBombsAround(actor.GetCurrentTileX(), actor.GetCurrentTileY());
                }

                if (actor is Player player && !explodedAloneByTimer)
                {
                    EventManager.TriggerEvent(EventManager.EventName.bombOnPlayer, player);
                }

                break;
        }
    }

    private void DamageActorsAround(int posX, int posY)
    {
        List<LiveThing> inReach = HasReach ? ActorQueries.GetPlayersInRowColumn(posX, posY, Config.POWER_UP_STRENGTH_TILES) : [];
        // The union holds an actor once, so one found both beside the bomb and along its row is
        // not hurt twice.
        foreach (LiveThing actor in ActorQueries.GetPlayersAround(posX, posY).Union(inReach))
        {
            actor.ReceiveDamage(DamageTo(actor), attackerId: bomb.playerOwnerId);
            if (actor is Player player)
            {
                EventManager.TriggerEvent(EventManager.EventName.explotionOnPlayer, player);
            }

            // Comes after the damage, so an actor left dead or respawning by it is not poisoned. A
            // direct hit poisons first.
            if (bomb.bombType == BombType.Poison)
            {
                PoisonIfAble(actor, directHit: false);
            }
        }
    }

    /// <summary>A chain runs through the fuses: each neighbour goes off by its own, cut short.</summary>
    private void DamageBombsAround(int posX, int posY)
    {
        List<Bomb> inReach = HasReach ? Surroundings.GetBombsInRowColumn(posX, posY, Config.POWER_UP_STRENGTH_TILES, bomb.floor) : [];
        foreach (Bomb other in Surroundings.GetBombsAround(posX, posY).Concat(inReach))
        {
            // A drill on the move is passed over and keeps its fuse.
            if (other.bombType != BombType.Drill || !other.IsCurrentState<BombState_Moving>())
            {
                // With a limit of 0.5, a fuse of 2 drops to 0.5 but one of 0.1 stays, so a bomb
                // found twice comes to no further change.
                other.currentTimer = Math.Min(other.currentTimer, Config.BOMB_TIMER_DAMAGED);
            }
        }
    }

    private void DamageBlocksAround(int posX, int posY)
    {
        List<TileElement> inReach =
            HasReach ? Surroundings.GetBreakablesRowAndColumn(posX, posY, Config.POWER_UP_STRENGTH_TILES, bomb.floor) : [];
        List<TileElement> broken = [.. Surroundings.GetBreakablesAround(posX, posY, bomb.floor).Union(inReach)];
        broken.ForEach(block => Blocks.BlowUp(block, bomb.floor));
        // Reinforced blocks crack only close to the blast, not along its reach, and cracks alone
        // do not play the breaking sound.
        Surroundings.GetWeakStrongersAround(posX, posY, bomb.floor).ForEach(block => Blocks.Crack(block, bomb.floor));
        if (broken.Count > 0)
        {
            SoundManager.Play(s => s.SFX_TILE_BREAK);
        }
    }

    /// <summary>Small blasts ripple outwards over the cells that the reach has already hit.</summary>
    private void ShowReach(Vec2 centre)
    {
        foreach (Vec2 cell in Surroundings.GetPositionsInRowColumn(centre.x, centre.y, Config.POWER_UP_STRENGTH_TILES))
        {
            // A cell next to the centre passes AtOnce, while one three tiles away passes 3, so the
            // ripple follows the distance.
            int distance = TileGeometry.GetManhattanDistance(cell, centre);
            ObjectPool.instance.GetPooledAnimation(MiniBlastEffect)
                .PlayInTile(cell, distance > 1 ? distance : AtOnce, "explosion_mini", bomb.playerOwnerId, usePlayerSuffix: true);
        }
    }

    /// <summary>
    /// Starts from the bomb's cell, not from the centre of the damage.
    /// </summary>
    private void PaintAround(int startX, int startY) => new PaintBlast(bomb.playerOwnerId, new Vec2(startX, startY)).PaintAround();
}
