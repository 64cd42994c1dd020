/*
 * Enter does all the work, and skips the music or the touch controls when their object is not
 * alive; nothing here ends the state.
 */
namespace Vobli;

/// <summary>The victory dance, to its own music.</summary>
public sealed class PlayerState_Dance : PlayerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Play("dance");
        if (SoundManager.instance.IfAlive() is { } sound)
        {
            sound.MusicPlay(sound.MUSIC_DANCE, Persistence.instance.musicVol);
        }

        TouchController.instance.IfAlive()?.SetControls(TouchController.ControlsType.Text);
    }
}
