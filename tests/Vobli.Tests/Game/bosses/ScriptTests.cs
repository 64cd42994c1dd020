/*
 * Runs boss, cut-scene and win scripts written as short strings of steps, and checks their timing,
 * their effects and how they behave under pause. Steps and Phase turn the strings into content,
 * Toad and Owl open a boss fight with it, and the cut-scene is placed in a story room of its own.
 * The last theory plays nothing: it builds a template around a faulty script and expects the
 * content check to name the fault.
 */
using static Vobli.Tests.BossRoom;
using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli.Tests;

public sealed class ScriptTests
{
    [Fact]
    public void Steps_run_four_frames_apart_and_one_marked_once_is_skipped_the_next_time_round()
    {
        using TestGame game = Toad(Phase(100, "SetSpeed, speedToSet: 3, playOnce: true; SetIdle; Game_Wait, waitTime: 1"), me: (2, 2));
        game.RunUntil(() => Step == Kind.SetIdle);
        Assert.Equal(4, game.FramesUntil(() => Step == Kind.Game_Wait));
        Assert.Equal(3, BossRoom.Boss.animationSpeed);
        // The speed is put back by hand so that the second round can tell: had SetSpeed run again,
        // the last assertion would read 3 instead of 1.
        BossRoom.Boss.animationSpeed = 1;

        // One second of waiting is 60 frames, and one more is allowed for the change of step.
        Assert.InRange(game.FramesUntil(() => Step == Kind.None), 60, 61);
        game.RunUntil(() => Step == Kind.Game_Wait);

        Assert.Equal(1, BossRoom.Boss.animationSpeed);
    }

    [Fact]
    public void A_cut_scene_walks_the_duck_though_nothing_else_moves_and_then_changes_room()
    {
        string script = Steps("Narrow_View; Vobli_Exclamation; Vobli_AutoMove, movingDir: 2, amountToMove: 3; "
            + "Vobli_SetLook, movingDir: 1; Game_Shake; Bridge_Explosion, explosionOffset: [1, 0]; "
            + "Save_Bridge; Remove_Narrow_View; DoorTransition, doorToClose: ../exit");
        // The script sits on the cell to the right of the duck, so a single press to the right
        // starts it. The doubled dollar sign keeps the YAML's single braces literal and fills in
        // only the script. The exit is named because the script's last step refers to it as
        // ../exit.
        string first = TestGame.Room("#########\n#.......#\n#@!.....>\n#.......#\n#########", $$"""
            legend:
              ">": { name: exit, targetLevel: Level1_2_2, targetPosition: [4, 4] }
              "!": { components: { AnimationManager: { playListOnce: true, animationsList: {{script}} } } }
            """);
        using TestGame game = TestGame.Story([first, TestGame.Room(TestGame.OpenArena)]);

        game.Press(Actions.Right).RunUntil(GameManager.instance.IsCurrentState<GameManagerState_Animation>);
        // The column is read only after the cut-scene has taken over, so the three cells counted
        // below are the script's and not the key press's.
        int start = game.Me.GetCurrentTileX();
        game.RunUntil(GameManager.instance.IsCurrentState<GameManagerState_DoorTransition>);
        Assert.Equal(start + 3, game.Me.GetCurrentTileX());

        new Pilot(game).AwaitControl();
        // This is the exit's targetPosition, which shows that the script's DoorTransition led
        // through that door.
        Assert.Equal((4, 4), TestGame.CellOf(game.Me));
        Assert.True(Persistence.instance.brokenBridge);
        Assert.False(NarrowView.instance.IsAlive());
    }

    [Fact]
    public void A_win_script_walks_the_duck_too_and_then_goes_on()
    {
        using TestGame game = Toad(Phase(100, "Wait, waitTime: 100"), me: (2, 2));
        // The walk goes in at index 0, ahead of the steps that the win script already has. The
        // duck starts in column 2 and moves 3 to the right, so it must end in column 5.
        Scenes.Find<BossBattleAnimationManager>()!.winAnimationManager.animationsList
            .Insert(0, new AnimationInspector { animationType = Kind.Vobli_AutoMove, movingDir = Dir.Right, amountToMove = 3 });
        Hit(times: 5);

        game.RunUntil(GameManager.instance.IsCurrentState<GameManagerState_BossKey>);
        Assert.Equal((5, 2), TestGame.CellOf(game.Me));
    }

