/*
 * Holds the one sound player that outlives scene changes, reached through the static instance.
 * EnsureExists creates it, and OnCreate registers the first copy and destroys later ones. Effects
 * go from Play through SfxPlay to SfxPlayAudioFromAnimation, while SfxDelay loads the clip into
 * the effects channel itself. Music starts in MusicPlay, and SoundManagerUpdate then reshapes its
 * volume by the player's column. The two channels' volumes are shared state that several methods
 * overwrite, so the order of calls decides what is heard.
 */
namespace Vobli;

/// <summary>The game's one sound player: a music channel, an effects channel and every effect by name.</summary>
public sealed class SoundManager : Component
{
    /// <summary>
    /// The share of the level's music volume that is heard when the player stands in column 1.
    /// </summary>
    private const float QuietestSwell = 0.2f;

    /// <summary>
    /// Null until the first OnCreate, so code that may run earlier goes through IsAlive or IfAlive,
    /// as EnsureExists and Play do.
    /// </summary>
    public static SoundManager instance = null!;

    /// <summary>
    /// MusicPlay, LoadValues and SoundManagerUpdate each set this channel's volume outright, so the
    /// last one called wins.
    /// </summary>
    public AudioSource musicAudioSource = null!;
    public AudioSource sfxAudioSource = null!;

    /// <summary>
    /// MusicPlay compares clips to tell whether a piece is already on, so pass these same
    /// references rather than copies.
    /// </summary>
    public AudioClip MUSIC_INGAME = null!;
    public AudioClip MUSIC_MENU = null!;
    public AudioClip MUSIC_DANCE = null!;

