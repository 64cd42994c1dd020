/*
 * Draws the named content to a picture file, using the game's own runtime on a headless machine.
 * Run starts the game, has Fill put pictures on a contact sheet, then composes and saves it. Fill
 * settles what the name means: art is drawn sprite by sprite, while a scene or template becomes a
 * Model, drawn either as rows of clip poses or as single moments. Unless a scale is given, each
 * path works one out from the size of what it draws.
 */
using System.CommandLine;
using SkiaSharp;

namespace Vobli.Workbench;

/// <summary>The verb that draws a piece of content to a picture file.</summary>
internal sealed class SheetVerb : Command
{
    private const float DetailScale = 2;
    private const float CloseUpScale = 4;
    /// <summary>
    /// Bounds the height as well as the width, in pixels.
    /// </summary>
    private const float WidestPicture = 1600;

    private readonly Argument<string> name = new("name")
    {
        Description = "A template, level, scene or art sheet. Put art/ or scenes/ before a name that a template has too.",
    };

    private readonly Argument<string> output = new("out.png");
    /// <summary>
    /// The value is optional, so that a bare --clips can mean all of them.
    /// </summary>
    private readonly Option<string> clips = new("--clips")
    {
        Description = "Draw the clips as rows of poses: all, or those whose names match this regular expression.",
        Arity = ArgumentArity.ZeroOrOne,
    };

    private readonly Option<string[]> at = new("--at") { Description = "Draw the moment clip:seconds. It may be given many times." };
    private readonly Option<string> player = new("--player") { Description = "The object whose clips are meant; else the first with any." };
    private readonly Option<int> poses = new("--poses") { Description = "Poses in a row.", DefaultValueFactory = _ => 8 };
    private readonly Option<string[]> show = new("--show") { Description = "Switch on the objects of this name." };
    private readonly Option<string[]> hide = new("--hide") { Description = "Switch off the objects of this name." };
    /// <summary>
    /// Nullable, so that leaving it out can be told from a number and the scale be fitted instead.
    /// </summary>
    private readonly Option<float?> scale = new("--scale") { Description = "Pixels to the unit." };
    private readonly Option<string> palette = new("--palette") { Description = "Recolour with this palette." };
    private readonly Option<string> language = new("--language") { DefaultValueFactory = _ => Localisation.BaseLanguage };

    public SheetVerb()
        : base("sheet", "Draws an art sheet, a template, its clips, a room or a scene.")
    {
        // The type argument gives the mixed items a common type, and so picks the matching
        // overload of Add.
        Array.ForEach<Argument>([name, output], Add);
        Array.ForEach<Option>([clips, at, player, poses, show, hide, scale, palette, language], Add);
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        var machine = new HeadlessMachine();
        // This must come first, since the lines below reach the content through Runtime. The fixed
        // seed keeps chance the same from run to run.
        VobliGame.Start(machine.Host, VobliGame.OpenContent(), seed: 0);
        Runtime.Content.LooksOnly = true;
        Localisation.Language = given.GetRequiredValue(language);
        using var sheet = new ContactSheet();
        Fill(sheet, given);
        using SKBitmap picture = sheet.Compose();
        SoftwarePainter.Save(picture, given.GetRequiredValue(output));
        // Errors gathered while drawing are printed once each. The picture has been saved by then,
        // but the exit code is still 1.
        machine.Errors.Distinct().ToList().ForEach(Console.Error.WriteLine);
        Console.WriteLine($"sheet: {given.GetValue(output)}, {picture.Width} x {picture.Height}");
        return machine.Errors.Count == 0 ? 0 : 1;
    }

