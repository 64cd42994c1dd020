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

    /// <summary>The rows of each column: "Left" and "Right" step this many cards.</summary>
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
            Focus(card);
        }
    }

    /// <summary>
    /// "Left" and "Right" (<paramref name="inputIndex"/> a direction) cross to the same row of the other column; "Up" and
    /// "Down" step <paramref name="dir"/> cards and wrap round within their column.
    /// </summary>
    public void ChangeWorldSelected(int dir, int inputIndex)
    {
        int cards = levelCards.Count;
        int target = worldSelected + dir;
        Focus((inputIndex, worldSelected < Rows) switch
        {
            (Dir.Left, true) => worldSelected + Rows,
            (Dir.Right, false) => worldSelected - Rows,
            _ when target < 0 => Rows - 1,
            _ when target >= cards => Rows,
            (Dir.Down, _) when target == Rows => 0,
            (Dir.Up, _) when target == Rows - 1 => cards - 1,
            _ => target,
        });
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
        switch (actionName)
        {
            case Actions.Left:
                ChangeWorldSelected(-Rows, Dir.Left);
                break;
            case Actions.Right:
                ChangeWorldSelected(Rows, Dir.Right);
                break;
            case Actions.Up:
                ChangeWorldSelected(-1, Dir.Up);
                break;
            case Actions.Down:
                ChangeWorldSelected(1, Dir.Down);
                break;
            case Actions.Accept when !levelCards[worldSelected].isLocked:
                SelectWorld();
                break;
            case Actions.Cancel:
                BackToPreviousScreen();
                break;
        }
    }

    private void Focus(int card)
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
