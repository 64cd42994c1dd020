namespace Vobli;

/// <summary>How the container covers a switch from one screen to another.</summary>
public enum TransitionScreen2ScreenUIID
{
    none,
    fade,
}
