/*
 * Builds a one-boss room out of YAML text and starts a game in it, with helpers to hurt the boss,
 * place eggs and count grid codes. A factory for each boss wraps the caller's phases in a
 * template, through Scripted for a boss that extends a game template or StandIn for one put
 * together here, and passes it to Open, which adds the room and the clips and starts play. Phase
 * and Steps turn short step lists into the script text that the factories expect. The other
 * helpers work on global instances, so a factory must have opened a game first.
 */
namespace Vobli.Tests;

/// <summary>A bare room of 31 by 18 with one boss, whose fight has just begun. The boss's scripts are the test's own.</summary>
/// <remarks>The boxer, the biker and the giant duck are stand-ins with no art, so that these rules do not hang on their timing.</remarks>
internal static class BossRoom
{
    public const string Name = "Level1_2_2";

    private const string Poses = "idle left right dash_down dash_up punch punch_bomb_02 combo_01 punch_05 surprised "
        + "surprised_loop hit taunt die die_loop death burning_tires watch_intro punch_loop dizzy";

    private const string BikerPoses = "idle idle_fast laugh hit_behind jump vulnerable dash";

    /// <summary>
    /// Maps each clip to the events it raises, separated by spaces. An empty value gives a clip
    /// that only reports its end, and a key such as "first_combo:punch_3" names the clip before the
    /// colon and the reported name after it.
    /// </summary>
    private static readonly Dictionary<string, string> TimingClips = new()
    {
        ["die"] = "",
        ["hit"] = "",
        ["front_hit"] = "",
        ["flip"] = "",
        ["taunt"] = "",
        ["jump"] = "",
        ["watch"] = "",
        ["destroy_bomb"] = "",
        ["dash"] = "dash",
        ["spawn"] = "cover spawn",
        ["surprised"] = "loop",
        ["attack_push_back"] = "hit_right hit_left hit_push",
        ["first_combo:punch_3"] = "hit_left hit_right hit_left",
        ["second_combo:punch_3"] = "hit_left hit_right hit_left hit_back",
        ["third_combo:ultra_punch"] = "stop_check ultra_punch",
    };

    /// <summary>
    /// Looked up anew on each access, so it finds the boss of the current scene after Revisit too;
    /// a reference kept from before would not follow.
    /// </summary>
    public static Boss Boss => Scenes.Find<Boss>()!;

    public static AnimationInspector.AnimationType Step => Boss.currentAnimationManager.GetCurrentActionType();

    private static string StandInTiming =>
        Loops(["idle", "vulnerable", "side_jump", "dizzy"]) + string.Concat(TimingClips.Select(clip => TimingClip(clip.Key, clip.Value)));

    /// <summary>
    /// Each biker pose is listed plain, with _back and with _front. "idle" occurs in both lists,
    /// and Loops removes the repeat, which would otherwise be a duplicate YAML key.
    /// </summary>
    private static string StandInPoses =>
        Loops([.. Poses.Split(' '), .. BikerPoses.Split(' ').SelectMany(pose => (string[])[pose, pose + "_back", pose + "_front"])]);

    public static TestGame Toad(string phases, (int X, int Y) me) =>
        Open("Boss_2", "Boss2", (15, 8), me, Scripted("Boss", "Boss", phases));

    /// <summary>
    /// The thresholds in healthForAttack are part of the tests: two hits of 20 leave 60, which is
    /// under 90 and 70 but not under 30.
    /// </summary>
    public static TestGame Tree((int X, int Y) me, string tuning = "") =>
        Open("BossForest2", "BossForest2", (14, 4), me, "{ extends: BossForest, components: { BossForest: "
            + "{ BOMB_DAMAGE_TO_BOSS: 20, healthForAttack: [90, 70, 30] } } }", tuning);

    /// <summary>It stands on (8, 7), and always fires beams along column 13 and row 11.</summary>
    public static TestGame Owl(string steps, (int X, int Y) me) => Open(
        "BossLaser2",
        "BossLaser2",
        (8, 7),
        me,
        Scripted("BossLaser", "BossLaser", Phase(100, steps), ", lasersTemplates: [Cross, Cross, Cross, Cross]"),
        wall: 'L',
        more: ("templates/Cross.yaml", """
            children:
              column: { extends: Bosses/Beams/Column, position: [832, 0] }
              row: { extends: Bosses/Beams/Row, position: [0, -704] }
            """));

