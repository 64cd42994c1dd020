namespace Vobli;

/// <summary>Lets a button open or close pop-ups.</summary>
public sealed class PopUp : ContainerButton
{
    public string openPopUp = "";

    public void OnClick() => MultipleScenes.OpenPopUp(openPopUp);

    public void ClosePopUp() => MultipleScenes.ClosePopUp();

    public void CloseAllPopUp() => MultipleScenes.CloseAllPopUp();
}
