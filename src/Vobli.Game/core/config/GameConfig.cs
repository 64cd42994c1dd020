/*
 * Holds the tuning numbers as plain public fields of one component, which publishes itself through
 * the static instance when it is created. Rules read the fields directly, as the boss wait state
 * does for its timer cut and dizzy threshold. No field is checked or clamped here, so whoever
 * edits a value must keep ranges, ordered pairs and related numbers in step. Flags that change
 * during play sit beside the tuning, so a new component replaces both together.
 */
namespace Vobli;

/// <summary>
/// Every number that a rule reads, and a few live flags. The play scene overrides these defaults, and each load of it starts afresh.
/// Times are in seconds, speeds in units a second, distances in tiles.
/// </summary>
public sealed class GameConfig : Component
{
    /// <summary>The newest store. It stays readable after its scene has gone.</summary>
    public static GameConfig instance = null!;

    // Live state and test settings
    public bool debugMode; // Turns the debug keys on.
    public bool consoleOn = true;
    public bool isTutorial;
    public int WORLD_TO_TEST = 1; // The story world played when no menu has chosen one.
    public int LEVEL_TO_TEST = 1;
    public bool skipIntro;
    public bool stopUpdate; // While set, the game elements stand still: in the pause, a text or a cut-scene.
    public BombType bombToTest = BombType.Ice; // The special bomb of a human without a slot.
    /// <summary>
    /// Starts as a playable mode, not as GameMode.None, which means not chosen yet. Without the
    /// initializer it would be Normal, the first value of the enumeration.
    /// </summary>
    public GameMode gameMode = GameMode.Coins;
    public int skinToTest = 1;
    public bool filter = true; // Whether the image effects under the camera run.
    public float forceMusicVolume = -1;
    public float forceSfxVolume = -1;

    // Screen, match length and screen shake
    public int TILE_SIZE = 64;
    public float GAME_WIDTH = 1280;
    /// <summary>
    /// With tiles of 64, the default view is 1280 / 64 = 20 tiles wide but 720 / 64 = 11.25 high,
    /// so its height is not a whole number of tiles.
    /// </summary>
    public float GAME_HEIGHT = 720;
    public float TIMER_TO_RESULTSCREEN = 1;
    public float SHAKE_TIME = 2;
    public float SHAKE_AMOUNT = 5;
    /// <summary>
    /// TIME_START_SUDDEN_DEATH is given in seconds left, so the two belong together: with 240 and
    /// 178 the ring starts to close 240 - 178 = 62 seconds into the match. Lengthening the match
    /// alone delays that moment by the same amount.
    /// </summary>
    public float MATCH_TIME_NORMAL = 240;
    public bool PLAYER_FOR_EACH_JOYSTICK;

    // Sudden death and hazard sounds
    public float TIME_START_SUDDEN_DEATH = 178; // Seconds left on the clock when the ring starts to close.
    public float SUDDEN_DEATH_CLOSE_TICK = 3;
    public float SPIKES_SHAKE_AMOUNT = 30;
    public int SPIKES_SHAKE_OFFSET = 2;
    public int SPIKES_SFX_DISTANCE = 6;
    public int SAW_SFX_DISTANCE = 10;
    public float SPIKES_MIN_HEIGHT = 4;

    // Input
    public bool ENABLE_KEYBOARD;
    public bool CONTORLLER_VIBRATION_AFTER_HIT = true;

    // Tile shake after a bump
    public int SHAKE_AFTER_BUMP = 4;
    public float TIMER_FOR_TILES_SHAKE_AFTER_BUMP = 0.75f;
    /// <summary>
    /// The shake lasts 0.75 seconds, which holds seven whole ticks of 0.1 and half of another. A
    /// tick longer than the whole shake would leave no room for even one.
    /// </summary>
    public float TICK_FOR_TILES_SHAKE_AFTER_BUMP = 0.1f;

    // Story level state
    public bool HAS_MAP;
    /// <summary>
    /// A flag of the running level rather than a tuning number. Like HAS_MAP it has no initializer
    /// and so starts false unless the scene sets it.
    /// </summary>
    public bool HAS_KEY;
    public int BOTS_TO_SPAWN_IN_LEVEL = 3;
    public int BOTS_HEALTH_IN_LEVEL = 3;
    public float DARK_LOWER_VOLUME = 0.4f;

