namespace Vobli;

/// <summary>The scenes that can be opened over a screen.</summary>
public enum PopUpUIID
{
    settings1,
    multiplayer_privilege,
}
