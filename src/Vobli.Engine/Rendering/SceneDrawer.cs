/*
 * Turns the object tree into a flat list of quads. Visit and Paint call each other down the tree
 * with a brush that carries the inherited matrix, palette and fade, but a canvas that sorts by
 * itself goes into Waiting with its brush. Once the roots are done, the waiting canvases are
 * painted from the rearmost forward. Both entry points fill and drain the shared Waiting, so their
 * calls must not overlap.
 */
namespace Vobli.Engine;

/// <summary>Walks the scenes and lists what is to be painted. Drawing changes nothing in the game.</summary>
public static class SceneDrawer
{
    private static readonly List<(Canvas Canvas, Brush Brush)> Waiting = [];

    /// <summary>Fills the list with the screen as a player sees it now.</summary>
    public static void Draw(DrawList list)
    {
        list.Clear();
        for (int i = 0; i < Scenes.Open.Count; i++)
        {
            DrawRoots(Scenes.Open[i], list);
        }

        DrawRoots(Scenes.Kept, list);
        Camera? camera = Camera.Top;
        // Quads painted so far stay only if the top camera is the main one. The waiting canvases
        // remain either way, to be matched against the top camera.
        if (camera != Camera.Main)
        {
            list.Clear();
        }

        list.Background = camera?.Background.WithAlpha(1) ?? Colour.Black;
        list.Split = camera?.RunImageEffects() ?? default;
        list.OverlayStart = list.Quads.Length;
        DrawWaitingCanvases(list, camera);
    }

    /// <summary>Adds one object and all below it, as seen through a matrix and cut to a rectangle of one's own.</summary>
    public static void DrawAlone(Entity entity, Matrix3x2 view, Rect clip, DrawList list)
    {
        // Only the object's own switch counts here, not its ancestors', and canvases are painted
        // whatever their camera.
        Visit(entity.Transform, new Brush { Matrix = view, Clip = clip }, list);
        while (Waiting.Count > 0)
        {
            var (canvas, brush) = TakeRearmost();
            Paint(canvas.Transform, brush, list);
        }
    }

    private static void DrawRoots(Scene scene, DrawList list)
    {
        for (int i = 0; i < scene.Roots.Count; i++)
        {
            Visit(scene.Roots[i].Transform, new Brush(), list);
        }
    }

    private static void DrawWaitingCanvases(DrawList list, Camera? camera)
    {
        // Painting a canvas can add nested ones, hence the loop until none is left. A canvas of
        // another camera is taken off unpainted.
        while (Waiting.Count > 0)
        {
            var (canvas, brush) = TakeRearmost();
            if (canvas.Overlay)
            {
                Paint(canvas.Transform, brush, list);
            }
            else if ((canvas.Camera.IfAlive() ?? Camera.Main) == camera)
            {
                Paint(canvas.Transform, brush, list);
                list.OverlayStart = list.Quads.Length;
            }
        }
    }

    private static (Canvas, Brush) TakeRearmost()
    {
        int rearmost = 0;
        for (int i = 1; i < Waiting.Count; i++)
        {
            rearmost = Waiting[i].Canvas.IsBehind(Waiting[rearmost].Canvas) ? i : rearmost;
        }

        var taken = Waiting[rearmost];
        Waiting.RemoveAt(rearmost);
        return taken;
    }

    private static void Visit(Transform transform, in Brush inherited, DrawList list)
    {
        if (!transform.Entity.ActiveSelf || !transform.Visible || transform.Alpha <= 0)
        {
            return;
        }

        Brush brush = inherited;
        brush.Matrix = transform.LocalMatrix * brush.Matrix;
        brush.Palette = transform.Palette ?? brush.Palette;
        brush.Fade(Math.Min(transform.Alpha, 1));
        foreach (IDrawable drawable in transform.Entity.Drawables)
        {
            if (drawable is Canvas canvas && (canvas.OverrideSorting || !brush.InCanvas))
            {
                Waiting.Add((canvas, brush));
                // The subtree waits with its canvas. Paint later uses the stored brush as it is,
                // so the transform is not applied twice.
                return;
            }
        }

        Paint(transform, brush, list);
    }

    private static void Paint(Transform transform, Brush brush, DrawList list)
    {
        foreach (IDrawable drawable in transform.Entity.Drawables)
        {
            // Passed by reference: what one drawable changes in the brush holds for the next and
            // for the children, but not for siblings.
            drawable.Draw(ref brush, list);
        }

        for (int i = 0; brush.Light.A > 0 && i < transform.ChildCount; i++)
        {
            Visit(transform.Child(i), brush, list);
        }
    }
}