    // Camera
    public float CAMERA_OFFSET_X = 192;
    /// <summary>
    /// Both camera offsets equal three tiles of 64. They are written as literals, so they do not
    /// follow a change of TILE_SIZE.
    /// </summary>
    public float CAMERA_OFFSET_Y = 192;
    public float CAMERA_MAX_ZOOM = 1.5f;
    public float CAMERA_MOVEMENT_SPEED = 5.5f;
    public float CAMERA_ZOOM_SPEED = 11;
    public float CAMERA_MAX_ZOOM_BOSS_LEVEL = 1.5f;

    // HUD and story overlay
    public float HEIGHT_FOR_ALPHA_BARS = 3; // The HUD fades while an actor is above this world height.
    public float SPEED_FOR_ALPHA_BARS = 10;
    public float TIME_TO_SHOW_STAMINA_BALLS = 3;
    public bool SHOW_STAMINA_OVER_VOBLI;
    public bool SHOW_INDICATOR_FOR_BOMB_OUTSIDE_OF_SCREEN;
    public float WAIT_BETWEEN_SECRETS_FADE_START = 0.05f;

    // Players
    public int VOBLI_X_OFFSET_IN_TILE = 32;
    /// <summary>
    /// The X offset of 32 is exactly half a tile of 64, and this one lies 2 beyond half. Neither is
    /// computed from TILE_SIZE, so a new tile size has to be carried over by hand.
    /// </summary>
    public int VOBLI_Y_OFFSET_IN_TILE = 34;
    public int VOBLI_DASH_SPEED = 600;
    /// <summary>
    /// At 64 units a tile, 200 is 3.125 tiles a second. BOMB_SPEED has the same default, so
    /// changing just one of them decides whether a walking player gains on a moving bomb or falls
    /// behind it.
    /// </summary>
    public int VOBLI_MOVEMENT_SPEED = 200;
    public float VOBLI_HIT_TIME = 2;
    public int VOBLI_LIVES = 3;
    public int VOBLI_HEALTH = 3;
    /// <summary>
    /// Weigh the stamina costs against this amount. A full 3 equals three pushes at a cost of 1, or
    /// six dashes at 0.5, with no refill counted; raising a cost above 3 would put it beyond a full
    /// bar.
    /// </summary>
    public float VOBLI_STAMINA = 3;
    public float VOBLI_FILL_RATE = 0.01f;
    /// <summary>
    /// An int, so only whole seconds can be set. It is one second longer than VOBLI_HIT_TIME;
    /// bringing it down to 2 or less would remove that margin if both are counted from the hit.
    /// </summary>
    public int VOBLI_INVULNERABLE_TIME_AFTER_HIT = 3;
    public int VOBLI_INVULNERABLE_TIME_AFTER_RESPAWN = 1;
    /// <summary>
    /// Being counted in frames, the flicker depends on the frame rate: 3 frames last 0.05 seconds
    /// at 60 frames a second, but 0.1 at 30.
    /// </summary>
    public int VOBLI_FLICK_AFTER_HIT_TIME = 3; // Frames between two flickers.
    public float VOBLI_BROKEN_SHIELD_TIME = 3;
    public bool VOBLI_PARRY_IN_DIRECTION = true;
    public float VOBLI_SHIELD_COST = 0.08f;
    public bool VOBLI_SHIELD_CAN_PUSH;
    public int VOBLI_SHIELD_TILES_TO_PUSH = 1;
    public bool VOBLI_SHIELD_CAN_STUN = true;
    public float VOBLI_STUNNED_TIME = 2;
    public float VOBLI_PUSHED_SPEED = 600;
    public float VOBLI_FROZEN_PUSHED_SPEED = 600;
    /// <summary>
    /// Keep this below VOBLI_FROZEN_PUSHED_SPEED, or there is nothing to slow down from. The
    /// defaults leave a drop of 600 - 500 = 100.
    /// </summary>
    public float VOBLI_FROZEN_MIN_PUSHED_SPEED = 500;
    public float VOBLI_FROZEN_MIN_PUSHED_SPEED_DECELERATION = 100;
    public float VOBLI_SHIELD_PUSH_COST = 1;
    public float VOBLI_COVER_FROM_SHIELD_PUSH_COST = 1;
    public float VOBLI_REDUCE_STUNNED_TIMER_BY_INPUT = 30;
    public float VOBLI_REDUCE_FROZEN_TIMER_BY_INPUT = 30;
    public bool VOBLI_CAN_DASH;
    /// <summary>
    /// Three tiles of 64 are 192 units, covered in 0.32 seconds at 600 units a second.
    /// VOBLI_DASH_SPEED and VOBLI_DASH_MOVEMENT_SPEED share that default but are separate fields,
    /// so editing one leaves the other as it was.
    /// </summary>
    public int VOBLI_TILES_TO_DASH = 3;
    public int VOBLI_DASH_MOVEMENT_SPEED = 600;
    public float VOBLI_DASH_COST = 0.5f;
    public float VOBLI_BACKWARDS_SPEED = 700;
    public float VOBLI_TIMER_TO_RESPAWN = 2;

