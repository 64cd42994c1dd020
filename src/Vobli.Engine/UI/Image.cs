/*
 * Draws a sprite over the object's area, cropped to the share that Fill lets show. Drawing passes
 * from the interface method to the overridable Draw, which applies the tint, and on to DrawSprite,
 * which picks tiles, nine slices or one plain piece. Tiles and slices go through DrawPiece, which
 * trims each to the filled part and its source by the same share. The state is only read here, so
 * every draw follows the current properties.
 */
namespace Vobli.Engine;

/// <summary>Shows a sprite: at its native size round its own pivot while the transform has no size, else fitted to the rectangle.</summary>
public class Image : Graphic, IDrawable
{
    public Sprite? Sprite { get; set; }

    /// <summary>The share of the image that shows.</summary>
    public float Fill
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public FillFrom FillFrom { get; set; }

    /// <summary>Repeats the sprite over the rectangle instead of stretching it.</summary>
    public bool Tiled { get; set; }

    /// <summary>The rectangle that the image covers, from the object's pivot.</summary>
    public Rect Area => Transform.Rect is var rect && rect.Size != Vector2.Zero ? rect : Sprite?.Bounds ?? default;

    /// <summary>
    /// In fractions of the area, with Y upwards: a Fill of 0.25 from the right gives X from 0.75 to
    /// 1.
    /// </summary>
    private Rect FilledPart => FillFrom switch
    {
        FillFrom.Left => new(Vector2.Zero, new Vector2(Fill, 1)),
        FillFrom.Right => new(new Vector2(1 - Fill, 0), Vector2.One),
        FillFrom.Bottom => new(Vector2.Zero, new Vector2(1, Fill)),
        _ => new(new Vector2(0, 1 - Fill), Vector2.One),
    };

    /// <summary>
    /// With no size, Area falls back to the sprite's own bounds.
    /// </summary>
    public void SetNativeSize() => Transform.Size = Vector2.Zero;

    void IDrawable.Draw(ref Brush brush, DrawList list) => Draw(ref brush, list);

    private protected virtual void Draw(ref Brush brush, DrawList list)
    {
        if (Enabled && Sprite is not null)
        {
            // Tinting a copy keeps this image's colour off whatever is drawn later with the
            // caller's brush.
            Brush own = brush;
            own.Tint(Colour, Material);
            DrawSprite(own, list);
        }
    }

    private protected void DrawSprite(in Brush brush, DrawList list)
    {
        if (Sprite?.In(brush.Palette) is not { } sprite)
        {
            return;
        }

        Rect area = Area;
        // Tiling wins over slicing when both are set.
        if (Tiled)
        {
            DrawTiles(sprite, area, brush, list);
        }
        else if (sprite.Slice > 0)
        {
            DrawSlices(sprite, area, brush, list);
        }
        else
        {
            // The same fractions cut source and target, so a partial fill crops the sprite instead
            // of squeezing it.
            list.Add(sprite, FilledPart, area.Part(FilledPart), brush);
        }
    }

    private void DrawTiles(Sprite sprite, Rect area, in Brush brush, DrawList list)
    {
        Vector2 size = sprite.Bounds.Size;
        // Tiles start at the top left, so those that overhang are cut at the right and bottom.
        for (float top = area.Max.Y; top > area.Min.Y; top -= size.Y)
        {
            for (float left = area.Min.X; left < area.Max.X; left += size.X)
            {
                var tile = new Rect(new Vector2(left, top - size.Y), new Vector2(left + size.X, top));
                DrawPiece(sprite, Rect.Unit, tile, area.Part(FilledPart), brush, list);
            }
        }
    }

    private void DrawSlices(Sprite sprite, Rect area, in Brush brush, DrawList list)
    {
        Vector2 cut = new Vector2(sprite.Slice) / sprite.Bounds.Size;
        // Borders keep their size unless the area is too small: a slice of 10 in an area 100 by 12
        // shrinks to 6, so opposite borders meet without overlapping.
        var border = new Vector2(Math.Min(sprite.Slice, Math.Min(area.Size.X, area.Size.Y) / 2));
        ReadOnlySpan<Vector2> from = [Vector2.Zero, cut, Vector2.One - cut, Vector2.One];
        ReadOnlySpan<Vector2> to = [area.Min, area.Min + border, area.Max - border, area.Max];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                DrawPiece(sprite, Cell(from, column, row), Cell(to, column, row), area.Part(FilledPart), brush, list);
            }
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        new(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));

    /// <summary>Draws as much of a piece as lies in the shown rectangle.</summary>
    private static void DrawPiece(Sprite sprite, Rect source, Rect piece, Rect shown, in Brush brush, DrawList list)
    {
        Rect left = piece.Intersect(shown);
        if (!left.IsEmpty)
        {
            // A tile from 80 to 120 shown only up to 100 takes the left half of its source.
            list.Add(sprite, source.Part(new Rect((left.Min - piece.Min) / piece.Size, (left.Max - piece.Min) / piece.Size)), left, brush);
        }
    }
}
