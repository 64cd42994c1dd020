/*
 * Switches on one line of the card and fills it from the level's outcome: the map and key lines
 * get a tick and one of two icons, the counted lines a number.
 */
namespace Vobli;

/// <summary>One line on the card at a level's end: the map, the key, the enemies beaten or the feathers.</summary>
public sealed class InfoContainerHandler : Component
{
    public Image check_img = null!;
    public Image icon_img = null!;
    public IconType iconType;
    public Label textfield_txt = null!;
    public Sprite? iconOn;
    public Sprite? iconOff;

    public enum IconType
    {
        Map,
        Key,
        Enemies,
        Collectable,
    }

    public void Show()
    {
        Entity.SetActive(true);
        switch (iconType)
        {
            case IconType.Map or IconType.Key:
                bool found = iconType == IconType.Map ? GameConfig.instance.HAS_MAP : GameConfig.instance.HAS_KEY;
                icon_img.Sprite = found ? iconOn : iconOff;
                check_img.Entity.SetActive(found);
                break;
            case IconType.Enemies:
                ShowCount(Persistence.instance.enemiesKilledCount);
                break;
            case IconType.Collectable:
                // The icon only tells none from some: 0 feathers give iconOff, and 1 or 12 both
                // give iconOn with the number beside it.
                icon_img.Sprite = Persistence.instance.FeathersCount > 0 ? iconOn : iconOff;
                ShowCount(Persistence.instance.FeathersCount);
                break;
        }
    }

    /// <summary>
    /// Hides the tick, which belongs to the map and key lines. A count of zero is still written, as
    /// "0".
    /// </summary>
    private void ShowCount(int count)
    {
        textfield_txt.Text = $"{count}";
        check_img.Entity.SetActive(false);
    }
}