    // Bots
    public float BOT_TIME_TO_WAIT_AFTER_HIT = 1;
    public float BOT_MIN_WAIT_AFTER_BOMB = 0.1f;
    /// <summary>
    /// Upper end of the range that BOT_MIN_WAIT_AFTER_BOMB begins. Nothing here keeps the two in
    /// order, so raise this one too when lifting the minimum past 0.3.
    /// </summary>
    public float BOT_MAX_WAIT_AFTER_BOMB = 0.3f;
    /// <summary>
    /// A fraction from 0 to 1, where 0.25 is one time in four. PERCENTAGE_OF_BREAKABLES_WITH_COIN
    /// uses whole percents instead.
    /// </summary>
    public float BOT_CHANCE_TO_USE_SPECIAL = 0.25f;

    // Bombs
    public int BOMB_TIME_TO_EXPLOTE = 3;
    public int BOMB_SPEED = 200;
    public int BOMB_DRILL_SPEED = 1000;
    public float BOMB_BOUNCE_WAIT = 3;
    public int BOMB_EXPLOSION_DAMAGE = 1;
    public int BOMB_HIT = 2;
    public float BOMB_TIMER_DAMAGED = 0.3f;
    public float BOMB_PLAY_SPARK = 0.6f;
    public float BOMB_PLAY_SPARK_WHEN_MOVING = 0.6f;
    public float BOMB_PLAY_ANTICIPATION = 0.4f;
    /// <summary>
    /// The three crazy-idle times each lie below the fuse of their bomb: 2 against 3 here, 0.4
    /// against 1 for poison and 1 against 8 for ice. Check them again whenever a fuse is shortened.
    /// </summary>
    public float BOMB_PLAY_CRAZY_IDLE = 2;
    public float BOMB_POISON_PLAY_CRAZY_IDLE = 0.4f;
    public float BOMB_ICE_PLAY_CRAZY_IDLE = 1;
    public float BOMB_PUSH_STAMINA_COST = 1;
    public bool CAN_SPAWN_OVER_PLAYER;
    public bool BOMB_OVER_PLAYER_PUSHES_BACK;
    public float BOMB_HIT_WEAK_TIME_REDUCTION = 0.1f;
    public float BOMB_SPEED_AFTER_BREAK_TILE_WEAK = 0.1f;
    public float BOMB_TIMER_AFTER_BREAK_TILE_WEAK = 0.1f;
    public float BOMB_WAIT_FOR_MINI_EXPLOSIONS = 0.1f;
    public int BOMB_DAMAGE_TO_FROZEN = 1;
    public int BOMB_REMOTE_TIME_TO_EXPLOTE = 10;
    public int BOMB_POISON_TIME_TO_EXPLOTE = 1;
    public int BOMB_ICE_TIME_TO_EXPLOTE = 8;

    // Poison and freezing
    public float POSION_SMOKE_LOOP_TIME = 2;
    public float POISON_TIME = 3;
    public float POISON_TIME_AFTER_HIT = 15;
    public float VOBLI_FROZEN_TIME = 4;
    public bool INVULNERABLE_AFTER_FROZEN;
    public int FROZEN_PUSHED_HIT_DAMAGE = 1;
    public int FROZEN_PUSHED_HIT_OBSTACLE_DAMAGE = 1;

