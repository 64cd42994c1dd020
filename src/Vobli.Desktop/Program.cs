using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Vobli.Desktop;

/// <summary>Reads the options and plays the game in a window.</summary>
internal static class Program
{
    private static readonly Option<string> DataFolder = new("--data-dir")
    {
        Description = "Where progress, settings and the error log are kept.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            VobliWindow.Title),
        Validators = { RefuseNoFolder },
    };

    private static readonly Option<bool> FullScreen = new("--fullscreen") { Description = "Start in full screen; F11 switches." };
    private static readonly Option<bool> Touch = new("--touch") { Description = "Play with on-screen buttons." };
    private static readonly Option<bool> Debug = new("--debug") { Description = "Write the log, and switch the debugging keys on." };
    private static readonly Option<int?> Seed = new("--seed")
    {
        Description = "Make chance repeatable.",
        HelpName = "N",
        CustomParser = WholeNumber,
    };

    /// <summary>
    /// An empty folder would quietly mean the working directory, wherever that happens to be, and a file would let the game
    /// play a whole session that it could never keep.
    /// </summary>
    private static void RefuseNoFolder(OptionResult given)
    {
        if (given.Tokens is [{ Value: "" }])
        {
            given.AddError($"{given.Option.Name} needs a folder; leave it out to keep progress in the usual place.");
        }
        else if (given.Tokens is [{ Value: var path }] && File.Exists(path))
        {
            given.AddError($"{given.Option.Name} names the file {path}; it needs a folder.");
        }
    }

    /// <summary>Left to itself, the parser would name the type that it could not make of the value, rather than what it wants.</summary>
    private static int? WholeNumber(ArgumentResult given)
    {
        if (given.Tokens is [{ Value: var value }]
            && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
        {
            return number;
        }

        given.AddError($"{Seed.Name} needs a whole number, such as 7, from {int.MinValue} to {int.MaxValue}.");
        return null;
    }

    private static int Main(string[] arguments)
    {
        var command = new RootCommand("Vobli: ducks, egg bombs and six worlds.") { DataFolder, FullScreen, Touch, Debug, Seed };
        command.SetAction(Run);
        return command.Parse(arguments).Invoke();
    }

    private static int Run(ParseResult options)
    {
        string folder = options.GetRequiredValue(DataFolder);
        if (FolderStorage.Refusal(folder) is { } reason)
        {
            // Said only here: the error log could not be written either.
            Console.Error.WriteLine(
                $"error: Progress and settings cannot be kept in {folder}: {reason} Name a folder that can be written with --data-dir.");
            return Ending.FailureCode;
        }

        var log = new ConsoleLog(folder);
        var ending = new Ending(log);
        try
        {
            Play(options, new FolderStorage(folder, log), log, ending);
            return 0;
        }
        catch (Exception error) when (ending.Tell(error))
        {
            return Ending.FailureCode;
        }
    }

    private static void Play(ParseResult options, IStorage storage, ILog log, Ending ending)
    {
        Alsa.KeepQuiet();

        // Opening the window is mostly waiting for the system, and touches no content: meanwhile the content is read, and
        // if no rasters were kept, art is drawn once, since the first drawing of it takes as long as opening the window.
        var cache = new RasterCache(Path.Combine(options.GetRequiredValue(DataFolder), RasterCache.FolderName));
        Task<(ContentLibrary Content, Sprite Icon)> reading = Task.Run(() =>
        {
            ContentLibrary read = VobliGame.OpenContent();
            Sprite icon = read.Sprite(VobliWindow.Icon);
            if (!cache.HasKept)
            {
                _ = Task.Run(() => Rasteriser.Warm(icon));
            }

            VobliGame.ReadFirstScenes(read);
            return (read, icon);
        });

        // Said as soon as it is known, and not only once the window has opened.
        _ = reading.ContinueWith(read => ending.Tell(read.Exception!.GetBaseException()), TaskContinuationOptions.OnlyOnFaulted);
        using var window = new VobliWindow(() => reading.Result.Icon, log, options.GetValue(FullScreen));
        window.Art.Cache = cache;
        ContentLibrary content = reading.GetAwaiter().GetResult().Content;

        window.Begin(() =>
        {
            var host = new Host(window.Art, window.Speakers, window.Devices, storage, log, Sdl.SystemLanguage());
            VobliGame.Start(host, content, options.GetValue(Seed) ?? Random.Shared.Next(), options.GetValue(Debug), options.GetValue(Touch));
            Scenes.Load(VobliGame.BootScene);
            Runtime.Step();
            SceneDrawer.Draw(window.Picture);
        });
        window.Painted += options.GetValue(Debug) ? AnnounceFirstPicture : null;
        window.Run(Runtime.Step);
        Runtime.Shutdown();

        // Straight to the host's log: the first screen may have switched the game's off by then.
        void AnnounceFirstPicture()
        {
            window.Painted -= AnnounceFirstPicture;
            log.Write(LogLevel.Info, VobliWindow.FirstPictureLine);
        }
    }
}