    /// <summary>
    /// The script is fixed here, and tests wait for its steps by name, so renaming or reordering
    /// them affects those waits. At 20 a hit, the first hit passes the threshold of 90 and the
    /// second that of 70.
    /// </summary>
    public static TestGame Boxer((int X, int Y) me) => Open("BossBoxer2", "BossBoxer2", (15, 4), me, StandIn(
        "BossBoxer",
        "bossSize: [2, 1], healthForAttack: [90, 70], blackBarPushTemplate: Bar, negativeMaterial: {}, imgNegative: ./negative",
        "BoxerMoveAligned BoxerMoveHorizontal BoxerAttackPushBack BoxerGoTo "
            + "BoxerFirstAttack BoxerSecondAttack BoxerThirdAttack BoxerTired BoxerTaunt",
        Phase(100, "Boxer_MoveAligned; Boxer_GoToVobli; Boxer_FirstAttack; Boxer_BackToCorner; Boxer_CheckNewStrategy")));

    public static TestGame Biker(string phases, (int X, int Y) at, (int X, int Y) me) => Open("BossBiker", "BossBiker", at, me, StandIn(
        "BossBiker",
        "bossSize: [2, 2], facingDir: 2, playerSpriteObject: ./clock",
        "MoveAround BikerJump BikerFlip BikerTaunt BikerTired Dash",
        phases),
        tuning: "BOSS_BIKER_ACCELERATION: 6000");

    public static TestGame GiantDuck(string phases, (int X, int Y) me) =>
        Open("BossDuck", "BossDuck", (15, 12), me, StandIn("BossDuck", "bossSize: [4, 8]", "Wait DuckIdle DuckSpawn DuckDizzy", phases));

    /// <summary>A phase script, from steps written as "Jump; Wait, waitTime: 2".</summary>
    public static string Phase(int health, string steps) => $"{{ healthToStart: {health}, animationsList: {Steps(steps)} }},";

    /// <summary>
    /// Splits at semicolons only, so commas stay inside a step as further fields: "Jump; Wait,
    /// waitTime: 2" becomes [{ animationType: Jump }, { animationType: Wait, waitTime: 2 }].
    /// </summary>
    public static string Steps(string steps) =>
        $"[{string.Join(", ", steps.Split(';').Select(step => $"{{ animationType: {step.Trim()} }}"))}]";

    /// <summary>Puts an egg that belongs to the duck on a cell.</summary>
    public static Bomb PutEgg(int x, int y)
    {
        Bomb egg = ObjectPool.instance.GetPooledObject(BombType.Normal)!;
        egg.Drop(x, y, 0, ownerId: 0, nameId: 1);
        return egg;
    }

