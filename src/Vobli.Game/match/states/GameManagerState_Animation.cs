namespace Vobli;

/// <summary>Holds the game still while a cut-scene's script runs. The script ends it with a room change or the level's end.</summary>
public sealed class GameManagerState_Animation : GameManagerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER GameManagerState_Animation");
        Config.stopUpdate = true;
    }

    protected override void OnFrame()
    {
        game.SortLayersOnUpdate();
        game.ScreenShake();
    }
}
