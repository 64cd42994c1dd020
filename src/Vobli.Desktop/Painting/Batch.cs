using Microsoft.Xna.Framework.Graphics;

namespace Vobli.Desktop;

/// <summary>Gathers quads in world units, and draws them in one call for as long as texture and clip stay the same.</summary>
internal sealed class Batch : IDisposable
{
    private const int Capacity = 4096;

    private static readonly short[] Indices =
        [.. Enumerable.Range(0, Capacity).SelectMany(_ => new[] { 0, 1, 2, 2, 1, 3 }, (quad, corner) => (short)((4 * quad) + corner))];

    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4 * Capacity];
    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private Letterbox target;
    private Rect clip;
    private int count;

    public Batch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            Projection = Xna.Matrix.CreateOrthographic(Canvas.Screen.Size.X, Canvas.Screen.Size.Y, -1, 1),
        };
    }

    public void Begin(Letterbox letterbox)
    {
        (target, clip) = (letterbox, Canvas.Screen);
        device.Viewport = new Viewport(letterbox.Pixels);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipping;
        device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    /// <summary>Cuts the next quad, which covers <paramref name="extent"/>. The present clip stays if it would cut the same.</summary>
    public void Clip(Rect wanted, Rect extent)
    {
        if (extent.Intersect(wanted) != extent.Intersect(clip))
        {
            Flush();
            clip = wanted;
        }
    }

    /// <param name="source">Texture coordinates; <see cref="Rect.Min"/> belongs to the lower left corner of the area.</param>
    /// <param name="colour">Premultiplied, so that an alpha of 0 adds light.</param>
    public void Add(Texture2D texture, Rect source, Rect area, in Matrix3x2 matrix, Vector4 colour)
    {
        if (texture != effect.Texture || count == Capacity)
        {
            Flush();
            effect.Texture = texture;
        }

        var packed = new Xna.Color(colour);
        for (int corner = 0; corner < 4; corner++)
        {
            Vector2 at = Vector2.Transform(Corner(area, corner), matrix);
            vertices[(4 * count) + corner] = new VertexPositionColorTexture(new Xna.Vector3(at.X, at.Y, 0), packed, Corner(source, corner));
        }

        count++;
    }

    public void Flush()
    {
        if (count > 0)
        {
            device.ScissorRectangle = target.ToPixels(clip);
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, 4 * count, Indices, 0, 2 * count);
            count = 0;
        }
    }

    public void Dispose()
    {
        effect.Dispose();
        clipping.Dispose();
    }

    private static Vector2 Corner(Rect rect, int index) =>
        new(index % 2 == 0 ? rect.Min.X : rect.Max.X, index < 2 ? rect.Min.Y : rect.Max.Y);
}
