/*
 * Builds copies of a template, switches their objects on or off, plays a clip on one and records
 * what is drawn at chosen times. Time passes by stepping the whole runtime, so poses are what the
 * game itself would show. ClipsMatching supplies clip names for Poses, and ViewOf then finds one
 * view that fits all the poses of a call.
 */
using System.Text.RegularExpressions;

namespace Vobli.Workbench;

/// <summary>A template that poses for pictures.</summary>
/// <param name="playerName">The object whose clips are played; the first that has any when null.</param>
internal sealed class Model(Template template, Palette? palette, string? playerName, string[] shown, string[] hidden)
{
    private const float Margin = 6;

    /// <summary>
    /// Far larger than the screen, so that parts lying outside it are recorded too.
    /// </summary>
    private static readonly Rect Everywhere = Canvas.Screen.Grown(8000);

    /// <summary>
    /// A template without a canvas, or whose canvas overrides sorting, is framed by its contents
    /// instead of the screen.
    /// </summary>
    private bool IsScreen => template.Build().Find<Canvas>() is { OverrideSorting: false };

    /// <summary>
    /// The pattern may match anywhere in a name, so an empty one takes every clip.
    /// </summary>
    public IEnumerable<Clip> ClipsMatching(string pattern) =>
        PlayerIn(template.Build()).Clips!.Clips.Where(clip => Regex.IsMatch(clip.Name, pattern));

    /// <summary>Runs a fresh copy, and draws it at each of the rising times.</summary>
    public List<DrawList> Poses(string? clipName, float[] times)
    {
        Entity stage = Entity.Create("stage");
        stage.Transform.Size = Canvas.Screen.Size;
        Entity copy = Dress(template.Build()).Place(stage.Transform);
        if (clipName is not null)
        {
            Play(PlayerIn(copy), clipName);
        }

        var poses = new List<DrawList>();
        int start = Time.Frame;
        foreach (float time in times)
        {
            // Counted from the start and not from the last pose, so rounding doesn't add up. Were
            // there 60 frames to the second, 0.5 s would be reached after 30 steps; time 0 needs
            // none. The clock can't go back, hence the rising times.
            while (Time.Frame - start < Math.Round(time * Time.FramesPerSecond))
            {
                Runtime.Step();
            }

            poses.Add(new DrawList());
            SceneDrawer.DrawAlone(stage, Matrix3x2.Identity, Everywhere, poses[^1]);
        }

        // Later calls step the same runtime, and this copy should no longer take part.
        stage.SetActive(false);
        return poses;
    }

    /// <summary>The part of the world that shows all the poses.</summary>
    public Rect ViewOf(List<DrawList> poses) => IsScreen ? Canvas.Screen : poses
        .SelectMany(pose => pose.Quads.ToArray())
        .Select(quad => quad.Area.Transformed(quad.Matrix).Intersect(quad.Clip))
        .DefaultIfEmpty(Rect.Unit)
        .Aggregate((all, next) => all.Union(next))
        .Grown(Margin);

    private static void Play(ClipPlayer player, string clipName)
    {
        player.ExpectClips(clipName);
        // A player may sit under objects that are switched off. This comes after Dress, so it
        // overrides the hidden names for the player and its ancestors.
        for (Entity? above = player.Entity; above is not null; above = above.Parent)
        {
            above.SetActive(true);
        }

        player.Enabled = true;
        (player as Animator)?.Play(clipName, 0);
        (player as Skeleton)?.Play(clipName, player.Clips!.Find(clipName)!.Loops);
    }

    private static IEnumerable<Transform> Tree(Transform root) => root.Children.SelectMany(Tree).Prepend(root);

    private Entity Dress(Entity copy)
    {
        copy.SetActive(true);
        copy.Transform.Palette = palette ?? copy.Transform.Palette;
        foreach (Transform part in Tree(copy.Transform).ToList())
        {
            string name = part.Entity.Name;
            // A name both shown and hidden is shown. One in neither list keeps the state the
            // template gave it.
            part.Entity.SetActive(shown.Contains(name) || (part.Entity.ActiveSelf && !hidden.Contains(name)));
        }

        return copy;
    }

    /// <summary>
    /// The slashes make whole names match: "arm" finds "body/arm" but not "forearm", and "body/arm"
    /// works as well. Inactive objects are searched too, since Play can switch them on.
    /// </summary>
    private ClipPlayer PlayerIn(Entity copy) =>
        copy.FindAll<ClipPlayer>(includeInactive: true)
            .Find(player => player.Clips is not null && (playerName is null || $"/{player.Entity.Path}".EndsWith($"/{playerName}")))
        ?? throw new SourceLine(template.Path).Error($"no object {(playerName is null ? "" : $"named '{playerName}' ")}has clips");
}
