namespace Vobli;

/// <summary>Popping out of a hole on the way back from a dark room.</summary>
public sealed class PlayerState_ExitHole : PlayerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        player.Face(Dir.Left);
        Play("exit_hole");
        SoundManager.Play(s => s.SFX_BACK_FROM_HOLE);
        RestoreMusicVolume();
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "exit_hole")
        {
            player.SetState<PlayerState_Idle>();
        }
    }

    /// <summary>
    /// The music comes back to the room's own volume. The dark only ever lowered what was heard, never the player's
    /// volume, so that is all there is to put back.
    /// </summary>
    private static void RestoreMusicVolume()
    {
        if (SoundManager.instance.IfAlive() is { } sound)
        {
            sound.musicAudioSource.Volume = Level.instance.levelConfig.MusicVolume;
        }
    }
}
