/*
 * Enter stores which situation the buttons serve, and OnButtonPressed acts only in the card
 * situation while a card is alive. Left and right are passed to the card, while accept or start
 * closes it and moves the player to PlayerState_Transition.
 */
namespace Vobli;

/// <summary>The player's buttons work the card that ends a level.</summary>
public sealed class PlayerState_Input : PlayerState
{
    private const int CardSituation = 0;

    private int situationIndex;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        situationIndex = data!.intData;
    }

    public override void OnButtonPressed(string btnName)
    {
        if (situationIndex != CardSituation || StartAnimationHandler.instance.IfAlive() is not { } card)
        {
            return;
        }

        if (btnName is Actions.Left or Actions.Right)
        {
            card.ReceiveInput(btnName == Actions.Left ? Dir.Left : Dir.Right);
        }
        else if (btnName is Actions.Accept or Actions.Start && card.inputEnabled)
        {
            // The card's inputEnabled is needed for accept and start alike, but left and right are
            // passed on without it.
            EndJingle();
            card.CallExit();
            player.SetState<PlayerState_Transition>();
        }
    }

    private static void EndJingle()
    {
        if (SoundManager.instance.IfAlive() is { } sound)
        {
            sound.sfxAudioSource.Stop();
            sound.musicAudioSource.Volume = Persistence.instance.musicVol;
        }
    }
}
