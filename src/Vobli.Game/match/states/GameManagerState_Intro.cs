namespace Vobli;

/// <summary>Builds the level or the arena, and holds everything still until the start banner ends.</summary>
public sealed class GameManagerState_Intro : OpeningState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Carried.resultData = [];
        if (Carried.gameMode == GameMode.None)
        {
            Carried.gameMode = Config.gameMode;
        }

        Config.gameMode = Carried.gameMode;
        Hud.SetHUDForGameMode(Config.gameMode);
        GameCamera.instance.Entity.Get<RenderImageRelay>()?.Enabled = Config.filter;
        CreateLevel();
        FrameLevel();
        if (Config.gameMode == GameMode.Paint)
        {
            game.Entity.Add<MatchData>();
            Entity.Instantiate("PaintSprites", game.Transform);
        }

        PrepareLevel();

        // A retry has no loading curtain, whose lifting would start the banner.
        if (Carried.restarting)
        {
            Carried.restarting = false;
            game.ShowIntro();
        }
    }

    /// <summary>Arenas are chosen by an index from 0, story levels by their number.</summary>
    public void CreateLevel()
    {
        Config.LEVEL_TO_TEST = -1;
        if (IsStory && Carried is { worldSelected: 0, levelSelected: 0 })
        {
            (Carried.worldSelected, Carried.levelSelected) = (Config.WORLD_TO_TEST, 1);
        }

        Level.CreateLevel(IsStory ? Carried.levelSelected : Carried.levelSelected + 1);
    }

    private void FrameLevel()
    {
        if (!Room.applyZoom)
        {
            game.gameContainerRT.Scale = new Vector2(Room.zoomToUse);
            return;
        }

        GameCamera.instance.SetCamera();
        if (IsStory)
        {
            GameCamera.instance.UpdateCamera();
        }
    }
}
