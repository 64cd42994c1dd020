namespace Vobli;

/// <summary>Lets a button switch the container to a screen, with no curtain.</summary>
public sealed class GoToScreenUI : ContainerButton
{
    public string gotoScreen = "";
    public bool setAsLastScreen = true;

    public void OnClick() => MultipleScenes.GoToScreen(gotoScreen, setAsLastScreen);

    public void OnClickLastScene()
    {
        if (!MultipleScenes.GoToLastScreen())
        {
            OnClick();
        }
    }
}
