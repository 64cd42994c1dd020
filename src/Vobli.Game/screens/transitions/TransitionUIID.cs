namespace Vobli;

/// <summary>The ways in which a part of a screen can come or go.</summary>
public enum TransitionUIID
{
    default_enter,
    default_leave,
    fade_leave,
    fade_enter,
    leave_up_down,
    enter_up_down,
    from_up,
    from_down,
    from_left,
    from_right,
    to_up,
    to_down,
    to_left,
    to_right,
}