    // Drill bomb
    public int BOMB_DRILL_TIME_TO_EXPLOTE = 15;
    public int BOMB_DRILL_STUCK_TIME_TO_EXPLOTE = 5;
    public float BOMB_DRILL_OFFSET_X_STUCK = 15;
    public float BOMB_DRILL_OFFSET_Y_STUCK = 15;
    public float BOMB_DRILL_OFFSET_Y_STUCK_VERTICAL = 20;
    public float BOMB_DRILL_OFFSET_X_STUCK_VERTICAL = 10;
    public float BOMB_DRILL_OFFSET_Y_MOVING = 10;
    public float BOMB_DRILL_TIME_TO_CHANGE_TILE_PUSH = 1;
    public int BOMB_DRILL_DAMAGE_TILE_CHANGE = 1;

    // Power-ups
    public int POWER_UP_HEALTH_RECOVER = 1;
    public float POWER_UP_SPEED_TIMER = 3;
    public int POWER_UP_EXTRA_SPEED = 500;
    public float POWER_UP_STRENGTH_TIMER = 3;
    public int POWER_UP_STRENGTH_TILES = 3;
    public int POWER_UP_TIME_ON_SCREEN = 2;
    public int POWER_UP_TIMER_SINGLE_PLAYER = 3;
    public bool POWER_UP_FX_ENABLED;

    // Coins mode
    public int COIN_TIME_ON_SCREEN = 5;
    public float MATCH_TIME_COINS_MODE = 180;
    public int VOBLI_HEALTH_COINS_MODE = 1;
    public int MIN_COIN_AMOUNT_TO_SPAWN = 3;
    /// <summary>
    /// Must not fall below MIN_COIN_AMOUNT_TO_SPAWN, since the two describe one range, 3 to 10 by
    /// default.
    /// </summary>
    public int MAX_COIN_AMOUNT_TO_SPAWN = 10;
    public int AMOUNT_COIN_STACK_1 = 5;
    public int AMOUNT_COIN_STACK_2 = 10;
    public int AMOUNT_COIN_STACK_3 = 20;
    /// <summary>
    /// Lies below 0, unlike the 178 of the normal match, so a clock that stops at 0 does not reach
    /// it. A value between 0 and MATCH_TIME_COINS_MODE would lie within the match.
    /// </summary>
    public float TIME_START_SUDDEN_DEATH_COINS_MODE = -1;
    /// <summary>
    /// In whole percents: 20 means one breakable in five, and as an int it cannot hold a fraction
    /// such as 0.2.
    /// </summary>
    public int PERCENTAGE_OF_BREAKABLES_WITH_COIN = 20;
    public bool ADD_COINS_OVER_TIME = true;
    public float COINS_RATE_OVER_TIME = 20;

    // Paint mode
    public float MATCH_TIME_PAINT_MODE = 180;
    public bool PAINT_MODE_BOMB_SPRITES = true;
    public float TIME_START_SUDDEN_DEATH_PAINT_MODE = -1;
    public int VOBLI_HEALTH_PAINT_MODE = 1;

    // Bot strategy and tutorial
    public float PROBABILITY_TO_CHANGE_STRATEGY = 0.8f;
    public int TUTORIAL_STEPS_NEEDED = 10;
    public int TUTORIAL_BOMB_DROPS_NEEDED = 3;
    public int TUTORIAL_BOMB_PUSHED_NEEDED = 2;

