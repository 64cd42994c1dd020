/*
 * Switches the story's item icons between their lit and unlit sprites and keeps the feather count
 * on screen. A grab method starts the clip on an icon without changing its sprite; SetElementInHud
 * does the lighting, by item name. CheckContent ties the two together by expecting the collecting
 * event in the clip of all three icons.
 */
namespace Vobli;

/// <summary>The story's item icons: key, map and feathers. An icon lights up at an event of its grab clip.</summary>
public sealed class HUDSinglePlayer : Component
{
    public static HUDSinglePlayer instance = null!;

    public Image key_img = null!, map_img = null!, collectable_img = null!;
    public Label collectable_txt = null!;
    public Sprite sprite_key_on = null!, sprite_map_on = null!, sprite_collectable_on = null!;
    public Sprite sprite_key_off = null!, sprite_map_off = null!, sprite_collectable_off = null!;
    public Animator feedbackFeather = null!;

    private const string GrabClip = "HUD_Item_Grab";

    public void SetKey(bool on) => key_img.Sprite = on ? sprite_key_on : sprite_key_off;

    public void SetMap(bool on) => map_img.Sprite = on ? sprite_map_on : sprite_map_off;

    public void SetCollectable(bool on) => collectable_img.Sprite = on ? sprite_collectable_on : sprite_collectable_off;

    public void HideKey(bool hide) => key_img.Entity.SetActive(!hide);

    public void KeyGrabAnimationInHud() => PlayGrab(key_img);

    public void MapGrabAnimationInHud() => PlayGrab(map_img);

    public void CollectableGrabAnimationInHud()
    {
        // Play restarts nothing but the icon's clip, and the number is written at once, so the
        // feather must already be counted in Persistence.
        PlayGrab(collectable_img);
        SetCollectableText();
    }

    public void CollectFeather() => CollectableGrabAnimationInHud();

    public void VisualFeedbackFeather() => feedbackFeather.Play("enter", 0);

    public void SetCollectableText() => collectable_txt.Text = $"{Persistence.instance.FeathersCount}";

    public void SetElementInHud(string itemName)
    {
        // Names are matched exactly, including capitals, and an unknown one changes nothing. Icons
        // can be lit here but not put out.
        switch (itemName)
        {
            case "Map":
                SetMap(true);
                break;
            case "Key":
                SetKey(true);
                break;
            case "Collectable":
                SetCollectable(true);
                break;
        }
    }

    public override void CheckContent()
    {
        foreach (Image icon in (Image[])[key_img, map_img, collectable_img])
        {
            icon.Entity.Require<Animator>().ExpectEvent(GrabClip, nameof(AnimationHandler.HudItemCollected));
        }

        feedbackFeather.ExpectClips("enter");
    }

    protected override void OnCreate() => instance = this;

    private static void PlayGrab(Image icon) => icon.Entity.Require<Animator>().Play(GrabClip, 0);
}
