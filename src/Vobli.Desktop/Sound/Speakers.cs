/*
 * Plays clips by pairing an Order of a Recording, kept per clip and shared by its playings, with a
 * Voice for each playing. Play only adds a voice; the sound starts in Update, which sums the
 * voices' peaks into one master gain, hands that to each voice and then drops the finished ones.
 * Without a device, no recording is ordered and Play returns null.
 */
using Microsoft.Xna.Framework.Audio;

namespace Vobli.Desktop;

/// <summary>The real sound output. Clips are rendered off the game's thread, and the whole is turned down when it would clip.</summary>
public sealed class Speakers : ISpeakers, IDisposable
{
    private const int MostVoicesOfOneClip = 4;
    private const int MostVoices = 48;
    private const int PiecesOfMusicKept = 2;
    private const float MusicFromSeconds = 10;
    private const float RecoveryPerFrame = 0.02f;

    private readonly Dictionary<AudioClip, Order<Recording>> recordings = [];
    private readonly List<AudioClip> musicByLastUse = [];
    private readonly List<Voice> voices = [];
    private float masterGain = 1;

    internal Speakers(ILog log)
    {
        try
        {
            SoundEffect.Initialize();
            HasDevice = true;
        }
        catch (Exception error) when (error is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            log.Write(LogLevel.Warning, "No sound device was found, so the game is silent.");
        }
    }

    public bool HasDevice { get; }

    /// <summary>Music takes too much memory to be rendered on a chance, so a choice of pieces waits until one is played.</summary>
    public void Prepare(IEnumerable<AudioClip> clips)
    {
        List<AudioClip> wanted = HasDevice ? [.. clips.Distinct()] : [];
        // Duplicates are gone by now, so one piece listed twice is no choice and is still rendered
        // ahead.
        bool isChoice = wanted.Count(IsMusic) > 1;
        foreach (AudioClip clip in wanted.Where(clip => !(isChoice && IsMusic(clip))))
        {
            RecordingOf(clip);
        }
    }

    public IVoice? Play(AudioClip clip, float gain, bool loop)
    {
        if (!HasDevice)
        {
            return null;
        }

        Order<Recording> recording = RecordingOf(clip);
        recording.Hurry();
        // Looping sounds skip both voice limits and the check for a copy in the same frame.
        if (!loop && !MakeRoomFor(recording))
        {
            return null;
        }

        voices.Add(new Voice(recording, loop) { Gain = gain });
        return voices[^1];
    }

    public void Dispose()
    {
        // Voices stop first, so that no instance still plays from an effect when its recording is
        // discarded.
        voices.ForEach(voice => voice.Stop());
        recordings.Values.ToList().ForEach(recording => recording.Discard());
    }

    internal void Update()
    {
        float peak = 0;
        foreach (Voice voice in voices)
        {
            peak += voice.Peak;
        }

        // The gain falls at once but recovers slowly: peaks that add up to 2 give 0.5, and once
        // they are back at 1 or less it takes about 25 frames to return to 1.
        masterGain = Math.Min(masterGain + RecoveryPerFrame, 1 / Math.Max(peak, 1));
        foreach (Voice voice in voices)
        {
            voice.Update(masterGain);
        }

        voices.RemoveAll(voice => voice.IsFinished);
    }

    private static bool IsMusic(AudioClip clip) => clip.Length >= MusicFromSeconds;

    /// <summary>False if the sound is better left out: a second copy in the same frame would only double the first.</summary>
    private bool MakeRoomFor(Order<Recording> recording)
    {
        List<Voice> copies = voices.FindAll(voice => voice.Order == recording && !voice.IsFinished);
        // Copies are in the order they were added, so the last is the newest. Its count also stays
        // at 0 while the recording is being rendered, so repeated requests in that time add one
        // voice.
        if (copies is [.., { FramesPlayed: 0 }])
        {
            return false;
        }

        if (copies.Count >= MostVoicesOfOneClip)
        {
            copies[0].Stop();
        }

        return voices.Count < MostVoices;
    }

    private Order<Recording> RecordingOf(AudioClip clip)
    {
        if (IsMusic(clip))
        {
            // Taking the clip out first keeps it from being the piece dropped, and adding it at
            // the end keeps the list ordered from the longest unused.
            musicByLastUse.Remove(clip);
            DropOldMusic();
            musicByLastUse.Add(clip);
        }

        return recordings.GetValueOrDefault(clip) ?? Record(clip);
    }

    private Order<Recording> Record(AudioClip clip) => recordings[clip] = new Order<Recording>(() => new Recording(clip));

    private void DropOldMusic()
    {
        // Only a silent piece may go. If A and B both sound when C is asked for, nothing is
        // dropped and three are kept.
        if (musicByLastUse.Count >= PiecesOfMusicKept && musicByLastUse.Find(IsSilent) is { } oldest)
        {
            musicByLastUse.Remove(oldest);
            recordings[oldest].Discard();
            recordings.Remove(oldest);
        }
    }

    private bool IsSilent(AudioClip clip) => !voices.Exists(voice => voice.Order == recordings[clip] && !voice.IsFinished);
}