    // BOSS2 to BOSS6 are the forest, laser, boxer, biker and duck bosses.
    public SoundToPlay SFX_BOUNCE = new();
    public SoundToPlay SFX_DROP = new();
    public SoundToPlay SFX_CONFIRM = new();
    public SoundToPlay SFX_LEVEL_FOCUS = new();
    public SoundToPlay SFX_REFLECT = new();
    public SoundToPlay SFX_BOMB_EXPLODE = new();
    public SoundToPlay SFX_SHIELD_BREAK = new();
    public SoundToPlay SFX_HIT = new();
    public SoundToPlay SFX_DEAD = new();
    public SoundToPlay SFX_TILE_BREAK = new();
    public SoundToPlay SFX_BOMBS_ON = new();
    public SoundToPlay SFX_BOMBS_OFF = new();
    public SoundToPlay SFX_SHINE = new();
    public SoundToPlay SFX_VOBLI = new();
    public SoundToPlay SFX_CONGRATULATIONS = new();
    public SoundToPlay SFX_TRANSITION = new();
    public SoundToPlay SFX_KEY = new();
    public SoundToPlay SFX_HIDDEN_FEATHER = new();
    public SoundToPlay SFX_KEY_DROP = new();
    public SoundToPlay SFX_CHANGE_OPTION = new();
    public SoundToPlay SFX_CHANGE_VOBLI = new();
    public SoundToPlay SFX_BACK = new();
    public SoundToPlay SFX_EGG_ENTERS_VOBLI = new();
    public SoundToPlay SFX_EGG_IN_CABLE = new();
    public SoundToPlay SFX_WORLD_SELECTED = new();
    public SoundToPlay SFX_UNLOCK_DOOR_END = new();
    public SoundToPlay SFX_FALL = new();
    public SoundToPlay SFX_BOSS_RAGE = new();
    public SoundToPlay SFX_BACK_FROM_HOLE = new();
    public SoundToPlay SFX_STAIRS = new();
    public SoundToPlay SFX_TELEPORT_IN = new();
    public SoundToPlay SFX_TELEPORT_OUT = new();
    public SoundToPlay SFX_COLLECT_COIN = new();
    public SoundToPlay SFX_LOSE_COINS = new();
    public SoundToPlay SFX_SWAP_PAINT = new();
    public SoundToPlay SFX_LEVEL_WON = new();
    public SoundToPlay SFX_LEVEL_LOST = new();
    public SoundToPlay SFX_RESORTE = new();
    public SoundToPlay SFX_DOOR_CLOSING = new();
    public SoundToPlay SFX_DOOR_OPENING = new();
    public SoundToPlay SFX_ROBOT_DIE = new();
    public SoundToPlay SFX_ROBOT_ATTACK = new();
    public SoundToPlay SFX_ROBOT_START_CHASE = new();
    public SoundToPlay SFX_SECRET_ROOM = new();
    public SoundToPlay SFX_POP = new();
    public SoundToPlay SFX_BOSS_JUMPS = new();
    public SoundToPlay SFX_BOSS_LANDS = new();
    public SoundToPlay SFX_BOSS_RAGE2 = new();
    public SoundToPlay SFX_BOSS_DIES = new();
    public SoundToPlay SFX_CHANGE_WORLD = new();
    public SoundToPlay SFX_TRANSITION_CROSS_IN = new();
    public SoundToPlay SFX_TRANSITION_CROSS_OUT = new();
    public SoundToPlay SFX_CHANGE_PAUSE_OPTION = new();
    public SoundToPlay SFX_CHANGE_TAB = new();
    public SoundToPlay SFX_CONTINUE_TEXT = new();
    public SoundToPlay SFX_SHOW_TEXT = new();
    public SoundToPlay SFX_OPEN_PAUSE = new();
    public SoundToPlay SFX_CLOSE_PAUSE = new();
    public SoundToPlay SFX_PAUSE_CONFIRM = new();
    public SoundToPlay SFX_BREAK_WEAK = new();
    public SoundToPlay SFX_DASH = new();
    public SoundToPlay SFX_ADD_HEART = new();
    public SoundToPlay SFX_SPIKES_ON = new();
    public SoundToPlay SFX_SPIKES_OFF = new();
    public SoundToPlay SFX_CHECKPOINT = new();
    public SoundToPlay SFX_SAW = new();
    public SoundToPlay SFX_LASER_HIT = new();
    public SoundToPlay SFX_EAT_POWERUP = new();
    public SoundToPlay SFX_BOSS2_ENTER = new();
    public SoundToPlay SFX_BOSS2_HITTABLE = new();
    public SoundToPlay SFX_BOSS2_ANGRY_SEQUENCE = new();
    public SoundToPlay SFX_BOSS2_TENTACLE_OUT = new();
    public SoundToPlay SFX_BOSS2_HIT = new();
    public SoundToPlay SFX_BOSS3_ACTIVATES_ATTACK = new();
    public SoundToPlay SFX_BOSS3_HIT = new();
    public SoundToPlay SFX_BOSS3_INTRO = new();
    public SoundToPlay SFX_BOSS3_LASERS_ON_LOOP = new();
    public SoundToPlay SFX_BOSS3_MOVES = new();
    public SoundToPlay SFX_BOSS3_SHIELD_ON = new();
    public SoundToPlay SFX_BOSS3_SHIELD_OUT = new();
    public SoundToPlay SFX_BOSS4_3PUNCHES = new();
    public SoundToPlay SFX_BOSS4_CHARGED_PUNCH = new();
    public SoundToPlay SFX_BOSS4_CHARGED = new();
    public SoundToPlay SFX_BOSS4_GLOVES_CHANGE_ATTACK = new();
    public SoundToPlay SFX_BOSS4_HIT = new();
    public SoundToPlay SFX_BOSS4_MOVES_FAST = new();
    public SoundToPlay SFX_BOSS5_MOTOR_IDLE = new();
    public SoundToPlay SFX_BOSS5_MOTOR_SPEED1 = new();
    public SoundToPlay SFX_BOSS5_MOTOR_SPEED2 = new();
    public SoundToPlay SFX_BOSS5_MOTOR_SPEED3 = new();
    public SoundToPlay SFX_BOSS5_PATEA_MOTOR_ARRANQUE = new();
    public SoundToPlay SFX_BOSS5_RIE = new();
    public SoundToPlay SFX_BOSS6_BANANDOSE = new();
    public SoundToPlay SFX_BOSS6_CAE = new();
    public SoundToPlay SFX_BOSS6_GRITA = new();
    public SoundToPlay SFX_BOSS6_GRITA_GOLPEA = new();
    public SoundToPlay SFX_BOSS6_IDLE_MEDITA = new();
    public SoundToPlay SFX_BOSS6_POR_PERDER = new();
    public SoundToPlay SFX_RESULTS_OPTIONS_IN = new();
    public SoundToPlay SFX_RESULTS_OPTIONS_OUT = new();
    public SoundToPlay SFX_STAGE_SELECTION = new();
    public SoundToPlay SFX_CHANGE_BOMB = new();
    public SoundToPlay SFX_CHANGE_VOBLI_MULTIPLAYER = new();
    public SoundToPlay SFX_CONFIRM_VOBLI = new();
    public SoundToPlay SFX_CANCEL_VOBLI = new();

