namespace Vobli;

/// <summary>
/// Shows its object, a glyph or a hint, only with certain kinds of control, and follows the player from one to another.
/// </summary>
public sealed class FilterByPlatform : Component
{
    public bool touchOnly;
    public bool xbox;
    public bool psx;
    public bool keyboard;

    /// <summary>The input player whose controls count.</summary>
    public int player;

    public void ApplyFilter()
    {
        if (Entity.IsActive)
        {
            StopAllRoutines();
            StartRoutine(Filter());
        }
    }

    protected override void OnEnable()
    {
        Input.DeviceInUseChanged += ApplyFilter;
        ApplyFilter();
    }

    protected override void OnFirstFrame() => ApplyFilter();

    protected override void OnDisable() => Input.DeviceInUseChanged -= ApplyFilter;

    private IEnumerator<Wait> Filter()
    {
        if (!Input.IsReady)
        {
            yield return Wait.Until(() => Input.IsReady);
        }

        // Hidden rather than deactivated, or it could never come back when the device changes.
        Transform.Visible = ControlUtils.ControlTypeOf(Input.Players[player]) switch
        {
            ControlUtils.ControlType.TouchOnly => touchOnly,
            ControlUtils.ControlType.Xbox => xbox,
            ControlUtils.ControlType.PS4 => psx,
            _ => keyboard,
        };
    }
}
