/*
 * Collects pictures and captions with their positions, and draws them all in one go once the
 * extent of the sheet is known. The pen marks where the next picture goes, and the size grows to
 * cover all that has been placed. Pictures run rightwards from the pen and wrap below everything
 * so far; BeginRow forces such a break and puts a title there. Compose comes after the last
 * addition and before Dispose, which frees the pictures.
 */
using SkiaSharp;

namespace Vobli.Workbench;

/// <summary>Captioned pictures laid out in rows that wrap.</summary>
internal sealed class ContactSheet : IDisposable
{
    /// <summary>
    /// Where rows wrap, not a hard limit: a single picture or title that is wider still widens the
    /// sheet.
    /// </summary>
    private const int Width = 1700;
    private const int Gap = 8;
    private const int TextHeight = 18;

    private static readonly Colour Ground = Colour.FromBytes(0x8d, 0x9a, 0xa0);
    private static readonly SKColor Paper = new(0x76, 0x82, 0x8a);

    private readonly SoftwarePainter painter = new();
    private readonly SKFont font = new(
        SKTypeface.FromData(SKData.CreateCopy(Runtime.Content.Files.ReadBytes("fonts/Nunito_900Black.ttf"))), 14);
    private readonly List<(SKBitmap Picture, SKPoint At)> pictures = [];
    private readonly List<(string Text, SKPoint At)> texts = [];
    private SKPointI pen = new(Gap, Gap);
    private SKSizeI size = new(Gap, Gap);

    public void BeginRow(string title)
    {
        // Text is placed by its baseline, so the font's size is added to bring its top near the
        // given height.
        texts.Add((title, new SKPoint(Gap, size.Height + font.Size)));
        size = new SKSizeI(Math.Max(size.Width, (int)font.MeasureText(title) + (2 * Gap)), size.Height + TextHeight);
        pen = new SKPointI(Gap, size.Height);
    }

    /// <summary>
    /// The caption is what follows the last slash. With no slash, LastIndexOf gives -1, so the
    /// slice starts at 0 and keeps the whole name.
    /// </summary>
    public void Add(Sprite sprite, float scale) =>
        Add(Rasteriser.Rasterise(sprite, Rasteriser.SizeOf(sprite, scale)), sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..]);

    public void Add(DrawList list, Rect view, float scale, string caption) => Add(painter.Paint(list, view, scale, Ground), caption);

    public SKBitmap Compose()
    {
        var sheet = new SKBitmap(size.Width, size.Height);
        using var canvas = new SKCanvas(sheet);
        using var ground = new SKPaint { ColorF = new SKColorF(Ground.R, Ground.G, Ground.B) };
        using var ink = new SKPaint { Color = SKColors.White };
        canvas.Clear(Paper);
        foreach (var (picture, at) in pictures)
        {
            using SKImage image = SKImage.FromBitmap(picture);
            // The ground shows through wherever a picture is transparent.
            canvas.DrawRect(SKRect.Create(at, picture.Info.Size), ground);
            canvas.DrawImage(image, at, SKSamplingOptions.Default);
        }

        texts.ForEach(text => canvas.DrawText(text.Text, text.At, SKTextAlign.Left, font, ink));
        return sheet;
    }

    public void Dispose()
    {
        pictures.ForEach(entry => entry.Picture.Dispose());
        painter.Dispose();
        font.Dispose();
    }

    private void Add(SKBitmap picture, string caption)
    {
        int width = Math.Max(picture.Width, (int)font.MeasureText(caption)) + Gap;
        // The first test lets a row's first picture stay however wide it is, where wrapping would
        // gain nothing. With the pen at 1500, a width of 208 makes 1708 and wraps.
        if (pen.X > Gap && pen.X + width > Width)
        {
            pen = new SKPointI(Gap, size.Height);
        }

        pictures.Add((picture, pen));
        texts.Add((caption, new SKPoint(pen.X, pen.Y + picture.Height + font.Size)));
        pen.X += width;
        // A picture 100 high placed at 8 brings the height to 134: 18 for its caption and 8 for
        // the gap.
        size = new SKSizeI(Math.Max(size.Width, pen.X), Math.Max(size.Height, pen.Y + picture.Height + TextHeight + Gap));
    }
}