    // Bosses in general and the story player
    public Vector3 OFFSET_SHADOW_BOSS;
    public int BOSS_HEALTH = 100;
    /// <summary>
    /// Equal to the default BOSS_HEALTH, so one bomb's damage matches a boss's whole health. For a
    /// fight of several hits the two must differ: a damage of 25 against 100 makes four.
    /// </summary>
    public int BOMB_DAMAGE_TO_BOSS = 100;
    public int BOSS_ATTACK = 1;
    public int TILES_TO_PUSH_VOBLI_AFTER_HIT = 3;
    /// <summary>
    /// Three tiles of 64 at 720 units a second take 192 / 720, or about 0.27 seconds.
    /// </summary>
    public float VOBLI_PUSHED_SPEED_BY_BOSS = 720;
    public float BOSS_TINT_SPEED = 10; // Frames between two flashes of a hit boss.
    public float BOSS_TINT_TIMER = 1;
    public int VOBLI_HEALTH_STORY_MODE = 3;
    public float SHAKE_RAGE_TIME = 4;
    public float SHAKE_BRIDGE_TIME = 8;

    // Story enemies
    public int ROBO_ENEMY_HEALTH = 3;
    public int DISTANCE_TO_DETECT_PLAYER_X = 3;
    public int DISTANCE_TO_DETECT_PLAYER_Y = 3;
    public int ROBO_MOVEMENT_SPEED = 200;
    public int ROBO_X_OFFSET_IN_TILE;
    public int ROBO_Y_OFFSET_IN_TILE;
    public int ROBO_HIT_DAMAGE = 1;
    public int ROBO_DISTANCE_TO_ATTACK_X = 3;
    public int ROBO_DISTANCE_TO_ATTACK_Y = 3;
    public float ROBO_ENEMY_WAIT_REFLECT = 2;
    public int ROBO_DISTANCE_TO_STOP_CHASE = 8;
    public int ROBO_DISTANCE_TO_START_CHASE = 20;
    public float ROBO_PUSHED_SPEED = 600;
    public float ROBO_MIN_TIME_TO_WAIT_IN_IDLE = 3;
    /// <summary>
    /// The idle wait is a range of 3 to 5 seconds; keep this at or above
    /// ROBO_MIN_TIME_TO_WAIT_IN_IDLE.
    /// </summary>
    public float ROBO_MAX_TIME_TO_WAIT_IN_IDLE = 5;
    public int ROBO_ROCK_ENEMY_HEALTH = 3;
    public int ROBO_ROCK_DISTANCE_TO_DETECT_PLAYER_X = 9;
    public int ROBO_ROCK_DISTANCE_TO_DETECT_PLAYER_Y = 7;
    public int ROBO_ROCK_MOVEMENT_SPEED = 256;
    public int ROBO_ROCK_DISTANCE_TO_STOP_CHASE = 5;
    public int ROBO_ROCK_DISTANCE_TO_START_CHASE = 7;
    public float ROBO_ROCK_MIN_TIME_TO_WAIT_IN_IDLE = 3;
    public float ROBO_ROCK_MAX_TIME_TO_WAIT_IN_IDLE = 5;
    public int FOREST_ENEMY_HEALTH = 1;
    public int FOREST_DISTANCE_TO_ATTACK = 2;
    public int FOREST_DART_OFFSET_X = 32;
    public float FOREST_DART_SPEED = 4;
    public int FOREST_HIT_DAMAGE = 1;
    public int FOREST_DART_LIFETIME = 4;
    public int FOREST_MOVEMENT_SPEED = 100;
    public int DISTANCE_TO_DETECT_PLAYER_X_FOREST = 5;
    public int DISTANCE_TO_DETECT_PLAYER_Y_FOREST = 5;
    public int TURRET_DISTANCE_TO_DETECT_PLAYER_X = 5;
    public int TURRET_DISTANCE_TO_DETECT_PLAYER_Y = 5;
    /// <summary>
    /// As large as the default VOBLI_HEALTH_STORY_MODE, while ROBO_HIT_DAMAGE is a third of it.
    /// Changing the story health therefore shifts how severe each enemy's hit is.
    /// </summary>
    public int TURRET_HIT_DAMAGE = 3;
    public float TURRET_DART_SPEED = 305;
    public float TURRET_TIME_TO_ATTACK = 2;
    public int TURRET_ENEMY_HEALTH = 1;
    public int ENEMY_FLICK_TIMER_AFTER_HIT = 1;
    public int ENEMY_FLICK_AFTER_HIT_TIME = 8;
    public int TURRET_DART_OFFSET_Y;
    public int TURRET_ROBOT_ENEMY_HEALTH = 1;
    public int TURRET_ROCK_ENEMY_HEALTH = 1;
    public int TURRET_ICE_ENEMY_HEALTH = 1;
    public int BIG_TURRET_ENEMY_HEALTH = 1;
    public float BIG_TURRET_TIME_TO_ATTACK = 2;
    public float BIG_TURRET_DART_SPEED = 800;
    public int BIG_TURRET_ICE_ENEMY_HEALTH = 3;
    public float BIG_TURRET_ICE_TIME_TO_ATTACK = 2;
    public float BIG_TURRET_ICE_DART_SPEED = 900;
    public int BIG_TURRET_ROCK_ENEMY_HEALTH = 3;
    public float BIG_TURRET_ROCK_TIME_TO_ATTACK = 2;
    public float BIG_TURRET_ROCK_DART_SPEED = 900;

