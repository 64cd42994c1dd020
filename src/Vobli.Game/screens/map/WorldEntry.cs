/*
 * Plays the drop as a chain of clips: Begin shows the cross-hair, and AnimationComplete, called by
 * the map with each event name, hides the finished part and shows the next. The blast starts on
 * "start_bomb", which the landing clip raises, and its own "vobli_enter" hides it again. The map
 * answers the same two events by showing the duck and playing the middle slot's "CenterZoomOut".
 */
namespace Vobli;

/// <summary>The duck's drop into a world: a cross-hair, a ray, the landing and a blast, all in its colour.</summary>
public sealed class WorldEntry : Component
{
    public Animator anticipationAnimator = null!;
    public Animator rayAnimator = null!;
    public Animator landAnimator = null!;
    public Animator explosionAnimator = null!;

    /// <summary>By skin.</summary>
    public Colour[] vobliColors = [];

    private int skin;

    public void Begin(WorldData world, int skin)
    {
        // Kept because the blast picks its clip by skin several events later.
        this.skin = skin;
        Transform.Position = new Vector2(world.offestTravelAnimationX, world.offestTravelAnimationY);
        ShowTinted(anticipationAnimator, "cross_map");
    }

    /// <summary>Lets each part follow on the one before.</summary>
    public void AnimationComplete(string animationName)
    {
        switch (animationName)
        {
            case "cross_map":
                anticipationAnimator.Hide();
                ShowTinted(rayAnimator, "ray");
                break;
            case "ray":
                rayAnimator.Hide();
                ShowTinted(landAnimator, "land");
                break;
            case "land":
                landAnimator.Hide();
                break;
            case "start_bomb":
                explosionAnimator.Show(ExplosionClip(skin));
                break;
            case "vobli_enter":
                explosionAnimator.Hide();
                break;
        }
    }

    public override void CheckContent()
    {
        anticipationAnimator.ExpectScreenEvent("cross_map", "cross_map");
        rayAnimator.ExpectScreenEvent("ray", "ray");
        landAnimator.ExpectScreenEvent("land", "start_bomb");
        for (int each = 1; each <= vobliColors.Length; each++)
        {
            explosionAnimator.ExpectScreenEvent(ExplosionClip(each), "vobli_enter");
        }
    }

    /// <summary>
    /// The first skin's clip has no number: skin 1 gives "explode", skin 3 gives "explode3".
    /// </summary>
    private static string ExplosionClip(int skin) => skin == 1 ? "explode" : $"explode{skin}";

    private void ShowTinted(Animator part, string clipName)
    {
        // Skins count from 1 and colours from 0, so skin 2 takes vobliColors[1].
        part.Entity.Require<Image>().Colour = vobliColors[skin - 1];
        part.Show(clipName);
    }
}
