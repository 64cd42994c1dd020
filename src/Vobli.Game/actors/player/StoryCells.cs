/*
 * Turns a cell of a story room into what happens to the player: stairs, doors, pick-ups, holes,
 * springs and cutscenes. The code on PAINT_FLOOR chooses the case, and the object in
 * singlePlayerTileElements at the same cell supplies targets and animators, so both must agree
 * before most cases apply. CheckStairs and CheckDoor look at the tile ahead, and CheckDoor falls
 * back on the cell underfoot. The outcome is a new player state, often followed by a GoToLevel
 * call, while PlayerState_Dash uses HoleAt and FallInto directly.
 */
namespace Vobli;

/// <summary>What the cells of a story room do to a duck that walks at them or into them.</summary>
public static class StoryCells
{
    private const float BossDoorWait = 2;
    private const float SpringWait = 0.5f;
    private const float NoWait = -1;
    private const float StepTowardsSideStairs = 10;
    private const int LivesWithCollectable = 4;

    private static Level Level => Level.instance;

    /// <summary>Sends the duck up or down the stairs that its step heads for, if they run that way.</summary>
    /// <returns>Whether the stairs took the duck over.</returns>
    public static bool CheckStairs(Player player, Vec2 direction, Vec2 target)
    {
        if (MarkAt(target) != Level.STAIRS || ElementAt(target) is not Stairs stairs)
        {
            return false;
        }

        var climb = new FSMData { intData = (int)stairs.dir };
        // Side stairs work in one horizontal direction, the one stored in them. They end one
        // column past the target and one row up or down: from target (5,4) with direction (1,0),
        // Upstairs leads to (6,3) and any other type to (6,5).
        if (direction.x != 0 && TileGeometry.GetIntDirFromVecDir(direction) == (int)stairs.dir)
        {
            climb.boolData = stairs.stairsType == StairsType.Upstairs;
            climb.vec2Data = new Vec2(target.x + direction.x, target.y + (climb.boolData ? -1 : 1));
            player.Transform.Position += new Vector2(direction.x * StepTowardsSideStairs, 0);
        }
        else if (direction.y != 0 && stairs.stairsType == StairsType.Front)
        {
            (climb.boolData2, climb.intData2) = (true, direction.y);
            climb.vec2Data = TileMotion.TileAlong(target, direction);
            // Front stairs change the floor by the step's y, held at 0 at the bottom, so a step of
            // -1 from floor 0 stays on 0.
            player.currentFloor = Math.Max(player.currentFloor + direction.y, 0);
        }
        else
        {
            return false;
        }

        Log.Info($"{stairs.stairsType} stairs at {target} lead to {climb.vec2Data}");
        player.SetState<PlayerState_Stairs>(climb);
        return true;
    }

    /// <summary>Takes or opens what the step heads for; failing that, lets the cell under the duck act.</summary>
    public static void CheckDoor(Player player, Vec2 target)
    {
        switch (MarkAt(target), ElementAt(target))
        {
            case (Level.DOOR_BOSS_ID, Door door):
                Open(player, door.doorToOpen!);
                GameManager.instance.GoToLevel(door.targetLevel, door.targetPosition, door.targetFloor, BossDoorWait, Dir.None);
                break;
            case (Level.KEY_ID, Key key):
                TakeItem(player, target, key.keyAnimator, HUDSinglePlayer.instance.KeyGrabAnimationInHud);
                key.SaveKey(target);
                break;
            case (Level.MAP_ID, Map map):
                TakeItem(player, target, map.mapAnimator, HUDSinglePlayer.instance.MapGrabAnimationInHud);
                map.SaveMap(target);
                break;
            case (Level.COLLECTABLE_ID, Collectable collectable):
                TakeCollectable(player, target, collectable);
                break;
            // The egg blocks in every case, the end door while HAS_KEY is false; the condition
            // belongs to the second label alone. This empty case also keeps the default from
            // running, so the cell underfoot does not act.
            case (Level.EGG_ID, _):
            case (Level.DOOR_END_ID, _) when !GameConfig.instance.HAS_KEY:
                break;
            case (Level.DOOR_END_ID, DoorEndLevel door):
                GameManager.instance.PauseWhilePlayerOpensDoor();
                Open(player, door.doorToOpen);
                break;
            // A key, door or other mark whose element is missing or of another type lands here
            // too, because the typed patterns above test both.
            default:
                CheckOwnCell(player);
                break;
        }
    }

    /// <summary>The hole at a tile, if there is one.</summary>
    public static Door? HoleAt(Vec2 tile) => MarkAt(tile) == Level.HOLE_ID ? ElementAt(tile) as Door : null;

