namespace Vobli;

/// <summary>A state in which a human's duck is on its tile and free to do anything.</summary>
public abstract class StandingState : PlayerState
{
    public override void OnPlayerMovement(Vec2 movementDir) => Walk(movementDir);

    public override void OnButtonPressed(string btnName)
    {
        if (btnName == Actions.Aim && player.aimAllowed)
        {
            player.SetState<PlayerState_Aim>();
        }
        else
        {
            Act(btnName, player.bombsAllowed);
        }
    }
}
