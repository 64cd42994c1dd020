using System.Buffers.Binary;

namespace Vobli.Tests;

/// <summary>An X server of a test's own, with the game's programs to run on it.</summary>
public sealed class VirtualScreen : IDisposable
{
    public const int Width = 1920;
    public const int Height = 1080;

    private readonly Launched server;
    private readonly string display;
    private Launched? windowManager;

    public VirtualScreen()
    {
        server = new Launched("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", Folder.Path]);
        server.Await(() => server.Lines.Any(line => int.TryParse(line, out _)));
        display = ":" + server.Lines.First(line => int.TryParse(line, out _));
        UseSoundDriver("none");
    }

    /// <summary>The published game if CI has made one, or else the one built with the tests.</summary>
    public static string GameFolder => Environment.GetEnvironmentVariable("VOBLI_PUBLISHED") ?? AppContext.BaseDirectory;

    public TempFolder Folder { get; } = new();

    /// <summary>The X display, such as ":99".</summary>
    public string Display => display;

    public string PathOf(string file) => Path.Combine(Folder.Path, file);

    /// <summary>The driver "wave" records to heard.wav.</summary>
    public void UseSoundDriver(string driver) => Folder.Write(
        "sound.conf", $"[general]\ndrivers={driver}\nchannels=stereo\nsample-type=float32\n[wave]\nfile={PathOf("heard.wav")}\n");

    /// <summary>Starts a small window manager, as a desktop has: only that makes a window full screen or gives it the focus back.</summary>
    public void ManageWindows()
    {
        // Its usual font is not among the virtual screen's own.
        windowManager = Launch("evilwm", "--fn", "fixed", "--bw", "0");
    }

    /// <summary>Stops the X server for the rest of the test, as if it were too busy to answer anyone.</summary>
    public void StopAnswering() => server.Signal("STOP");

    /// <summary>Where a window lies on the screen, in pixels, inside any frame.</summary>
    public Microsoft.Xna.Framework.Rectangle Geometry(string window)
    {
        // The shell-friendly form reads "X=0", "Y=0", "WIDTH=1920", "HEIGHT=720", a line each.
        Dictionary<string, int> values = Do($"getwindowgeometry --shell {window}").Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return new Microsoft.Xna.Framework.Rectangle(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    public Launched Game(params string[] arguments) => Launch(Path.Combine(GameFolder, "Vobli"), arguments);

    public Launched Workbench(params string[] arguments) => Launch(Path.Combine(AppContext.BaseDirectory, "Vobli.Workbench"), arguments);

    public Launched Launch(string program, params string[] arguments) =>
        new(
            program,
            arguments,
            ("DISPLAY", display),
            ("WAYLAND_DISPLAY", null),
            ("ALSOFT_CONF", PathOf("sound.conf")),
            ("ALSOFT_DRIVERS", null));

    /// <summary>Runs xdotool, and gives what it printed.</summary>
    public string Do(string commands)
    {
        using Launched tool = Launch("xdotool", commands.Split(' '));
        return tool.Exits(0).Output;
    }

    /// <summary>Runs xprop, and gives what it printed of a window's property.</summary>
    public string Property(string window, string name)
    {
        using Launched tool = Launch("xprop", "-id", window, name);
        return tool.Exits(0).Output;
    }

    /// <summary>The different colours that a column of the screen shows now, from the top or between two rows.</summary>
    public HashSet<int> ColoursInColumn(int x, int top = 0, int bottom = Height)
    {
        // The file is a header and then four bytes for each pixel.
        byte[] dump = File.ReadAllBytes(PathOf("Xvfb_screen0"));
        int start = dump.Length - (4 * Width * Height);
        return [.. Enumerable.Range(top, bottom - top).Select(
            y => BinaryPrimitives.ReadInt32LittleEndian(dump.AsSpan(start + (4 * ((y * Width) + x)))) & 0xffffff)];
    }

    public void Dispose()
    {
        windowManager?.Dispose();
        server.Signal("CONT");
        server.Terminate().Dispose();
        Folder.Dispose();
    }
}