    // Laser boss
    public int BOSS_LASER_HEALTH = 100;
    public int BOSS_LASER_CHASE_SPEED = 512;
    /// <summary>
    /// BossState_Wait.ReduceTimer subtracts this whole on each call, without dividing it by the
    /// boss's animationSpeed as the wait itself is. With 1.5 seconds left the timer goes to -0.5,
    /// which counts as run out.
    /// </summary>
    public float BOSS_LASER_REDUCE_WAIT_TIME = 2;

    // Boxer boss; BOSS_BOXER_2 values are the mid-boss's
    public int BOSS_BOXER_HEALTH = 100;
    public float BOSS_BOXER_X_MOVEMENT_SPEED = 1200;
    public int BOSS_BOXER_Y_POS_TRIGGER_ATTACK = 8;
    public float BOSS_BOXER_TIMER_TO_ATTACK_FIRST = 2;
    public float BOSS_BOXER_TIMER_TO_ATTACK_COMBO_1 = 1;
    public float BOSS_BOXER_TIMER_TO_ATTACK_COMBO_2 = 1;
    public float BOSS_BOXER_TIMER_TO_ATTACK_COMBO_3 = 1;
    public int BOSS_BOXER_CHASE_SPEED = 1024;
    public int BOSS_BOXER_MAX_DISTANCE_TO_ATTACK = 3;
    /// <summary>
    /// The vulnerable times shrink from 3 to 2 to 1 second over the numbered steps. The mid-boss
    /// has its own copies with equal defaults, so a change here does not reach it.
    /// </summary>
    public float BOSS_BOXER_TIMER_VULNERABLE_1 = 3;
    public float BOSS_BOXER_TIMER_VULNERABLE_2 = 2;
    public float BOSS_BOXER_TIMER_VULNERABLE_3 = 1;
    public float BOSS_BOXER_2_TIMER_TO_ATTACK_COMBO_1 = 1;
    public float BOSS_BOXER_2_TIMER_TO_ATTACK_COMBO_2 = 1;
    public float BOSS_BOXER_2_TIMER_TO_ATTACK_COMBO_3 = 1;
    public float BOSS_BOXER_2_TIMER_VULNERABLE_1 = 3;
    public float BOSS_BOXER_2_TIMER_VULNERABLE_2 = 2;
    public float BOSS_BOXER_2_TIMER_VULNERABLE_3 = 1;

