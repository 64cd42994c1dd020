/*
 * Paints a draw list in two layers: the quads before OverlayStart, either straight to the screen
 * or by way of a render target whose colour channels are then shifted apart, and the overlay on
 * top, which is never split. ArtStore picks the rasters first, Upload finds each a place in the
 * atlas or a texture of its own, and Batch gathers the quads. Since Batch draws late, it must be
 * flushed before anything that its waiting quads depend on changes.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Vobli.Desktop;

/// <summary>Paints draw lists with the graphics card.</summary>
internal sealed class Painter(GraphicsDevice device, ArtStore art) : IDisposable
{
    /// <summary>
    /// Min is (0, 1) and Max is (1, 0), because texture rows run downwards while the world's y runs
    /// up.
    /// </summary>
    private static readonly Rect WholeTexture = new(Vector2.UnitY, Vector2.UnitX);

    private readonly Batch batch = new(device);
    private readonly Texture2D white = WhiteTexture(device);
    private Atlas atlas = new(device, Atlas.SideFor(art.ScreenScale));
    private RenderTarget2D? unsplit;

    public void Paint(DrawList list, Letterbox letterbox)
    {
        // Done while the batch is empty, since waiting quads could still refer to the atlas that
        // is disposed here.
        FitAtlas(letterbox.Scale);
        art.Choose(list, letterbox.Scale);
        if (list.Split.IsNone)
        {
            Begin(letterbox, list.Background);
            PaintQuads(list, 0, list.OverlayStart);
        }
        else
        {
            PaintSplit(list, letterbox);
        }

        PaintQuads(list, list.OverlayStart, list.Quads.Length);
        batch.Flush();
        art.EndPicture();
    }

    /// <summary>Draws one quad that shows nothing, so that the first picture does not wait for the shader.</summary>
    public void Warm(Letterbox letterbox)
    {
        batch.Begin(letterbox);
        batch.Add(white, WholeTexture, Canvas.Screen, Matrix3x2.Identity, Vector4.Zero);
        batch.Flush();
    }

    public void Dispose()
    {
        batch.Dispose();
        white.Dispose();
        atlas.Dispose();
        unsplit?.Dispose();
    }

    private static Texture2D WhiteTexture(GraphicsDevice device)
    {
        var texture = new Texture2D(device, 1, 1);
        texture.SetData([Xna.Color.White]);
        return texture;
    }

    /// <summary>
    /// The blend adds the source to the target times one minus the source's alpha. With an alpha of
    /// 0 the target stays whole and the colour is added as light.
    /// </summary>
    private static Vector4 Premultiplied(Colour colour, float alpha, bool additive) =>
        new(colour.R * alpha, colour.G * alpha, colour.B * alpha, additive ? 0 : alpha);

    private void FitAtlas(float scale)
    {
        // The atlas only grows. A new one has a new filling number, so rasters placed in the old
        // one no longer match and are uploaded again.
        if (Atlas.SideFor(scale) > atlas.Texture.Width)
        {
            atlas.Dispose();
            atlas = new Atlas(device, Atlas.SideFor(scale));
        }
    }

    private void Begin(Letterbox letterbox, Colour background)
    {
        // The clear covers the bars as well, so with bars it is black and the background becomes a
        // quad over the picture alone.
        bool hasBars = letterbox.Pixels.Location != Xna.Point.Zero;
        device.Clear(ClearOptions.Target, new Xna.Color((hasBars ? Colour.Black : background).ToVector()), 0, 0);
        batch.Begin(letterbox);
        if (hasBars)
        {
            batch.Add(white, WholeTexture, Canvas.Screen, Matrix3x2.Identity, background.ToVector());
        }
    }

    private void PaintSplit(DrawList list, Letterbox letterbox)
    {
        // The render target is just as large as the picture, so the picture lies at its corner,
        // without bars.
        var whole = new Letterbox(letterbox.Pixels with { Location = Xna.Point.Zero });
        if (unsplit?.Bounds != whole.Pixels)
        {
            unsplit?.Dispose();
            unsplit = new RenderTarget2D(device, whole.Pixels.Width, whole.Pixels.Height);
        }

        device.SetRenderTarget(unsplit);
        Begin(whole, list.Background);
        PaintQuads(list, 0, list.OverlayStart);
        // Quads still waiting when the target changes would land on the screen instead.
        batch.Flush();
        device.SetRenderTarget(null);
        // Black, because the channels are added up on top of it.
        Begin(letterbox, Colour.Black);
        foreach (var (channel, shift) in list.Split.Channels)
        {
            // To move the picture right, each point must read further left, hence the minus; v
            // runs down, so upward shifts keep their sign. A shift of a quarter of the screen's
            // width to the right gives a slip of -0.25.
            Vector2 slip = shift / Canvas.Screen.Size * new Vector2(-1, 1);
            var source = new Rect(WholeTexture.Min + slip, WholeTexture.Max + slip);
            batch.Add(unsplit, source, Canvas.Screen, Matrix3x2.Identity, Premultiplied(channel, 1, additive: true));
        }
    }

    /// <summary>
    /// Chosen and Negatives are indexed like list.Quads, so this holds only for the list last given
    /// to art.Choose.
    /// </summary>
    private void PaintQuads(DrawList list, int start, int end)
    {
        for (int i = start; i < end; i++)
        {
            ref readonly Quad quad = ref list.Quads[i];
            batch.Clip(quad.Clip, quad.Area.Transformed(quad.Matrix));
            Add(quad, art.Chosen[i], Premultiplied(quad.Light, quad.Light.A, quad.Additive));
            if (art.Negatives[i] is { } negative)
            {
                // The first pass has already dimmed what lies behind by the quad's alpha, so the
                // negative only adds its light, faded by that same alpha.
                Add(quad, negative, Premultiplied(quad.Dark, quad.Light.A, additive: true));
            }
        }
    }

    private void Add(in Quad quad, Raster raster, Vector4 colour)
    {
        var (texture, corner) = Upload(raster);
        var size = new Vector2(texture.Width, texture.Height);
        // The frame around the raster is left out on all sides. The lower edge has the larger y,
        // as rows are counted from the top.
        Vector2 lowerLeft = new Vector2(corner.X + Raster.Frame, corner.Y + raster.Height - Raster.Frame) / size;
        Vector2 upperRight = new Vector2(corner.X + raster.Width - Raster.Frame, corner.Y + Raster.Frame) / size;
        batch.Add(texture, new Rect(lowerLeft, upperRight).Part(quad.Source), quad.Area, quad.Matrix, colour);
    }

    private (Texture2D Texture, Xna.Point Corner) Upload(Raster raster)
    {
        if (raster.OwnTexture is null && !atlas.Suits(raster))
        {
            // Making a texture binds it behind the device's back, so quads that were still waiting would be drawn with it.
            batch.Flush();
            raster.OwnTexture = new Texture2D(device, raster.Width, raster.Height);
            raster.OwnTexture.SetData(raster.Pixels.Result);
            // The texture has its copy by now. From here on OwnTexture is set, so the discarded
            // pixels, which would throw, are not asked for again.
            raster.Pixels.Discard();
        }

        if (raster.OwnTexture is not null)
        {
            return (raster.OwnTexture, Xna.Point.Zero);
        }

        // When the atlas is full, the waiting quads are drawn before their places are given away.
        // The second try succeeds, because Suits admits nothing wider than half the atlas or
        // higher than a quarter.
        while (!atlas.TryHold(raster))
        {
            batch.Flush();
            atlas.Empty();
        }

        return (atlas.Texture, raster.Place.Corner);
    }
}
