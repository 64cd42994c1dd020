namespace Vobli;

/// <summary>A notice over the mode select, which the first player closes with "accept".</summary>
public sealed class MultiplayerPrivilegePopUp : Component
{
    public void Close()
    {
        Scenes.Find<ModeSelectManager>()?.EnableInput();
        Scenes.Find<LoadMultipleScenes>()?.ClosePopUp();
    }

    protected override void OnEnable() => Input.Players[0].Pressed += OnButtonPressed;

    protected override void OnDisable() => Input.Players[0].Pressed -= OnButtonPressed;

    private void OnButtonPressed(ButtonEvent press)
    {
        if (press.ActionName == Actions.Accept)
        {
            Close();
        }
    }
}
