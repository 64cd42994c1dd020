namespace Vobli;

/// <summary>One step of a script. The record holds the parameters of every kind of step; each kind reads its own.</summary>
public sealed class AnimationInspector
{
    public AnimationType animationType;

    /// <summary>Seconds: of a wait, before a landing, of the triple shield's hold, or the biker's longest ride.</summary>
    public float waitTime;

    public float jumpTime = 0.4f;
    public float landTime = 0.2f;
    public Vector2 landPos;
    public bool targetPlayer;
    public bool randomLandPos;

    /// <summary>Only tremble (Rage), raise the shield (Laser_Idle), ride clockwise (the biker).</summary>
    public bool boolData;

    /// <summary>The biker starts one cell ahead.</summary>
    public bool boolData2;

    public float speedToSet = 1;
    public int movingDir;

    /// <summary>Tiles to walk, or the biker's bombs.</summary>
    public int amountToMove;

    public string textToShow = "";
    public string vobliState = "vobliTalking";
    public Entity? doorToClose;
    public float amountToZoom;
    public int newChaseSpeed = 640;
    public Vec2 explosionOffset = new(0, 0);
    public Entity? objectWithAnimation;
    public string animationName = "";

    /// <summary>Seconds: between two rings of the triple shield, or the biker's shortest ride.</summary>
    public float floatValue;

    /// <summary>The biker's deceleration.</summary>
    public int intData;

    /// <summary>The step has ended, and is skipped until the list starts again.</summary>
    public bool played;

    /// <summary>The step stays played when the list starts again.</summary>
    public bool playOnce;

    public ActionOnStop actionOnStop;

    /// <summary>What the riding biker does each time its random countdown runs out.</summary>
    public enum ActionOnStop
    {
        None,
        StopAndContinue,
        Flip,
        RandomContinueOrFlip,
        DropBomb,
        Vulnerable,
    }

    /// <summary>The kinds of step; docs/bosses.md tells what each does.</summary>
    public enum AnimationType
    {
        SetIdle,
        Wait,
        Jump,
        Land,
        TargetPlayer,
        SetSpeed,
        Rage,
        Vobli_AutoMove,
        Vobli_Exclamation,
        ZoomOut,
        Show_Text,
        StartFight,
        CloseDoor,
        Vobli_SetLook,
        Vobli_Dance,
        Game_Wait,
        None,
        Vobli_Zoom_in,
        BackToMenu,
        Laser_Idle,
        Laser_Shield_Off,
        Laser_GoToVobli,
        Laser_PrepareForLasers,
        Laser_CreateLasers,
        Laser_TurnOffLasers,
        Laser_IdleNoShield,
        Laser_IncreaseSpeed,
        Laser_Intro,
        Boxer_MoveAligned,
        Boxer_GoToVobli,
        Boxer_FirstAttack,
        Boxer_BackToCorner,
        Boxer_CheckNewStrategy,
        Forest_Idle,
        Forest_Attack,
        Forest_Recovery,
        Forest_CheckNewStrategy,
        Forest_Intro,
        Duck_SpawnVoblis,
        Duck_Dizzy,
        Duck_CheckIntroEnd,
        Duck_SetIdle,
        Boss_Drop_Key,
        Resume_Game,
        Narrow_View,
        Game_Shake,
        Bridge_Explosion,
        Vobli_Animation,
        Play_Animation,
        DoorTransition,
        Remove_Narrow_View,
        Save_Bridge,
        Laser_TripleShield,
        Biker_MoveAround,
        Biker_NewMaxSpeed,
        Biker_Taunt,
        Biker_DeactivateSpikes,
        Biker_ActivateSpikes,
        Biker_Dash,
        Biker_MoveInvulnerable,
        Biker_NewRandomTimer,
    }
}
