using Microsoft.Xna.Framework.Graphics;

namespace Vobli.Desktop;

/// <summary>One texture that holds the rasters drawn lately, on shelves, so that a picture takes few draw calls.</summary>
internal sealed class Atlas(GraphicsDevice device, int side) : IDisposable
{
    private const int ShelfStep = 8;

    private static int fillings;

    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private int filling = ++fillings;

    public Texture2D Texture { get; } = new(device, side, side);

    public static int SideFor(float screenScale) => screenScale <= 1.1f ? 2048 : 4096;

    public bool Suits(Raster raster) => raster.Width <= side / 2 && raster.Height <= side / 4;

    /// <summary>Sees to it that a raster is in the atlas; false when there is no room.</summary>
    public bool TryHold(Raster raster)
    {
        if (raster.Place.Filling == filling)
        {
            return true;
        }

        if (FindRoom(raster.Width, (raster.Height + ShelfStep - 1) / ShelfStep * ShelfStep) is not { } corner)
        {
            return false;
        }

        uint[] pixels = raster.Pixels.Result;
        Texture.SetData(0, new Xna.Rectangle(corner.X, corner.Y, raster.Width, raster.Height), pixels, 0, pixels.Length);
        raster.Place = (filling, corner);
        return true;
    }

    /// <summary>Forgets all that it holds. What is still drawn comes back from its raster's pixels.</summary>
    public void Empty()
    {
        shelves.Clear();
        filling = ++fillings;
    }

    public void Dispose() => Texture.Dispose();

    private Xna.Point? FindRoom(int width, int height)
    {
        int index = shelves.FindIndex(shelf => shelf.Height >= height && shelf.Height <= height * 3 / 2 && shelf.Used + width <= side);
        if (index < 0)
        {
            int top = shelves.Count == 0 ? 0 : shelves[^1].Top + shelves[^1].Height;
            if (top + height > side)
            {
                return null;
            }

            index = shelves.Count;
            shelves.Add((top, height, 0));
        }

        var found = shelves[index];
        shelves[index] = found with { Used = found.Used + width };
        return new Xna.Point(found.Used, found.Top);
    }
}
