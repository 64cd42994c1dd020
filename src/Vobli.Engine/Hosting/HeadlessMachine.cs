using System.Text;

namespace Vobli.Engine;

/// <summary>A machine without window or sound: its devices are fed by hand, and it notes what a real one would have put out.</summary>
public sealed class HeadlessMachine : IScreen, ISpeakers, IDevices, IStorage, ILog
{
    private readonly Queue<DeviceEvent> events = [];

    public event Action<AudioClip, float>? Played;

    /// <summary>The stored texts. Hand them to another machine to restart the game with its progress.</summary>
    public Dictionary<string, string> Stored { get; init; } = [];

    public string SystemLanguage { get; init; } = "en";

    public Dictionary<int, (float Low, float High)> Motors { get; } = [];

    public List<string> Lines { get; } = [];

    public List<string> Errors { get; } = [];

    public Host Host => new(this, this, this, this, this, SystemLanguage);

    /// <summary>Queues an event for the next frame. A key or a button goes by a name that real devices report, or not at all.</summary>
    public void Send(DeviceEvent deviceEvent) => events.Enqueue(deviceEvent switch
    {
        DeviceEvent.Key { Name: var key } when !KeyNames.All.Contains(key) =>
            throw new ArgumentException($"no keyboard has a key '{key}'", nameof(deviceEvent)),
        DeviceEvent.PadButton { Name: var button } when !PadButtonNames.All.Contains(button) =>
            throw new ArgumentException($"no pad has a button '{button}'", nameof(deviceEvent)),
        _ => deviceEvent,
    });

    void IScreen.Prepare(IEnumerable<Sprite> sprites, bool negatives)
    {
    }

    void IScreen.Prepare(IEnumerable<Glyph> glyphs, float magnification)
    {
    }

    void IScreen.ReleaseUnused()
    {
    }

    void ISpeakers.Prepare(IEnumerable<AudioClip> clips)
    {
    }

    IVoice? ISpeakers.Play(AudioClip clip, float gain, bool loop)
    {
        Played?.Invoke(clip, gain);
        return null;
    }

    bool IDevices.TryRead(out DeviceEvent deviceEvent) => events.TryDequeue(out deviceEvent!);

    void IDevices.Rumble(int pad, float low, float high) => Motors[pad] = (low, high);

    byte[]? IStorage.Read(string name) => Stored.TryGetValue(name, out string? text) ? Encoding.UTF8.GetBytes(text) : null;

    void IStorage.Write(string name, ReadOnlySpan<byte> bytes) => Stored[name] = Encoding.UTF8.GetString(bytes);

    bool IStorage.TryCreate(string name, ReadOnlySpan<byte> bytes) => Stored.TryAdd(name, Encoding.UTF8.GetString(bytes));

    void ILog.Write(LogLevel level, string line) => (level == LogLevel.Error ? Errors : Lines).Add(line);
}