    /// <summary>Makes the sound player unless there is one.</summary>
    public static void EnsureExists()
    {
        // Also true when the earlier player has been destroyed, so a stale reference does not
        // block a new one.
        if (!instance.IsAlive())
        {
            // The result is not stored here, because the new component's OnCreate sets instance.
            Entity.Instantiate("SoundManager");
        }
    }

    /// <summary>Plays an effect if there is a sound player.</summary>
    public static void Play(Func<SoundManager, SoundToPlay> effect) => instance.IfAlive()?.SfxPlay(effect(instance));

    /// <summary>Plays an effect once at the effects volume; the entry's own volume plays no part.</summary>
    public void SfxPlay(SoundToPlay soundToPlay) => SfxPlayAudioFromAnimation(soundToPlay.audio);

    public void SfxPlayAudioFromAnimation(AudioClip? clip)
    {
        // An entry that was never given a clip has null audio, since SoundToPlay starts that way,
        // and so stays silent instead of failing.
        if (clip is not null)
        {
            sfxAudioSource.PlayOneShot(clip);
        }
    }

    public void SfxDelay(SoundToPlay soundToPlay, float delay)
    {
        // The clip goes into the channel's own slot because PlayDelayed takes no clip, so a
        // further call replaces it. Unlike in SfxPlay, the entry's own volume counts here and is
        // written to the channel.
        sfxAudioSource.Clip = soundToPlay.audio;
        sfxAudioSource.Volume = soundToPlay.volume;
        sfxAudioSource.PlayDelayed(delay);
    }

    /// <summary>Sets the music and its volume. The piece that is playing goes on undisturbed.</summary>
    public void MusicPlay(AudioClip audioClip, float vol)
    {
        Log.Info($"MusicPlay: {audioClip.Name}");
        // Set before the clip is compared, so asking again for the current piece can change its
        // loudness without restarting it.
        musicAudioSource.Volume = vol;
        if (musicAudioSource.Clip != audioClip)
        {
            // The clip must be in place before Play, which starts whatever the channel holds.
            musicAudioSource.Clip = audioClip;
            musicAudioSource.Play();
        }
    }

    /// <summary>
    /// Copies the stored volumes to both channels, replacing what MusicPlay, SfxDelay or
    /// SoundManagerUpdate had set. Without a living Persistence both channels keep their present
    /// volumes.
    /// </summary>
    public void LoadValues()
    {
        if (Persistence.instance.IsAlive())
        {
            musicAudioSource.Volume = Persistence.instance.musicVol;
            sfxAudioSource.Volume = Persistence.instance.sfxVol;
        }
    }

    /// <summary>Swells the music as the main player nears the room's loudest column.</summary>
    public void SoundManagerUpdate()
    {
        // A level whose maxVolumePosition is -1 has no swell, and its music keeps the volume it
        // was last given. The same holds while there is no main player.
        int loudest = Level.instance.levelConfig.maxVolumePosition;
        if (loudest != -1 && GameManager.instance.MainPlayer is { } player)
        {
            // Column 1 gives 0 and the loudest column gives 1. The 1f forces a float division;
            // with integers, every column from 1 up to the loudest would give 0.
            float nearness = (player.GetCurrentTileX() - 1f) / (loudest - 1);
            // With the loudest column at 11, a player in column 6 has nearness 5 / 10 = 0.5, so
            // the volume is 0.6 times the level's MusicVolume. In column 1 it is 0.2 times that,
            // and in column 11 the whole of it.
            musicAudioSource.Volume = float.Lerp(QuietestSwell, 1, nearness) * Level.instance.levelConfig.MusicVolume;
        }
    }

    protected override void OnCreate()
    {
        // A further copy removes its whole entity and returns before it touches instance. Without
        // the return it would register itself, and instance would point to a destroyed object
        // while the first player went on unseen.
        if (instance.IsAlive())
        {
            Entity.Destroy();
            return;
        }

        instance = this;
        // Keeps the music going through a scene change, and is why a later scene can meet a player
        // that already exists.
        Entity.KeepAcrossScenes();
        // Takes effect only if Persistence is already alive at this point; otherwise LoadValues
        // has to be called again once it is.
        LoadValues();
    }
}
