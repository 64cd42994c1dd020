/*
 * Turns requests from a duck's states into state changes, after testing whether the map, the
 * configuration and the duck's stamina allow them. A bomb request goes through signs, the special
 * bomb's rules and the story's forbidden tiles before a tile is chosen, in front or underfoot. A
 * dash is tested by CanDash and carried out by Dash, both using the same tile count. Signs open by
 * themselves through CheckCollisionSign and again through the bomb button, with Persistence
 * remembering which were read.
 */
namespace Vobli;

/// <summary>What a duck's buttons ask for, and when it is refused: bombs, the swing, the dash and signs.</summary>
public static class PlayerActions
{
    private static GameConfig Config => GameConfig.instance;

    private static Level Level => Level.instance;

    extension(Player player)
    {
        /// <summary>Lays a bomb, sets off the special one that is already out, or reads the sign in front again.</summary>
        public void TryPlaceBomb(bool isSpecial)
        {
            Vec2 target = player.TileInFront;
            // Only a sign already read is reopened here, and it uses up the press, even one for
            // the special bomb.
            if (SignAt(target, player.currentFloor) is { } sign && Persistence.instance.SignWasRead(target))
            {
                player.ReadSign(sign);
                return;
            }

            Vec2 own = player.GetCurrentPosition();
            Log.Info($"PLACE BOMB IN facingDir: {player.facingDir} targetBombPosition: {target} - from: {own.x}:{own.y}");
            // SpecialGoesOut comes first because it may activate the bomb already out. That works
            // even while the duck faces a door or another tile where nothing may be laid.
            if ((isSpecial && !SpecialGoesOut(player, target)) || IsKeptClear(target))
            {
                return;
            }

            int kind = (int)(isSpecial ? player.specialBombType : BombType.Normal);
            if (FreeCells.CanSpawnBombInPosition(target, player.currentFloor))
            {
                player.SetState<PlayerState_DropBomb>(new FSMData { intData = kind, vec2Data = target });
            }
            else if (MayDropUnderfoot(own, target, player.currentFloor))
            {
                player.SetState<PlayerState_DropBomb>(
                    new FSMData { intData = kind, vec2Data = own, boolData = Config.BOMB_OVER_PLAYER_PUSHES_BACK });
            }
        }

        public void TryToReflect()
        {
            if (player.canUseShield)
            {
                player.SetState<PlayerState_Reflect>();
            }
            else
            {
                player.SetState<PlayerState_ShieldFail>();
            }
        }

        public bool CanDash()
        {
            // Stamina equal to the cost is enough: with a cost of 30, 30 passes and 29 does not.
            if (!Config.VOBLI_CAN_DASH || player.stamina < Config.VOBLI_DASH_COST)
            {
                return false;
            }

            int freeTiles = TilesToDash(player);
            Log.Info($"amountOfEmptyTilesInDir: {freeTiles}");
            return freeTiles > 0;
        }

        // Takes the cost without testing it, so CanDash must have answered true just before. The
        // tiles are counted again to give the state its distance.
        public void Dash()
        {
            player.SetStamina(player.stamina - Config.VOBLI_DASH_COST);
            player.SetState<PlayerState_Dash>(new FSMData { vec2Data = player.GetCurrentPosition(), intData = TilesToDash(player) });
        }

        public void TryToDash()
        {
            if (player.CanDash())
            {
                player.Dash();
            }
        }

        /// <summary>A sign opens by itself once: the first time that the duck stops in front of it.</summary>
        public void CheckCollisionSign()
        {
            Vec2 inFront = player.TileInFront;
            if (SignAt(inFront, player.currentFloor) is { } sign && !Persistence.instance.SignWasRead(inFront))
            {
                player.ReadSign(sign);
                // The mark belongs to the tile, not to the duck, so another duck that stops there
                // does not open the sign again.
                Persistence.instance.MarkSignRead(inFront);
            }
        }

        // The sign needs at least one page, because the first is shown straight away.
        public void ReadSign(Entity signGObj)
        {
            var pages = signGObj.Require<Sign>().textsToShow;
            GameManager.instance.SetTextMode(true);
            GameManager.instance.CreateTextContainer(pages[0].textToShow, pages[0].vobliFace);
            player.SetState<PlayerState_Text>();
            SoundManager.Play(s => s.SFX_SHOW_TEXT);
            ((PlayerState_Text)player.GetCurrentState()!).textsToShow = pages;
        }
    }

    private static Entity? SignAt(Vec2 tile, int floor) =>
        tile.CodeOn(floor) == Level.SIGN_ID ? Level.GetTileObject(tile.x, tile.y).IfAlive() : null;

    /// <summary>False when the special bomb is refused, or when the press was spent on the one already out.</summary>
    private static bool SpecialGoesOut(Player player, Vec2 target)
    {
        // Tested before the bomb already out, so in the tutorial the special button does not
        // activate one either. Paint mode lets only Poison through.
        if (Config.isTutorial || (Config.gameMode == GameMode.Paint && player.specialBombType != BombType.Poison))
        {
            return false;
        }

        if (player.specialOnMap.IsAlive())
        {
            Log.Info($"ACTIVAR specialOnMap");
            player.specialOnMap.ActivateSpecial();
            return false;
        }

        // A drill is registered one layer above its floor once buried, so that layer must be empty
        // at the target: from floor 0, layer 1 is tested. Other kinds skip this test.
        return player.specialBombType != BombType.Drill || target.CodeOn(player.currentFloor + 1) == 0;
    }

    /// <summary>In the story no bomb lies on a door, a hole, a spring, stairs or a trap.</summary>
    private static bool IsKeptClear(Vec2 tile) =>
        Config.gameMode == GameMode.SinglePlayer
        && (tile.CodeOn(Level.PAINT_FLOOR) is not (0 or Level.CHECKPOINT_ID or Level.COLLECTABLE_ID)
            || tile.CodeOn(Level.PATH_FLOOR) is not (0 or Level.BLOCKER_WALL_ID));

    /// <summary>
    /// Refuses a tile that already holds a bomb or a buried drill. It also refuses while a bomb is
    /// sliding on the tile in front; a resting one there does not prevent the drop.
    /// </summary>
    private static bool MayDropUnderfoot(Vec2 own, Vec2 inFront, int floor)
    {
        if (!Config.CAN_SPAWN_OVER_PLAYER || own.CodeOn(floor) == Level.BOMB_ID)
        {
            return false;
        }

        if (Level.BombLyingAt(inFront, floor)?.IsCurrentState<BombState_Moving>() == true)
        {
            Log.Info($"BOMBA in NEXT TILE and in moving state, no dejar bomba!");
            return false;
        }

        return own.CodeOn(floor + 1) != Level.BURIED_ID;
    }

    /// <summary>
    /// CanDash and Dash both ask here, so the distance allowed and the distance travelled follow
    /// the same rule.
    /// </summary>
    private static int TilesToDash(Player player) => FreeCells.GetAmountOfEmptyTilesInDir(
        player.GetCurrentTileX(), player.GetCurrentTileY(), player.facingDir, Config.VOBLI_TILES_TO_DASH, player.currentFloor, false);
}