    /// <summary>
    /// The destination travels in the state data, so no GoToLevel call is made here; the falling
    /// state receives it.
    /// </summary>
    public static void FallInto(Player player, Door hole)
    {
        hole.PlayHoleAnimation();
        player.SetState<PlayerState_Falling>(
            new FSMData { stringData = hole.targetLevel, vec2Data = hole.targetPosition, intData = hole.targetFloor });
    }

    private static void CheckOwnCell(Player player)
    {
        if (Level.GetTileValue(player.GetCurrentTileX(), player.GetCurrentTileY(), Level.PAINT_FLOOR) == 0)
        {
            return;
        }

        Vec2 cell = player.GetCurrentPosition();
        switch (MarkAt(cell), ElementAt(cell))
        {
            case (Level.DOOR_ID or Level.HOLE_ID, Door door):
                GoThrough(player, door);
                break;
            case (Level.RESORTE, Resorte spring):
                Bounce(player, spring);
                break;
            case (Level.ANIMATION_ID, var trigger):
                StartCutScene(player, trigger?.Entity.Find<AnimationManager>());
                break;
        }
    }

    private static int MarkAt(Vec2 tile) => tile.CodeOn(Level.PAINT_FLOOR);

    /// <summary>
    /// Rows come first in the array, then columns. The array is read where the mark is positive;
    /// elsewhere the result is null, which the typed patterns reject but the var and discard
    /// patterns accept.
    /// </summary>
    private static TileElement? ElementAt(Vec2 tile) =>
        MarkAt(tile) > 0 ? Level.singlePlayerTileElements[tile.y][tile.x].IfAlive() : null;

    private static void Open(Player player, Animator leaf)
    {
        player.SetState<PlayerState_Transition>();
        leaf.Play("open");
        SoundManager.Play(s => s.SFX_UNLOCK_DOOR_END);
    }

    private static void Grab(Player player, Vec2 cell, Animator item)
    {
        // With the mark cleared, the next look at this cell no longer matches the item, so it
        // cannot be taken twice.
        Level.SetTileValue(cell.x, cell.y, 0, Level.PAINT_FLOOR);
        item.Play("grab");
        player.SetState<PlayerState_GrabItem>();
    }

    /// <summary>A key or a map is taken with a jingle, and its icon in the corner shows it.</summary>
    private static void TakeItem(Player player, Vec2 cell, Animator item, Action showInHud)
    {
        Grab(player, cell, item);
        showInHud();
        SoundManager.Play(s => s.SFX_KEY);
    }

    /// <summary>The level's hidden feather is also worth a fourth heart until the level ends.</summary>
    private static void TakeCollectable(Player player, Vec2 cell, Collectable collectable)
    {
        // VOBLI_LIVES is also the cap that PlayerState_EatPowerUp heals up to, so raising it lets
        // a later health power-up restore the fourth heart.
        GameConfig.instance.VOBLI_LIVES = LivesWithCollectable;
        HudManager.instance.playerHUDs[player.playerId].AddHearts(1);
        player.SetLivesWithDelay(LivesWithCollectable, setHUD: true);
        Grab(player, cell, collectable.collectableAnimator);
        player.CollectFeather();
        HUDSinglePlayer.instance.CollectFeather();
        SoundManager.Play(s => s.SFX_HIDDEN_FEATHER);
        collectable.SaveCollectable(cell);
        HUDSinglePlayer.instance.VisualFeedbackFeather();
    }

    private static void GoThrough(Player player, Door door)
    {
        player.SnapToTile();
        // A door with a fall animation hands over to the falling state; the others go straight to
        // the level change, with the look direction stored in the door.
        if (door.fallAnimation)
        {
            FallInto(player, door);
            return;
        }

        player.SetState<PlayerState_Transition>();
        GameManager.instance.GoToLevel(door.targetLevel, door.targetPosition, door.targetFloor, NoWait, door.vobliLook);
    }

    private static void Bounce(Player player, Resorte spring)
    {
        spring.resorteAnimator.Play("resorte_boing");
        player.SnapToTile();
        player.SetState<PlayerState_Resorte>();
        GameManager.instance.GoToLevel(spring.targetLevel, spring.targetPosition, spring.floor, SpringWait, Dir.None);
        SoundManager.Play(s => s.SFX_RESORTE);
    }

    private static void StartCutScene(Player player, AnimationManager? script)
    {
        player.SetState<PlayerState_Transition>();
        GameManager.instance.SetState<GameManagerState_Animation>();
        // The pattern rejects a null script as well as an empty list, so StartAnimation runs with
        // at least one entry.
        if (script is { animationsList.Count: > 0 })
        {
            GameManager.instance.gameAnimationManager = script;
            script.StartAnimation();
        }
    }
}