    // Forest boss; BOSS_FOREST2 values are the mid-boss's
    public int BOSS_FOREST_HEALTH = 100;
    public float BOSS_FOREST_TENTACLE_SPAWN_RATE = 1;
    public int BOSS_FOREST_ATTACK_TIMES = 5;
    public float BOSS_FOREST_TENTACLE_SPAWN_RATE_2 = 0.75f;
    public int BOSS_FOREST_ATTACK_TIMES_2 = 10;
    public float BOSS_FOREST_TENTACLE_SPAWN_RATE_3 = 0.5f;
    public int BOSS_FOREST_ATTACK_TIMES_3 = 15;
    /// <summary>
    /// Steps 3 and 4 have an attack timer, while the first two have none. Over the four steps the
    /// spawn rate value falls from 1 to 0.1 and the attack count goes 5, 10, 15, 15.
    /// </summary>
    public float BOSS_FOREST_ATTACK_TIMER_3 = 1;
    public float BOSS_FOREST_TENTACLE_SPAWN_RATE_4 = 0.1f;
    public int BOSS_FOREST_ATTACK_TIMES_4 = 15;
    public float BOSS_FOREST_ATTACK_TIMER_4 = 1;
    public float BOSS_FOREST_RECOVERY_TIME_1 = 2;
    public float BOSS_FOREST_RECOVERY_TIME_2 = 2;
    public float BOSS_FOREST_RECOVERY_TIME_3 = 1.5f;
    public float BOSS_FOREST_RECOVERY_TIME_4 = 1.5f;
    public float BOSS_FOREST2_TENTACLE_SPAWN_RATE = 1;
    public int BOSS_FOREST2_ATTACK_TIMES = 5;
    public float BOSS_FOREST2_TENTACLE_SPAWN_RATE_2 = 0.75f;
    public int BOSS_FOREST2_ATTACK_TIMES_2 = 10;
    public float BOSS_FOREST2_TENTACLE_SPAWN_RATE_3 = 0.5f;
    public int BOSS_FOREST2_ATTACK_TIMES_3 = 15;
    public float BOSS_FOREST2_ATTACK_TIMER_3 = 1;
    public float BOSS_FOREST2_TENTACLE_SPAWN_RATE_4 = 0.1f;
    public int BOSS_FOREST2_ATTACK_TIMES_4 = 15;
    public float BOSS_FOREST2_ATTACK_TIMER_4 = 1;
    public float BOSS_FOREST2_RECOVERY_TIME_1 = 2;
    public float BOSS_FOREST2_RECOVERY_TIME_2 = 2;
    public float BOSS_FOREST2_RECOVERY_TIME_3 = 1.5f;
    public float BOSS_FOREST2_RECOVERY_TIME_4 = 1.5f;

    // Duck boss
    public int BOSS_DUCK_BOTS_HEALTH = 2;
    public int BOSS_DUCK_BOTS_TO_SPAWN = 3;
    /// <summary>
    /// Compared with "at or below" when a flinch ends, so a duck at exactly 20 health already
    /// qualifies.
    /// </summary>
    public int BOSS_DUCK_HEALTH_TO_DIZZY = 20;

    // Biker boss
    public int BOSS_BIKER_ACCELERATION = 20;
    public int BOSS_BIKER_MAX_SPEED = 600;
    /// <summary>
    /// Sits between BOSS_BIKER_MIN_SPEED and BOSS_BIKER_MAX_SPEED, at 100, 300 and 600; keep that
    /// order when tuning any of them.
    /// </summary>
    public int BOSS_BIKER_SPEED_AFTER_BRAKE = 300;
    public int BOSS_BIKER_DECELERATION = 300;
    public int BOSS_BIKER_MIN_SPEED = 100;
    public float BOSS_BIKER_MIN_TIME_BEFORE_FLIP = 1.5f;
    public float BOSS_BIKER_MAX_TIME_BEFORE_FLIP = 4.5f;
    public float BOSS_BIKER_BRAKE_RATE_JUMP_REFLECT = 0.5f;
    public float BOSS_BIKER_TIMER_VULNERABLE_1 = 1.5f;
    public float BOSS_BIKER_TIMER_VULNERABLE_2 = 1;
    public float BOSS_BIKER_TIMER_VULNERABLE_3 = 0.5f;
    public int BOSS_BIKER_DROP_DISTANCE = 1;
    public int BOSS_BIKER_BOMBS_TO_DROP = 5;
    public float BOSS_BIKER_TIMER_MIN_INVULNERABLE = 4;
    /// <summary>
    /// Keep this at or above BOSS_BIKER_TIMER_MIN_INVULNERABLE, as with the pair of flip times
    /// above.
    /// </summary>
    public float BOSS_BIKER_TIMER_MAX_INVULNERABLE = 8;
    public int BOSS_BIKER_TIMER_VULNERABLE_LAST = 2;

    /// <summary>
    /// The newest component simply takes over the static reference; values are not merged with the
    /// old one. Until the first one is created instance is null, so nothing may read it before
    /// then, and a reference kept from an earlier scene goes on showing the old values.
    /// </summary>
    protected override void OnCreate() => instance = this;
}
