namespace Vobli.Workbench;

/// <summary>Fails when a boss in mid-fight has neither moved nor got any further in its script for too long.</summary>
public sealed class BossWatch
{
    private const float StuckLimit = 25;

    private (AnimationManager? Script, int Step, State? State, Vector2 Place) lastSeen;
    private float unchangedFor;

    /// <summary>To be called after every frame.</summary>
    public void Look()
    {
        if (GameManager.instance.IfAlive() is not { RoomBoss: { isDead: false } boss } play
            || !play.IsCurrentState<GameManagerState_BossPlay>()
            || GameConfig.instance.stopUpdate)
        {
            return;
        }

        AnimationManager? script = boss.currentAnimationManager;
        var now = (script, script?.currentAnimationIndex ?? 0, boss.GetCurrentState(), boss.Transform.Position);
        unchangedFor = now == lastSeen ? unchangedFor + Time.Delta : 0;
        lastSeen = now;
        if (unchangedFor > StuckLimit)
        {
            throw new PlayFailure($"the boss has been stuck in step {lastSeen.Step} for {StuckLimit} s");
        }
    }
}