    /// <summary>
    /// Goes straight to the game manager, with no egg or blast, so neither position nor reach
    /// matters. Each call costs 20 health, the BOMB_DAMAGE_TO_BOSS set in the templates here.
    /// </summary>
    public static void Hit(int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            GameManager.instance.DamageBoss();
        }
    }

    /// <summary>How many cells of the ground floor hold a code.</summary>
    public static int CellsOf(int code) => Level.instance.levelTiles[0].Sum(row => row.Count(cell => cell == code));

    /// <summary>
    /// Enters the same room again by name and returns once the door transition is over, so the
    /// caller sees the room as it was rebuilt.
    /// </summary>
    public static void Revisit(TestGame game, (int X, int Y) cell)
    {
        GameManager.instance.GoToLevel(Name, new Vec2(cell.X, cell.Y), 0, wait: -1, Dir.None);
        game.RunUntil(() => !GameManager.instance.IsCurrentState<GameManagerState_DoorTransition>());
    }

    /// <summary>
    /// Phases arrive as text in which each one ends with a comma; YAML allows the trailing comma in
    /// the list, so they can simply be joined with +.
    /// </summary>
    private static string Scripted(string template, string component, string phases, string fields = "") =>
        $"{{ extends: {template}, components: {{ {component}: {{ BOMB_DAMAGE_TO_BOSS: 20{fields} }}, AnimationManager: [{phases}] }} }}";

    /// <summary>
    /// With the double dollar sign, only doubled braces insert values and single ones are YAML. The
    /// states are joined with a line break and two spaces, which keeps each of them indented under
    /// components.
    /// </summary>
    private static string StandIn(string component, string fields, string states, string phases) => $$"""
        extends: Bosses/Bases/Boss
        components:
          {{string.Join("\n  ", states.Split(' ').Select(state => $"BossState_{state}:"))}}
          {{component}}: { bossType: {{component}}, bossNameKey: boss_toad_name, BOMB_DAMAGE_TO_BOSS: 20, {{fields}} }
          AnimationManager: [{{phases}}]
        children:
          clock:
            components: { Animator: { clips: stand_in_timing, default: idle } }
            children: { figure: { components: { Skeleton: { clips: stand_in_poses } } } }
          negative: { active: false }
        """;

    /// <summary>A clip that raises its events 0.4 s apart, and reports its end under the name after any colon.</summary>
    private static string TimingClip(string name, string events)
    {
        string[] raised = events.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The times are whole numbers with an exponent: the first event is at 4e-1 = 0.4 s and the
        // third at 12e-1 = 1.2 s.
        string calls = string.Concat(raised.Select((each, i) => $"{{ at: {4 * (i + 1)}e-1, call: PrintEvent, with: {each} }}, "));
        // The whole-number division still leaves room for the last event: three events give length
        // 2 with the last at 1.2, four give 3 with the last at 1.6. Only "surprised" has a length
        // of its own.
        int length = name == "surprised" ? 9 : 1 + (raised.Length / 2);
        string end = $"{{ at: end, call: AnimationComplete, with: {name.Split(':')[^1]} }}";
        // Without a colon the first and the last part are the same, so the clip reports its own
        // name.
        return $"{name.Split(':')[0]}: {{ length: {length}, events: [{calls}{end}] }}\n";
    }

    private static string Loops(IEnumerable<string> names) =>
        string.Concat(names.Distinct().Select(name => $"{name}: {{ length: 1, loop: true }}\n"));

    /// <summary>
    /// Puts mark on the grid as X, which the legend turns into the boss's tile type, and stores the
    /// boss text as the template of the given name. The room's battle has an empty opening, so no
    /// intro steps have to be played out.
    /// </summary>
    private static TestGame Open(
        string template, string mark, (int X, int Y) at, (int X, int Y) me, string boss,
        string tuning = "", char wall = '#', params (string, string)[] more)
    {
        string edge = new(wall, 31);
        // One edge row, 16 rows of wall, 29 floor cells and wall, and another edge row make 18
        // rows of 31.
        string grid = string.Join('\n', [edge, .. Enumerable.Repeat($"{wall}{new string('.', 29)}{wall}", 16), edge]);
        string room = TestGame.Room(TestGame.Put(grid, at, 'X'), kit: "[meadow, boss]", more: $$"""
            legend: { X: { tileType: {{mark}} } }
            objects:
              battle: { extends: Bosses/Bases/MidBattle, children: { intro: { components: { AnimationManager: { opening: [] } } } } }
            """);
        // The fixed seed keeps random choices the same from run to run. The room, templates and
        // clips refer to each other by name, so all of them are handed over before the room is
        // started.
        TestGame game = TestGame.With(tuning, seed: 0, [
            ("levels/Story/Level1_2_1.yaml", TestGame.Room(TestGame.Put(TestGame.OpenArena, (1, 1), '@'))),
            ($"levels/Story/{Name}.yaml", room),
            ($"templates/{template}.yaml", boss),
            ("templates/Bar.yaml", "components: { Animator: { clips: stand_in_bar, default: black_bar }, AnimationHandler: }"),
            ("clips/stand_in_bar.yaml", TimingClip("black_bar", "")),
            ("clips/stand_in_timing.yaml", StandInTiming),
            ("clips/stand_in_poses.yaml", StandInPoses),
            .. more]);
        return game.Begin(() => game.StartRoom(Name, new Vec2(me.X, me.Y)));
    }
}
