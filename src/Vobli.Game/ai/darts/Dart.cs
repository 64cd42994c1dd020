/*
 * Carries a missile's shared data, its owner, floor, time left and shooter, while its states do
 * the flying and striking. A shooter places the dart, calls Reset, sets owner and liveThing, and
 * then calls SetDirection, which chooses the clip and enters the Moving state. Striking something
 * or running out of time leads to Sleep, from which the dart can be launched again.
 */
namespace Vobli;

/// <summary>The missile of the turrets and the forest creature. Its shooter's kind gives it its look and its bite.</summary>
public sealed class Dart : PooledHazard
{
    private const int WidestTilt = 60;

    /// <summary>Seconds of flight left.</summary>
    public float currentTimer;

    /// <summary>The floor whose tiles stop it.</summary>
    public int floor;
    /// <summary>
    /// Needed before SetDirection, which picks the flight clip from it; DartState_Moving reads it
    /// again to decide height, sparing and freezing.
    /// </summary>
    public EnemyType owner;

    /// <summary>The shooter, through whom it passes.</summary>
    public LiveThing? liveThing;

    private FiniteStateMachine<DartState> stateMachine = null!;

    private static GameConfig Config => GameConfig.instance;

    public void SetDart()
    {
        SetUpPooled();
        currentTimer = Config.FOREST_DART_LIFETIME;
    }

    public void Reset()
    {
        currentTimer = Config.FOREST_DART_LIFETIME;
        // Forgets the last shooter, so the new one must be set after this call. The state is left
        // alone: the dart does not fly until SetDirection.
        liveThing = null;
        Entity.SetActive(true);
        SetAnimation("idle");
    }

    /// <summary>Launches the dart.</summary>
    public void SetDirection(int dir, float speed, int floor)
    {
        this.floor = floor;
        Vec2 movementDir = TileGeometry.GetVecFromMovementDir(dir);
        Log.Info($"DART POS: {GetCurrentPosition()}");
        SetAnimation(FlightClip(owner, dir));
        // One horizontal clip serves both sides, so a shot to the right is mirrored. With
        // scaleAtStart 2 the scale becomes (-2, 2) for Right and (2, 2) for the rest.
        spriteParent.Scale = new Vector2(dir == Dir.Right ? -1 : 1, 1) * scaleAtStart;
        // Added to where the dart already stands, so it must be placed on its tile first. An axis
        // with no movement gets no offset.
        Transform.Position += new Vector2(movementDir.x * Config.FOREST_DART_OFFSET_X, movementDir.y * Config.TURRET_DART_OFFSET_Y);
        SetState<DartState_Moving>(new FSMData { floatData = speed, vec2Data = movementDir });
    }

    public void UpdateDart() => stateMachine.CurrentState?.UpdateDart();

    public void SetState<T>(FSMData? data = null)
        where T : State => stateMachine.SetState<T>(data);

    public bool IsCurrentState<T>()
        where T : State => stateMachine.IsCurrentState<T>();

    public void SetRandomRotation() => SetRotation(Rng.Int(-WidestTilt, WidestTilt));

    public void SetRotation(float rot) => spriteParent.Rotation = rot;

    public override void CheckContent()
    {
        Animator animator = Entity.Require<Animator>();
        animator.ExpectClips("idle");
        foreach (EnemyType shooter in Enum.GetValues<EnemyType>())
        {
            // Right is not asked for because it shares the horizontal clip with Left.
            animator.ExpectClips(FlightClip(shooter, Dir.Left), FlightClip(shooter, Dir.Up), FlightClip(shooter, Dir.Down));
        }
    }

    protected override void OnCreate()
    {
        stateMachine = new FiniteStateMachine<DartState>(Entity);
        SetState<DartState_Sleep>();
    }

    private static string FlightClip(EnemyType shooter, int dir)
    {
        // The big test comes first, so a big turret that also counts as a turret still gets the
        // longer prefix. The name is prefix, heading and suffix: a plain TurretIce firing up gives
        // "turret_up_ice".
        string prefix = shooter.IsBigTurret() ? "turret_big_" : shooter.IsTurret() ? "turret_" : "";
        string heading = dir switch { Dir.Up => "up", Dir.Down => "down", _ => "horizontal" };
        string suffix = shooter switch
        {
            EnemyType.TurretRobot or EnemyType.TurretRobotBig => "_robot",
            EnemyType.TurretRock => "_rock",
            EnemyType.TurretIce => "_ice",
            _ => "",
        };
        return prefix + heading + suffix;
    }
}
