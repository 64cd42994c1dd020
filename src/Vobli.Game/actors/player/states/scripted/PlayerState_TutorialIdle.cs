namespace Vobli;

/// <summary>Standing in a lesson, with only the moves that it allows.</summary>
public sealed class PlayerState_TutorialIdle : PlayerState_Idle
{
    public override void Enter(FSMData? data)
    {
        // First, since a key still held may walk off in another direction as the duck comes to stand.
        player.FaceSprite(player.facingDir);
        base.Enter(data);
    }

    public override void UpdatePlayer() => player.InputPlayerMovement();

    public override void OnButtonPressed(string btnName)
    {
        if (btnName == Actions.Bomb || (btnName == Actions.Shield && player.reflectAllowed))
        {
            base.OnButtonPressed(btnName);
        }
    }
}
