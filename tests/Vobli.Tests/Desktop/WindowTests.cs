/*
 * Runs the real programs as separate processes on a virtual X screen and judges them from outside:
 * by their printed lines, exit codes, files and pixels on the screen. Each test makes its own
 * VirtualScreen first, whose folder takes the routes, preferences and recordings, and disposes its
 * programs before that screen. Keys and window changes go through xdotool, and since a program
 * reacts in its own time, tests wait with Await or Exits before they look. BrokenGame supplies a
 * copy that fails on its content, and AssertPictureKeepsItsShape measures the picture against the
 * window's size.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Vobli.Desktop;

namespace Vobli.Tests;

public sealed class WindowTests
{
    /// <summary>
    /// A column of the screen with more colours than this counts as showing the picture; a black
    /// column has just one.
    /// </summary>
    private const int ColoursOfAPicture = 30;
    /// <summary>
    /// The 3 is the line of BrokenGame's icon where the svg is closed while its symbol is still
    /// open.
    /// </summary>
    private const string BrokenIconMessage = "error: art/icon.svg:3: ";

    [WindowFact("xprop")]
    public void Real_keys_reach_the_game_its_window_has_an_icon_and_its_picture_keeps_its_shape()
    {
        using var screen = new VirtualScreen();
        string preferences = screen.PathOf(Preferences.FileName);
        using Launched game = screen.Game("--data-dir", screen.Folder.Path);
        // With --sync, xdotool waits until a visible window of exactly this name exists. It prints
        // the id with a line break, which must go before the id is put into other commands.
        string window = screen.Do("search --sync --onlyvisible --name ^Vobli$").Trim();
        screen.Do($"windowfocus {window}");
        game.Await(() => screen.Property(window, "_NET_WM_ICON").Contains("Icon ("));

        // Only a press on the title starts the story film, and that is noted in the preferences.
        game.Await(
            () => File.Exists(preferences) && File.ReadAllText(preferences).Contains("vobli_story_first_time"),
            () => screen.Do("key Return"));

        // A 16:9 picture 720 high is 1280 wide, which leaves (1920 - 1280) / 2 = 320 black columns
        // on each side. So columns 300 and 1620 lie in the bars and 1500 in the picture. The
        // columns are read down to row 1079, so the bare screen below the window has to be black
        // as well.
        screen.Do($"windowmove {window} 0 0 windowsize {window} 1920 720");
        game.Await(() => screen.ColoursInColumn(1500).Count > ColoursOfAPicture && screen.ColoursInColumn(300).SetEquals([0]));
        Assert.Equal([0], screen.ColoursInColumn(1620));
        // Messages that start with "error: XDG" are tolerated; any other error fails the test.
        Assert.DoesNotContain("error:", game.Output.Replace("error: XDG", ""));
    }

    [WindowFact("evilwm")]
    public void Losing_the_focus_hiding_resizing_and_full_screen_let_go_of_a_held_key_and_keep_the_picture_whole()
    {
        using var screen = new VirtualScreen();
        screen.ManageWindows();

        // The duck walks while the test holds a key, and must stop when the window is upset and the key let go; then a tap moves it.
        screen.Folder.Write("walk.route", """
            start level 1 2
            repeat 5
              print state
              wait until state is Move within 60
              print state
              wait until state is not Move within 60
              wait 1
              print cell
              wait 1
              print cell
              wait until state is Move within 60
              print state
            end
            """);
        using Launched play = screen.Workbench("play", "--window", "--height", "360", screen.PathOf("walk.route"));
        string window = screen.Do("search --sync --onlyvisible --name ^Vobli$").Trim();
        // Depth 0 keeps the search at the root window, which is given the focus below to take it
        // from the game.
        string desktop = screen.Do("search --maxdepth 0 --name .*").Trim();
        // What one line of the route has printed so far, oldest first: output ending in
        // "walk.route:5: Move" gives "Move". Each print runs once a round, so element number index
        // belongs to the upset of that index. The line numbers used below shift if the route is
        // edited.
        string[] Printed(int line) =>
            [.. play.Lines.Where(text => text.Contains($"walk.route:{line}: ")).Select(text => text[(text.LastIndexOf(": ") + 2)..])];
        (string WhileHeld, string Afterwards, int Width, int Height)[] upsets =
        [
            ($"windowfocus {desktop}", $"windowfocus --sync {window}", 640, 360),
            ($"windowunmap --sync {window}", $"windowmap --sync {window} windowfocus --sync {window}", 640, 360),
            ($"windowmove {window} 0 0 windowsize --sync {window} 1920 720", "sleep 0.2", 1920, 720),
            ("key F11", "sleep 1", VirtualScreen.Width, VirtualScreen.Height),
            ("key F11", "sleep 1", 1920, 720),
        ];

        // The route repeats five times, once for each upset, so the two counts must change
        // together, or one side waits for a round that the other never starts.
        foreach (var (index, (whileHeld, afterwards, width, height)) in upsets.Index())
        {
            play.Await(() => Printed(3).Length > index);
            screen.Do($"windowfocus --sync {window} keydown Right");
            play.Await(() => Printed(5).Length > index);
            screen.Do(whileHeld);
            // In the first two rounds the key goes up while the window has no focus, so the game
            // is not told of it and must let go by itself.
            screen.Do("keyup Right");
            screen.Do(afterwards);

            play.Await(() => Printed(10).Length > index);
            Assert.Equal(Printed(8)[index], Printed(10)[index]);
            // The sizes build on each other: F11 first fills the screen, and the second F11 must
            // bring back the 1920x720 of the third round.
            Assert.Equal((width, height), (screen.Geometry(window).Width, screen.Geometry(window).Height));
            AssertPictureKeepsItsShape(screen, window);
            play.Await(() => Printed(12).Length > index, () => screen.Do("key Left"));
        }

        play.Exits(0);
    }

    /// <summary>
    /// The exit code is the whole check: nothing is read from the screen or the output.
    /// </summary>
    [WindowFact]
    public void Routes_with_pads_through_the_menus_a_match_a_level_and_past_a_boss_hold_in_the_window()
    {
        using var screen = new VirtualScreen();
        string[] names = ["match/four_pads", "menus/first_run", "menus/local_match", "story/1-2", "bosses/king_croakus"];
        var routes = names.Select(name => Path.Combine(RouteTests.Folder, name + Route.Extension));
        using Launched play = screen.Workbench(["play", "--window", "--fast", "--height", "180", .. routes]).Exits(0);
    }

    [WindowFact]
    public void The_same_seed_and_buttons_give_the_same_game_and_picture_as_headless()
    {
        using var screen = new VirtualScreen();
        (string[] State, SKColor[] Picture) Play(params string[] options)
        {
            screen.Folder.Write("match.route", $"""
                seed 7
                start match coins
                repeat 4
                  press Bomb Right Down Left every 0.5
                  print
                  print p2 cell
                  print p3 cell
                  print p4 coins
                end
                screenshot {screen.PathOf("end.png")}
                """);
            using Launched play = screen.Workbench(["play", screen.PathOf("match.route"), .. options]).Exits(0);
            using SKBitmap picture = SKBitmap.Decode(screen.PathOf("end.png"));
            // Only lines that name the route are compared, so other messages that one of the modes
            // prints do not count.
            return ([.. play.Lines.Where(line => line.Contains("match.route"))], picture.Pixels);
        }

        // Both runs use the same match.route and end.png. They go one after the other, and Play
        // decodes the picture before the next run writes over it.
        var (headless, windowed) = (Play(), Play("--window", "--fast"));

        Assert.Equal(headless.State, windowed.State);
        // The mean over all pixels of the red and blue differences added up: a pixel that is off
        // by 4 in red and 2 in blue counts 6, which is the limit for the average.
        double difference = headless.Picture.Zip(windowed.Picture, (a, b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Blue - b.Blue)).Average();
        Assert.InRange(difference, 0, 6);
    }

    [WindowFact]
    public void A_match_is_heard_and_does_not_clip()
    {
        const int HeaderBytes = 68;
        using var screen = new VirtualScreen();
        // This rewrites sound.conf, which the screen had set to no driver, and must come before
        // the launch that points the program to it.
        screen.UseSoundDriver("wave");
        screen.Folder.Write("blasts.route", """
            start match normal humans 4
            hold Bomb
            p2 hold Bomb
            p3 hold Bomb
            p4 hold Bomb
            wait 5
            """);
        using Launched play = screen.Workbench("play", "--window", "--height", "180", screen.PathOf("blasts.route")).Exits(0);

        // The program has ended by now, so the recording is complete. The configuration asks for
        // float32 samples, hence the cast of four bytes to each value after the header.
        float[] heard = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(screen.PathOf("heard.wav")).AsSpan(HeaderBytes)).ToArray();
        // Full scale is 1, so a larger peak would clip, and one below 0.2 would mean that the
        // blasts are hardly heard.
        Assert.InRange(heard.Max(Math.Abs), 0.2, 1);
        // At least a third of the samples must be more than silence, so a single short click is
        // not enough.
        Assert.InRange(heard.Count(sample => Math.Abs(sample) > 0.001), heard.Length / 3, heard.Length);
    }

    [WindowFact]
    public void An_unknown_option_or_a_missing_display_ends_with_a_clear_message()
    {
        using var screen = new VirtualScreen();
        using Launched unknown = screen.Game("--fly").Exits(1);
        // Started directly, because the screen's own Launch would set DISPLAY.
        using var blind = new Launched(
            Path.Combine(VirtualScreen.GameFolder, "Vobli"), ["--data-dir", screen.Folder.Path],
            ("DISPLAY", null), ("WAYLAND_DISPLAY", null));

        Assert.Contains("'--fly'", unknown.Output);
        Assert.Contains("needs a display", blind.Exits(1).Output);
        // Lines of a .NET stack trace begin with this.
        Assert.DoesNotContain("   at ", blind.Output);
    }

    [WindowFact]
    public void Broken_content_ends_with_one_message_that_is_also_in_the_error_log()
    {
        using var screen = new VirtualScreen();
        using var copy = BrokenGame();

        using Launched game = screen.Launch(Path.Combine(copy.Path, "Vobli"), "--data-dir", screen.Folder.Path).Exits(1);

        // Assert.Single hands on the only line, so anything printed besides the message fails the
        // test.
        Assert.StartsWith(BrokenIconMessage, Assert.Single(game.Lines));
        Assert.Contains("art/icon.svg:3: ", File.ReadAllText(screen.PathOf("errors.log")));
    }

    [WindowFact]
    public void Many_games_that_close_their_windows_at_once_on_broken_content_all_end()
    {
        // So many on one machine keep the driver's threads waiting for their turn, and the windows are closed as soon as they open:
        // a window closed while its threads still took up its first picture once kept its game alive.
        const int AtOnce = 32;
        using var screen = new VirtualScreen();
        using var copy = BrokenGame();
        // The array is filled before any game is awaited, so all of them run side by side. Each
        // has its own data folder.
        Launched[] games = [.. Enumerable.Range(0, AtOnce).Select(
            game => screen.Launch(Path.Combine(copy.Path, "Vobli"), "--data-dir", screen.PathOf($"data{game}")))];
        // An array cannot be declared with using, so the games still running after a failed check
        // are ended in the finally block.
        try
        {
            Assert.All(games, game => Assert.StartsWith(BrokenIconMessage, Assert.Single(game.Exits(1).Lines)));
        }
        finally
        {
            Array.ForEach(games, game => game.Dispose());
        }
    }

    [WindowFact]
    public void Broken_content_is_told_and_ends_the_game_while_the_screen_does_not_answer()
    {
        using var screen = new VirtualScreen();
        using var copy = BrokenGame();
        // The server is stopped before the launch, so the game gets no answer from the start.
        screen.StopAnswering();

        using Launched game = screen.Launch(Path.Combine(copy.Path, "Vobli"), "--data-dir", screen.Folder.Path).Exits(1);

        Assert.StartsWith(BrokenIconMessage, game.Lines[0]);
        // Here a second line is required after the error, and no third: the warning that the
        // ending is stuck.
        Assert.Equal([$"warning: {Ending.StuckLine}"], game.Lines[1..]);
        Assert.Contains("art/icon.svg:3: ", File.ReadAllText(screen.PathOf("errors.log")));
    }

    [WindowFact]
    public void Damaged_preferences_a_folder_that_cannot_be_written_and_no_sound_each_cost_one_warning()
    {
        using var screen = new VirtualScreen();
        // The JSON lacks its closing brace.
        screen.Folder.Write(Preferences.FileName, "{ \"musicVol\": 7");
        // The braces end this game before the next one starts and before the backup is read.
        using (Launched game = screen.Game("--data-dir", screen.Folder.Path))
        {
            const string Warning = "is damaged";
            screen.Do($"windowfocus {screen.Do("search --sync --onlyvisible --name ^Vobli$")}");
            game.Await(
                () => game.Output.Contains(Warning) && screen.ColoursInColumn(960).Count > ColoursOfAPicture,
                () => screen.Do("key Return"));

            Assert.Single(game.Lines, line => line.Contains(Warning));
            // The screen's configuration names the driver "none" unless a test changes it, so no
            // device is found.
            Assert.Single(game.Lines, line => line.Contains("No sound device"));
        }

        // A folder that cannot be written is refused before a game is played that could never be kept.
        using Launched refused = screen.Game("--data-dir", screen.PathOf("sound.conf/data")).Exits(1);
        // Since sound.conf is a file, no folder can be made beneath it, whatever rights the user
        // has.
        Assert.Contains("cannot be kept", Assert.Single(refused.Lines));
        // The player's damaged text must be kept word for word in the backup.
        Assert.Equal("{ \"musicVol\": 7", File.ReadAllText(screen.PathOf(Preferences.BackupName)));
    }

    /// <summary>A copy of the game whose icon cannot be read.</summary>
    private static TempFolder BrokenGame()
    {
        var copy = new TempFolder(("content/art/icon.svg", "<svg>\n<symbol id='duck'>\n</svg>"));
        // GetFiles takes only the files at the top of the folder, so the game's own content folder
        // is not copied and the broken icon stays.
        Array.ForEach(
            Directory.GetFiles(VirtualScreen.GameFolder), file => File.Copy(file, Path.Combine(copy.Path, Path.GetFileName(file))));
        // The caller disposes the folder.
        return copy;
    }

    /// <summary>The picture is 16:9 and whole from top to bottom, in the middle of the window, with black bars beside it if any.</summary>
    private static void AssertPictureKeepsItsShape(VirtualScreen screen, string window)
    {
        const int ColoursOfAStrip = 5;
        Microsoft.Xna.Framework.Rectangle shown = screen.Geometry(window);
        // Letterbox counts from the window's corner, so the window's place on the screen is added
        // below. In a window of 1920x720 the picture starts at 320 and has its middle at 960. The
        // strips are then rows 0 to 179 and 540 to 719, and the bar is read at column 160.
        Microsoft.Xna.Framework.Rectangle picture = Letterbox.In(shown.Width, shown.Height).Pixels;
        int middle = shown.X + picture.Center.X;
        int quarter = picture.Height / 4;
        Assert.True(screen.ColoursInColumn(middle, shown.Y + picture.Top, shown.Y + picture.Top + quarter).Count > ColoursOfAStrip);
        Assert.True(screen.ColoursInColumn(middle, shown.Y + picture.Bottom - quarter, shown.Y + picture.Bottom).Count > ColoursOfAStrip);
        // A window that is itself 16:9, such as 640x360, has no bars to look at.
        if (picture.Left > 0)
        {
            Assert.Equal([0], screen.ColoursInColumn(shown.X + (picture.Left / 2), shown.Y, shown.Bottom));
        }
    }
}
