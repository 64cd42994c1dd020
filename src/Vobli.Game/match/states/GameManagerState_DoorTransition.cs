/*
 * Enter stores the target from its data record and puts up the cover, at once or after a delay.
 * OnTransitionEnterComplete then tears the old room down and starts BuildRoom, which creates the
 * new one, places the player, frames the picture and lifts the cover. BuildRoom waits for two
 * frame ends, because destroyed objects must be gone before building and new enemies must have
 * registered before they are counted. The cover made at the start is kept in a field, as the same
 * object plays the closing clip.
 */
namespace Vobli;

/// <summary>Takes the main player to another room: covers the screen, swaps the rooms and uncovers it.</summary>
public sealed class GameManagerState_DoorTransition : GameManagerState
{
    private string targetLevelName = "";
    private Vec2 targetPos = null!;
    private int targetFloor;
    private int vobliLook;
    private float waitUntilTransition;

    /// <summary>A return to the checkpoint, which has its own clips for the cover.</summary>
    private bool skipTransition;
    private Animator cover = null!;

    /// <summary>
    /// Needs a record with a level name and a position; without them the placing of the player
    /// would fail later on.
    /// </summary>
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        (targetLevelName, targetPos, targetFloor) = (data!.stringData!, data.vec2Data!, data.intData);
        (vobliLook, skipTransition, waitUntilTransition) = (data.intData2, data.boolData, data.floatData);
        if (waitUntilTransition > 0)
        {
            CallAfter(waitUntilTransition, CreateTransition);
        }
        else
        {
            CreateTransition();
        }
    }

    /// <summary>The screen is covered.</summary>
    public void OnTransitionEnterComplete()
    {
        TearDownRoom();
        // Dir.None keeps the direction in which the duck already faces.
        if (vobliLook != Dir.None)
        {
            game.MainPlayer.facingDir = vobliLook;
            game.MainPlayer.FaceSprite(vobliLook);
            game.MainPlayer.SetIdleAnimationWithFacingDir(vobliLook, false);
        }

        StartRoutine(BuildRoom());
    }

    /// <summary>
    /// Also marks the room as won, so it must run after the new room exists and not against the old
    /// one.
    /// </summary>
    public bool GetDeathMatchWon()
    {
        if (!Room.deathMatch || !Carried.deathmatchesWon.Contains(Carried.currentLevelName))
        {
            return false;
        }

        Log.Info($"deathmatch already won!");
        Room.deathMatchWon = true;
        return true;
    }

    private void CreateTransition()
    {
        cover = Entity.Instantiate("TransitionDoor", game.Transform).Require<Animator>();
        if (skipTransition)
        {
            cover.Play("DoorTransitionCheckpointIn");
        }
    }

    private void TearDownRoom()
    {
        Level.RemoveAllTileObjects();
        Level.RemovePowerups();
        Level.ResetLevel();
        Level.RemoveBrokenTiles();
        Level.RemoveFeathers();
        Level.RemoveCorpses();
        Level.RemoveSecrets();
        Level.RemoveParticles();
        Level.RemoveDarts();
        Level.RemoveTentacles();
        Level.RemoveFrontTiles();
        Level.RemoveBossLevel();
        GameCamera.instance.RemoveParallax();
        Level.darkMaskRT.IfAlive()?.Entity.Destroy();
        game.RemoveEnemies();
        game.StopShake();
        // Comes last, since Room is looked up through the level and the steps above clear what
        // belonged to it.
        Room.Entity.Destroy();
    }

    private IEnumerator<Wait> BuildRoom()
    {
        // The old room must be gone before the level looks for the new one's tiles.
        yield return Wait.EndOfFrame;
        Level.CreateLevelForSinglePlayer(targetLevelName, true);
        Level.SortLayersOnUpdate();
        PlaceMainPlayer();
        bool deathMatchWon = GetDeathMatchWon();
        FrameRoom();
        // The grid takes its size from the level, which CreateLevelForSinglePlayer has just built.
        Level.CreatePathfinderGrid(Level.levelWidth, Level.levelHeight);
        Level.LoadStageData();
        if (Room.deathMatch && !deathMatchWon)
        {
            // A room's -1 means the configured number of bots; any other value, 0 included, is
            // used as it is.
            game.GatherBots(Room.botsToCreate == -1 ? Config.BOTS_TO_SPAWN_IN_LEVEL : Room.botsToCreate);
        }

        // The room's enemies join the list, or lie down as corpses, on their first frame.
        yield return Wait.EndOfFrame;
        // Before the wait above, a room full of enemies could still look empty and the key would
        // appear too early.
        PutBackUntakenKey();
        cover.Play(skipTransition ? "DoorTransitionCheckpointOut" : "DoorTransitionFadeOut");
        Level.SortLayersOnUpdate();
    }

    private void PlaceMainPlayer()
    {
        Player duck = game.MainPlayer;
        duck.SetPlayerPosition(targetPos.x, targetPos.y);
        duck.currentFloor = targetFloor;
        // A duck already in transition is not put into that state again, and dark rooms and the
        // way back from them leave its state alone.
        if (!duck.IsCurrentState<PlayerState_Transition>() && !Room.darkLevel && !Carried.backFromDark)
        {
            duck.SetState<PlayerState_Transition>();
        }

        if (Room.HasUnbeatenBoss)
        {
            HideMarkerAndPanel();
            Hud.hudSinglePlayerGO.IfAlive()?.SetActive(false);
        }
    }

    private void FrameRoom()
    {
        GameCamera camera = GameCamera.instance;
        // A room without zoom gets a fixed scale at the origin. With zoom, an unbeaten boss gets
        // the boss camera, and any other room the one for ordinary play.
        if (!Room.applyZoom)
        {
            game.gameContainerRT.Scale = new Vector2(Room.zoomToUse);
            game.gameContainerRT.Position = Vector2.Zero;
        }
        else if (Room.HasUnbeatenBoss)
        {
            Log.Info($"dbc cam boss level!");
            camera.StartBossCam();
        }
        else
        {
            camera.SetCamera();
            camera.StartCamSinglePlayer();
            camera.UpdateCamera();
        }
    }

    private void PutBackUntakenKey()
    {
        bool anyEnemyAlive = ActorQueries.IsAnyEnemyAlive();
        Log.Info($"IsAnyEnemyAlive: {anyEnemyAlive}");
        // The key returns only if the room's door depends on its enemies, none is alive, the
        // player lacks the key and a cell was remembered for it.
        if (!anyEnemyAlive && Room.enemiesDeadUnlocksDoor && !Config.HAS_KEY && Carried.keyPosition is { } cell)
        {
            game.CreateBossKey(cell, false);
        }
    }
}
