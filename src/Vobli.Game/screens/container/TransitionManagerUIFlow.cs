namespace Vobli;

/// <summary>Lists the switches between screens that the container covers in a special way.</summary>
public sealed class TransitionManagerUIFlow
{
    public ScreenFadeTransition[] screenFadeTransition = [];

    /// <summary>The cover of the switch from <see cref="screenOut"/> to <see cref="screen"/>.</summary>
    public sealed class ScreenFadeTransition
    {
        public ScreensUIID screenOut;
        public TransitionScreen2ScreenUIID transition;
        public ScreensUIID screen;
    }
}