    private void Fill(ContactSheet sheet, ParseResult given)
    {
        ContentLibrary content = Runtime.Content;
        string wanted = given.GetRequiredValue(name);
        Palette? colours = given.GetValue(palette) is { } paletteName ? content.Palette(paletteName) : null;
        // A template of exactly this name wins, and null is returned. Otherwise the file is found
        // with or without its folder, so in art both "duck" and "art/duck" find the file "duck".
        string? NameIn(string folder, string extension) => content.TemplatePaths.Contains(wanted)
            ? null
            : content.Files.List(folder, extension).FirstOrDefault(file => wanted == file || wanted == $"{folder}/{file}");

        if (NameIn("art", ".svg") is { } art)
        {
            foreach (Sprite sprite in content.Sheet(art).Sprites)
            {
                sheet.Add(sprite.In(colours), given.GetValue(scale) ?? Fitting(sprite.Bounds, DetailScale));
            }

            return;
        }

        // A name that is neither art nor a scene is taken for a template.
        Template template = NameIn("scenes", ".yaml") is { } scene ? content.Scene(scene) : content.Template(wanted);
        var model = new Model(template, colours, given.GetValue(player), given.GetValue(show) ?? [], given.GetValue(hide) ?? []);
        // The result is there whenever the option was given, even without a value, whereas its
        // value would be null in both cases. With --clips, --at isn't read.
        if (given.GetResult(clips) is not null)
        {
            AddRows(sheet, model, given);
        }
        else
        {
            AddMoments(sheet, model, given);
        }
    }

    private void AddRows(ContactSheet sheet, Model model, ParseResult given)
    {
        foreach (Clip clip in model.ClipsMatching(given.GetValue(clips) ?? ""))
        {
            // A clip of no length has only one pose to show.
            int count = clip.Length > 0 ? given.GetValue(poses) : 1;
            // A loop's end looks like its start, so it is left out: 2 s in 8 poses gives steps of
            // 0.25 s, ending at 1.75. A clip that doesn't loop is divided by 7 and ends on 2 s.
            // The lower bound of 1 avoids dividing by zero for a single pose.
            float interval = clip.Length / Math.Max(clip.Loops ? count : count - 1, 1);
            float[] times = [.. Enumerable.Range(0, count).Select(pose => pose * interval)];
            List<DrawList> row = model.Poses(clip.Name, times);
            // One view for the whole row keeps the poses in register, so movement between them can
            // be seen.
            Rect view = model.ViewOf(row);
            // A view 400 wide in 8 poses gets 1600 / 3200 = 0.5. Below 0.35 the zoom stops
            // shrinking, and the row may wrap instead.
            float zoom = given.GetValue(scale) ?? Math.Max(Fitting(view, 1.5f, abreast: given.GetValue(poses)), 0.35f);
            sheet.BeginRow($"{clip.Name}  ({clip.Length:0.##} s{(clip.Loops ? ", loop" : "")})");
            foreach (var (pose, time) in row.Zip(times))
            {
                sheet.Add(pose, view, zoom, $"{time:0.00}");
            }
        }
    }

    private void AddMoments(ContactSheet sheet, Model model, ParseResult given)
    {
        // Without --at there is one empty moment: no clip, time 0 and a blank caption.
        string[] moments = given.GetValue(at) is [_, ..] listed ? listed : [""];
        foreach (string moment in moments)
        {
            string[] parts = moment.Split(':');
            float seconds = parts.Length > 1 ? Data.Value(new SourceLine(at.Name), parts[1]).AsFloat() : 0;
            // "walk:0.5" is walk at half a second, "walk" is its start, and ":2" is the template
            // after two seconds with no clip asked for.
            List<DrawList> pose = model.Poses(parts[0] == "" ? null : parts[0], [seconds]);
            Rect view = model.ViewOf(pose);
            // A view of the whole screen is never enlarged, while anything smaller may be drawn up
            // to four times its size. From two moments on, room is made for two side by side.
            float zoom = Fitting(view, view == Canvas.Screen ? 1 : CloseUpScale, abreast: Math.Min(moments.Length, 2));
            sheet.Add(pose[0], view, given.GetValue(scale) ?? zoom, moment);
        }
    }

    /// <summary>
    /// The preferred scale is an upper limit. A view of 1000 by 500, two abreast, gets 1600 / 2000
    /// = 0.8 even if 4 is preferred.
    /// </summary>
    private static float Fitting(Rect view, float preferred, int abreast = 1) =>
        Math.Min(preferred, WidestPicture / Math.Max(view.Size.X * abreast, view.Size.Y));
}
