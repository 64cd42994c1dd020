/*
 * Ties one channel of one object to the value found there at binding, so that animation can be
 * laid over it and undone. Bind finds the objects and captures their rest values; ClipPlayer then
 * calls Apply with a track's value, and Restore when the coming clip leaves the property alone.
 * Both go through Write, which alone sets the object. Binding has to come before the first pose,
 * or that pose would be taken for the rest.
 */
namespace Vobli.Engine;

/// <summary>One property of one object that clips write to, with the value that it rests at.</summary>
internal sealed class AnimatedProperty
{
    private readonly Transform target;
    private readonly Channel channel;
    private readonly Graphic? graphic;
    private readonly Vector4 rest;
    private readonly object? restArt;

    private AnimatedProperty(Transform target, Channel channel, SourceLine source)
    {
        (this.target, this.channel) = (target, channel);
        graphic = target.Entity.Get<Graphic>();
        // Any graphic has a colour, but fill and sprite need an Image. The casts below and in
        // Write rely on this check.
        if ((channel == Channel.Colour && graphic is null) || (channel is Channel.Fill or Channel.Sprite && graphic is not Image))
        {
            throw source.Error($"{target.Entity.Path} has no image whose {channel} could be animated");
        }

        restArt = channel == Channel.Palette ? target.Palette : (graphic as Image)?.Sprite;
        // Sprite and palette fall to the last case too; their number goes unused, since Write
        // takes only the art for them.
        rest = channel switch
        {
            Channel.Move or Channel.Position => new Vector4(target.Position, 0, 0),
            Channel.Scale => new Vector4(target.Scale, 0, 0),
            Channel.Size => new Vector4(target.Size, 0, 0),
            Channel.Rotation => new Vector4(target.Rotation),
            Channel.Alpha => new Vector4(target.Alpha),
            Channel.Colour => graphic!.Colour.ToVector(),
            Channel.Fill => new Vector4(((Image)graphic!).Fill),
            Channel.Visible => new Vector4(target.Visible ? 1 : 0),
            _ => new Vector4(target.Entity.ActiveSelf ? 1 : 0),
        };
    }

    /// <summary>
    /// Finds what a track's target names: <c>self</c>, or every object of that name below the root, but not inside another
    /// clip player. <c>a/b</c> looks for b below a, and a closing <c>?</c> allows that nothing is found.
    /// </summary>
    public static AnimatedProperty[] Bind(Transform root, string target, Channel channel, SourceLine source)
    {
        // Each name narrows the search: for a/b the list goes from the root to the objects named
        // a, then to those named b below them. A lone self leaves just the root.
        List<Transform> found = [root];
        foreach (string name in target.TrimEnd('?').Split('/').Where(name => name != "self"))
        {
            List<Transform> above = found;
            found = [];
            above.ForEach(parent => FindNamed(parent, name, found));
        }

        return found.Count > 0 || target.EndsWith('?')
            ? [.. found.Select(transform => new AnimatedProperty(transform, channel, source))]
            : throw source.Error($"nothing under {root.Entity.Path} is named '{target}'");
    }

    /// <summary>
    /// Works from the rest value and not the present one, so repeated calls do not pile up. A move
    /// of (0, -3) on a rest of (10, 5) gives (10, 2), and a scale of 1.5 on a rest of 2 gives 3.
    /// </summary>
    public void Apply(Vector4 value, object? art) => Write(
        channel switch
        {
            Channel.Move or Channel.Rotation => rest + value,
            Channel.Scale => rest * value,
            _ => value,
        },
        art);

    public void Restore() => Write(rest, restArt);

    private static void FindNamed(Transform parent, string name, List<Transform> found)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.Child(i);
            // A match is not searched further, so a namesake inside it is left out. The name is
            // tested before the clip player, so an object with its own player can be found
            // although nothing below it can.
            if (child.Entity.Name == name)
            {
                found.Add(child);
            }
            else if (child.ChildCount > 0 && child.Entity.Get<ClipPlayer>() is null)
            {
                FindNamed(child, name, found);
            }
        }
    }

    private void Write(Vector4 value, object? art)
    {
        switch (channel)
        {
            // Both channels set the position; for a move, Apply has already added the rest.
            case Channel.Move or Channel.Position:
                target.Position = value.AsVector2();
                break;
            case Channel.Scale:
                target.Scale = value.AsVector2();
                break;
            case Channel.Size:
                target.Size = value.AsVector2();
                break;
            case Channel.Rotation:
                target.Rotation = value.X;
                break;
            case Channel.Alpha:
                target.Alpha = value.X;
                break;
            case Channel.Colour:
                graphic!.Colour = Colour.FromVector(value);
                break;
            case Channel.Fill:
                ((Image)graphic!).Fill = value.X;
                break;
            case Channel.Visible:
                target.Visible = value.X > 0;
                break;
            case Channel.Active:
                target.Entity.SetActive(value.X > 0);
                break;
            case Channel.Sprite:
                ((Image)graphic!).Sprite = (Sprite?)art;
                break;
            case Channel.Palette:
                target.Palette = (Palette?)art;
                break;
        }
    }
}
