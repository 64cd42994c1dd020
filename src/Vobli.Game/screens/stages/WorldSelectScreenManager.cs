namespace Vobli;

/// <summary>The stage select of a local match: two columns of arena cards, with the focused arena's name and picture.</summary>
public sealed class WorldSelectScreenManager : MenuScreenManager
{
    public static WorldSelectScreenManager instance = null!;

    /// <summary>The focused card.</summary>
    public int worldSelected;

    /// <summary>The left column from top to bottom, then the right one.</summary>
    public List<LevelCard> levelCards = [];

    public Label levelName_txt = null!;
    public ArenaPicture stagePicture = null!;

    /// <summary>The world in which each arena lies.</summary>
    public Sprite[] stageSprites = [];

    public Image stageImg = null!;

    private int Rows => levelCards.Count / 2;

    public override void OnScreenReady()
    {
        base.OnScreenReady();
        screenReady = true;
        ResumeInput();
        SetScreen();
    }

    public override void TransitionOutComplete() => Touch?.SetVisible(true);

    public void SetScreen()
    {
        worldSelected = 0;
        RefreshStageFocus();
        SetLocked();
    }

    /// <summary>A click gives a card the focus, and a second one starts its arena.</summary>
    public void CardClicked(int card)
    {
        if (card == worldSelected)
        {
            SendInput(Actions.Accept);
        }
        else if (TakesInput)
        {
            ChangeWorldSelected(card);
        }
    }

    /// <summary>Enters the first level of the story world that has the focused card's number.</summary>
    public void EnterLevel()
    {
        SuspendInput();
        Persistence carried = Services.Carried;
        (carried.isTutorial, carried.gameMode) = (false, GameMode.SinglePlayer);
        (carried.worldSelected, carried.levelSelected) = (worldSelected, 1);
        carried.playersData?[0].playerId -= 1;
        LoadPlayScene();
    }

    protected override void OnEnable()
    {
        instance = this;
        FlowManager.instance.IfAlive()?.screenManager = this;
    }

    protected override void HandleInput(string actionName, int playerID)
    {
        int row = worldSelected % Rows;
        switch (actionName)
        {
            case Actions.Left or Actions.Right:
                ChangeWorldSelected((worldSelected + Rows) % levelCards.Count);
                break;
            case Actions.Up or Actions.Down:
                ChangeWorldSelected(worldSelected - row + Maths.Wrap(row + (actionName == Actions.Up ? -1 : 1), Rows));
                break;
            case Actions.Accept when !levelCards[worldSelected].isLocked:
                SelectWorld();
                break;
            case Actions.Cancel:
                BackToPreviousScreen();
                break;
        }
    }

    private void ChangeWorldSelected(int card)
    {
        SoundManager.Play(s => s.SFX_STAGE_SELECTION);
        worldSelected = card;
        RefreshStageFocus();
    }

    private void RefreshStageFocus()
    {
        LevelCard focused = levelCards[worldSelected];
        levelCards.ForEach(card => card.SetFocus(card == focused));
        levelName_txt.Key = $"party_level_{worldSelected + 1}";
        stagePicture.Show(worldSelected, focused.isLocked);
        stageImg.Sprite = stageSprites[worldSelected];
    }

    private void SetLocked()
    {
        foreach (var (stage, card) in levelCards.Index())
        {
            card.SetLocked(card.isLocked);
            card.picture.Show(stage, card.isLocked);
        }
    }

    private void SelectWorld()
    {
        SuspendInput();
        Services.Carried.levelSelected = worldSelected;
        Services.Carried.isTutorial = false;
        SoundManager.Play(s => s.SFX_CONFIRM);
        Touch?.SetVisible(false);
        LoadPlayScene();
    }

    private void BackToPreviousScreen()
    {
        SuspendInput();
        LoadScene(nameof(ScreensUIID.screen_multiplayer_mode), TransitionManager.White, TransitionManager.White, simpleFade: false);
        Touch?.SetVisible(false);
    }
}
