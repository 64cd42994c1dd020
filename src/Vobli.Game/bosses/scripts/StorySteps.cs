/*
 * Performs the steps of a script that act on no boss class. Perform first tries PerformAtOnce,
 * which acts and returns true for the kinds that need no waiting. Other kinds go to Begin, which
 * sets something going and leaves the script resting until OnAnimationEnd is called. Game_Wait
 * arranges that call itself, through a routine on the script, while Walk just carries the player
 * along and does not end its step.
 */
using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli;

/// <summary>The steps that act on the player, the camera, the room or the flow of the game.</summary>
public static class StorySteps
{
    private static GameManager Game => GameManager.instance;

    private static Player Hero => Game.MainPlayer;

    /// <summary>
    /// Read afresh at each use, which lets Walk notice a change of flow between frames.
    /// </summary>
    private static GameManagerState Flow => Game.GetCurrentState()!;

    public static StepEnd Perform(AnimationManager script, AnimationInspector step)
    {
        if (PerformAtOnce(step))
        {
            return StepEnd.AtOnce;
        }

        // Begin has no default case, so a kind that neither method handles does nothing and the
        // script rests on it. TargetPlayer and None are such kinds, and ScriptRules refuses both.
        Begin(script, step);
        return StepEnd.Later;
    }

    /// <summary>Takes the player through a door, wherever that stands.</summary>
    public static void DoorTransition(Entity? doorGO)
    {
        // A missing or dead entity, or one without a Door, leaves the player in the current level.
        if (doorGO.IfAlive()?.Get<Door>() is not { } door)
        {
            return;
        }

        // For such a door the player's image is made fully transparent before the level changes.
        if (door.fallAnimation)
        {
            Hero.playerImage.Colour = Colour.White.WithAlpha(0);
        }

        GameConfig.instance.stopUpdate = false;
        Game.GoToLevel(door.targetLevel, door.targetPosition, door.targetFloor, -1, door.vobliLook);
    }

    /// <summary>False if the step is of a kind that takes time.</summary>
    private static bool PerformAtOnce(AnimationInspector step)
    {
        switch (step.animationType)
        {
            case Kind.Vobli_SetLook:
                Hero.Face(step.movingDir);
                Hero.SetIdleAnimationWithFacingDir(step.movingDir, changeToIdleState: false);
                return true;
            case Kind.Vobli_Dance:
                Hero.SetState<PlayerState_Dance>();
                return true;
            case Kind.Boss_Drop_Key:
                // The key is placed where the first enemy stands, so enemies must still hold an
                // entry when this step runs.
                Game.CreateBossKey(Game.enemies[0].GetCurrentPosition(), true);
                return true;
            case Kind.Game_Shake:
                Game.shakeDuration = GameConfig.instance.SHAKE_BRIDGE_TIME;
                // Stored before StartShake, so it is the container's position from before this
                // shake. The step ends without waiting for shakeDuration to run out.
                Game.initialPosition = Game.gameContainerRT.Position;
                Game.StartShake();
                return true;
            case Kind.Bridge_Explosion:
                Game.CreateExplosions(step.explosionOffset);
                return true;
            case Kind.Play_Animation:
                // The script does not wait for the clip, so one that must see it out needs a
                // Game_Wait after this step.
                step.objectWithAnimation.IfAlive()?.Get<Animator>()?.Play(step.animationName);
                return true;
            case Kind.Remove_Narrow_View:
                NarrowView.instance.IfAlive()?.Entity.Destroy();
                return true;
            case Kind.Save_Bridge:
                Persistence.instance.brokenBridge = true;
                return true;
            default:
                return false;
        }
    }

    private static void Begin(AnimationManager script, AnimationInspector step)
    {
        switch (step.animationType)
        {
            case Kind.Vobli_AutoMove:
                script.StartRoutine(Walk(step));
                break;
            case Kind.Vobli_Exclamation:
                Entity.Instantiate("Exclamation", Hero.Transform);
                break;
            case Kind.Vobli_Animation:
                Hero.animator.Play(step.animationName);
                break;
            case Kind.Show_Text:
                Game.CreateTextContainer(step.textToShow, step.vobliState);
                // Must come before the next line, whose cast throws unless PlayerState_Text is
                // current. That line empties the state's own list, the text having already gone to
                // CreateTextContainer.
                Hero.SetState<PlayerState_Text>();
                ((PlayerState_Text)Hero.GetCurrentState()!).textsToShow = [];
                break;
            case Kind.Game_Wait:
                // The routine calls OnAnimationEnd after waitTime seconds of PlayTime, so nothing
                // else has to end this step.
                script.StartRoutine(script.WaitAndEndAnimation(step.waitTime));
                break;
            case Kind.CloseDoor:
                step.doorToClose!.Require<Animator>().Play("play");
                SoundManager.Play(s => s.SFX_DOOR_CLOSING);
                EventManager.TriggerEvent(EventManager.EventName.doorClose);
                break;
            case Kind.ZoomOut:
                (Flow as GameManagerState_BossPlay)?.StartZoomOut();
                break;
            case Kind.StartFight:
                (Flow as GameManagerState_BossPlay)?.StartFight();
                break;
            case Kind.Vobli_Zoom_in:
                TouchController.instance.IfAlive()?.SetControls(TouchController.ControlsType.Text);
                GameCamera.instance.StartZoomIn();
                break;
            case Kind.BackToMenu:
                Flow.PrintEvent("back_to_menu");
                break;
            case Kind.Resume_Game:
                Game.SetState<GameManagerState_BossKey>();
                break;
            case Kind.Narrow_View:
                Game.NarrowView();
                break;
            case Kind.DoorTransition:
                DoorTransition(step.doorToClose);
                break;
        }
    }

    /// <summary>A cut-scene and the end of a fight update no actor, so there the script carries the walk itself.</summary>
    private static IEnumerator<Wait> Walk(AnimationInspector step)
    {
        Vec2 direction = TileGeometry.GetVecFromMovementDir(step.movingDir);
        Hero.SetState<PlayerState_AutoMove>(
            new FSMData { floatData = direction.x, floatData2 = direction.y, intData = step.amountToMove });
        yield return Wait.NextFrame;
        // The state is read again each frame, so this routine finishes once the player has entered
        // any other state.
        while (Hero.GetCurrentState() is PlayerState_AutoMove walking)
        {
            // In other flows the actors get their own updates, and a call from here as well would
            // advance the walk twice in a frame.
            if (Flow is GameManagerState_Animation or GameManagerState_BossEnd)
            {
                walking.UpdatePlayer();
            }

            yield return Wait.NextFrame;
        }
    }
}