    [Theory]
    [InlineData("Laser_Idle, boolData: true; Laser_TripleShield, waitTime: 0.3, floatValue: 0.4; Game_Wait, waitTime: 0.5")]
    [InlineData("Laser_CreateLasers; Wait, waitTime: 1; Laser_TurnOffLasers")]
    [InlineData("SetSpeed; SetSpeed; SetSpeed")]
    public void The_pause_holds_steps_rings_and_beams_at_whatever_moment_it_comes(string steps)
    {
        using TestGame game = Owl(steps, me: (25, 15));
        (int, int, int) Fight() =>
            (BossRoom.Boss.currentAnimationManager.currentAnimationIndex, CellsOf(Level.BOSS_SHIELD_ID), CellsOf(Level.LASER_WALL_ID));
        // Collects the distinct snapshots, to prove afterwards that the fight moved between
        // pauses.
        var seen = new HashSet<(int, int, int)>();

        for (int pauses = 0; pauses < 25; pauses++)
        {
            // Pausing again after every few frames of play makes the pauses fall at many different
            // points of a step, a ring or a beam.
            game.Step(9).Press(Actions.Start);
            var held = Fight();
            // At 1.5 seconds the pause outlasts each wait in these scripts, the longest being 1
            // second, so a timer that ran on would show up as a changed snapshot.
            game.Run(1.5f);
            Assert.True(GameManager.instance.IsPaused);
            Assert.Equal(held, Fight());
            seen.Add(held);
            game.Press(Actions.Start);
        }

        // Without this the test would also pass for a fight that never moved at all, since a
        // frozen script looks the same before and after a pause.
        Assert.True(seen.Count > 2, "the fight goes on between the pauses");
    }

    /// <summary>
    /// Each case gives the role that the script plays, its steps, and a part of the message
    /// expected. The same step can be fine in one role and refused in another, so the role decides
    /// which template surrounds it.
    /// </summary>
    [Theory]
    [InlineData("phase", "SetIdle; None", "step 2, None, never ends")]
    [InlineData("phase", "Rage", "belongs in an intro script")]
    [InlineData("phase", "Show_Text, textToShow: boss_toad_name", "belongs in a room's script")]
    [InlineData("phase", "Forest_Idle", "needs a BossForest")]
    [InlineData("phase", "Jump", "needs a BossState_Jump")]
    [InlineData("phase", "Laser_CreateLasers; Laser_TurnOffLasers; Laser_TurnOffLasers", "step 3, Laser_TurnOffLasers, needs a")]
    [InlineData("intro", "Vobli_Dance; Vobli_Animation; StartFight", "must come before any text")]
    [InlineData("intro", "SetIdle; StartFight", "comes before the script has a boss")]
    [InlineData("intro", "Laser_Intro; Duck_CheckIntroEnd; StartFight", "must be the first")]
    [InlineData("intro", "Show_Text, textToShow: nothing; StartFight", "there is no text 'nothing'")]
    [InlineData("intro", "ZoomOut", "must end in StartFight")]
    [InlineData("win", "Laser_Intro; BackToMenu", "has no living one")]
    [InlineData("win", "Resume_Game", "must end in BackToMenu")]
    [InlineData("cut-scene", "Game_Wait", "must end in DoorTransition")]
    [InlineData("cut-scene", "DoorTransition", "needs a doorToClose")]
    public void The_check_refuses_a_script_that_would_hang(string role, string steps, string fault)
    {
        string script = $"AnimationManager: {{ playListOnce: true, opening: [], closing: [], animationsList: {Steps(steps)} }}";
        // A phase belongs in the list of a boss's own managers and a cut-scene stands alone. The
        // remaining roles, intro and win, become the name of a child of the battle template.
        string template = role switch
        {
            "phase" => $"{{ extends: BossLaser, components: {{ AnimationManager: [{Phase(100, steps)}] }} }}",
            "cut-scene" => $"components: {{ {script} }}",
            _ => $"{{ extends: Bosses/Bases/MidBattle, children: {{ {role}: {{ components: {{ {script} }} }} }} }}",
        };
        using TestGame game = TestGame.With(TestGame.Shipped, seed: 0, ("templates/Faulty.yaml", template));
        // The template is only built, so a script that would hang is never run.
        List<AnimationManager> scripts = Runtime.Content.Template("Faulty").Build().FindAll<AnimationManager>();

        // ForEach stops at the first manager that throws. Assert.Throws accepts exactly
        // ContentException, so a crash of another type inside the check fails the case too.
        Assert.Contains(fault, Assert.Throws<ContentException>(() => scripts.ForEach(each => each.CheckContent())).Message);
    }
}
