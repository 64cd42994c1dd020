/*
 * Switches sets of touch buttons on and off through one static instance that outlives scene loads.
 * SetControls hides all four groups before it shows one, and SetTutorialInput hides them and then
 * shows a prompt's own list. Both end in ActivateObjects, which filters by the kind of control in
 * use at that moment.
 */
namespace Vobli;

/// <summary>Shows the group of on-screen buttons that the current screen needs.</summary>
public sealed class TouchController : Component
{
    public static TouchController instance = null!;

    public Entity containerGO = null!;
    public Entity[] flowButtons = [];
    public Entity[] gameButtons = [];
    public Entity[] splashButtons = [];
    public Entity[] textButtons = [];
    public List<TutorInput> tutorialInput = [];
    public Entity[] buttonsToShowEvenWithJoysticks = [];

    /// <summary>
    /// The first four values are indexes into the groups array of SetControls and must keep its
    /// order. None is 4, past the array's end, so it shows nothing.
    /// </summary>
    public enum ControlsType
    {
        Flow,
        Game,
        Splash,
        Text,
        None,
    }

    public void SetControls(ControlsType ct)
    {
        Entity[][] groups = [flowButtons, gameButtons, splashButtons, textButtons];
        foreach (Entity button in groups.SelectMany(group => group))
        {
            button.SetActive(false);
        }

        ActivateObjects(groups.ElementAtOrDefault((int)ct) ?? []);
    }

    /// <summary>Shows the buttons; with a controller, only those that it cannot stand in for.</summary>
    public void ActivateObjects(IEnumerable<Entity> buttons)
    {
        bool touchOnly = ControlUtils.Instance.GetCurrentControlType() == ControlUtils.ControlType.TouchOnly;
        foreach (Entity button in buttons)
        {
            button.SetActive(touchOnly || buttonsToShowEvenWithJoysticks.Contains(button));
        }
    }

    public void SetTutorialInput(int tutorialInputIdx)
    {
        SetControls(ControlsType.None);
        // An index outside the list, such as -1, shows no buttons.
        ActivateObjects(tutorialInput.ElementAtOrDefault(tutorialInputIdx)?.inputs ?? []);
    }

    public void SetVisible(bool b) => containerGO.SetActive(b);

    public void SetContainerSize() => containerGO.Transform.Size = Transform.Rect.Size;

    protected override void OnCreate()
    {
        instance = this;
        Entity.KeepAcrossScenes();
    }
}
