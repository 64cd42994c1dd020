namespace Vobli;

/// <summary>A state in which a human's duck is on its tile and free to do anything.</summary>
public abstract class StandingState : PlayerState
{
    public override void OnPlayerMovement(Vec2 movementDir) => Walk(movementDir);

    public override void OnButtonPressed(string btnName)
    {
        switch (btnName)
        {
            case Actions.Bomb or Actions.Special when player.bombsAllowed:
                player.TryPlaceBomb(isSpecial: btnName == Actions.Special);
                break;
            case Actions.Shield:
                player.TryToReflect();
                break;
            case Actions.Dash:
                player.TryToDash();
                break;
            case Actions.Aim when player.aimAllowed:
                player.SetState<PlayerState_Aim>();
                break;
        }
    }

    /// <summary>The first step from a standstill is a quick one, so that a tap feels instant.</summary>
    protected void ReadyFirstStep() => player.currentSpeed = Config.VOBLI_DASH_SPEED + player.extraSpeed;
}
