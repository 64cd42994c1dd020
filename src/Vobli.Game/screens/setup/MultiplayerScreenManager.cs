/*
 * Passes each player's buttons to the slot that player has claimed and keeps track of which ducks
 * are free. HandleInput claims a slot on Accept and looks it up in playerSlotDictionary
 * afterwards. GoToGame saves the claimed slots and loads the stage select, and StartScreen
 * rebuilds the dictionary and the free ducks from those slots on return. BackToPreviousScreen
 * instead sets goingBack, so that the slots are reset once the transition has come in.
 */
namespace Vobli;

/// <summary>The line-up of a local match: players claim one of four slots, choose a duck and an egg, and confirm.</summary>
public sealed class MultiplayerScreenManager : MenuScreenManager
{
    /// <summary>
    /// Whole-number division of the slot's id gives the team: 0 and 1 give team 0, 2 and 3 give
    /// team 1.
    /// </summary>
    private const int SlotsInATeam = 2;

    public static MultiplayerScreenManager instance = null!;

    public List<PlayerSelectionHandler> playerSelectionHandlers = [];

    /// <summary>One for each special egg on offer.</summary>
    public Sprite[] smallBombImages = [];

    /// <summary>One for each duck.</summary>
    public Colour[] vobliColors = [];

    /// <summary>The ducks that no confirmed slot has taken, in the order in which they became free.</summary>
    public List<int> playersToSelect = [];

    /// <summary>
    /// Maps a player's input id to a slotId, which is used as an index, so each slot's id must
    /// equal its place in playerSelectionHandlers.
    /// </summary>
    private readonly Dictionary<int, int> playerSlotDictionary = [];
    private bool goingBack;

    public override void OnScreenReady()
    {
        base.OnScreenReady();
        screenReady = true;
        ResumeInput();
        StartScreen();
    }

    public override void TransitionOutComplete() => Touch?.SetVisible(true);

    public override void TransitionInComplete()
    {
        if (goingBack)
        {
            ResetAllSlots();
        }
    }

    public void ClearSlotForPlayer(int keyInDictionary) => playerSlotDictionary.Remove(keyInDictionary);

    /// <summary>A slot has confirmed a duck: it is taken, and whoever else was looking at it starts afresh.</summary>
    public void PlayerSelected(int playerIndex)
    {
        // The duck leaves the list before the other slots restart, so it is no longer on offer
        // when they do.
        RemovePlayerFromList(playerIndex);
        playerSelectionHandlers
            .FindAll(slot => slot.IsSelecting && slot.selectedVobli == playerIndex)
            .ForEach(slot => slot.UnlockPlayer());
    }

    /// <summary>
    /// Only a slot that is still selecting holds the match up; vacant slots need not be filled.
    /// </summary>
    public bool AreAllPlayersReady() => !playerSelectionHandlers.Exists(slot => slot.IsSelecting);

    public void GoToGame()
    {
        SavePlayersData();
        LoadScene(nameof(ScreensUIID.scren_world_select), TransitionManager.Dark, TransitionManager.White, simpleFade: false);
        Touch?.SetVisible(false);
    }

    public void BackToPreviousScreen()
    {
        Touch?.SetVisible(false);
        SuspendInput();
        Services.Carried.playersData = null;
        goingBack = true;
        LoadScene(nameof(ScreensUIID.screen_mode_select), TransitionManager.Dark, TransitionManager.Dark, simpleFade: false);
    }

    protected override void OnEnable() => instance = this;

    protected override void HandleInput(string actionName, int playerID)
    {
        // A newcomer joins only with Accept and only while a slot is locked. The claim makes the
        // lookup below succeed, so the same press also reaches the new slot.
        if (!playerSlotDictionary.ContainsKey(playerID) && actionName == Actions.Accept
            && playerSelectionHandlers.Find(slot => slot.IsLocked) is { } vacant)
        {
            Claim(vacant, playerID);
        }

        if (playerSlotDictionary.TryGetValue(playerID, out int slotId))
        {
            playerSelectionHandlers[slotId].OnButtonPressed(actionName);
        }
    }

    private void StartScreen()
    {
        Services.Carried.isTutorial = false;
        goingBack = false;
        playerSlotDictionary.Clear();
        // Ducks count from 0 here, so four colours give 0 to 3.
        playersToSelect = [.. Enumerable.Range(0, vobliColors.Length)];
        foreach (var (index, slot) in playerSelectionHandlers.Index())
        {
            slot.SetPlayerNumber(index + 1);
        }

        // Slots keep their state while the stage select is shown, and each returns to its own player.
        foreach (PlayerSelectionHandler slot in playerSelectionHandlers.Where(slot => !slot.IsLocked))
        {
            Claim(slot, slot.keyInDictionary);
            RemovePlayerFromList(slot.selectedVobli);
            slot.Restore();
        }

        // With no slot kept from before, input 0 gets the first slot without having to press
        // Accept.
        if (playerSlotDictionary.Count == 0)
        {
            Claim(playerSelectionHandlers[0], 0);
            playerSelectionHandlers[0].UnlockPlayer();
        }
    }

    private void RemovePlayerFromList(int selectedVobli) => playersToSelect.Remove(selectedVobli);

    /// <summary>
    /// Writes both directions of the link; StartScreen relies on keyInDictionary to rebuild the
    /// dictionary after clearing it.
    /// </summary>
    private void Claim(PlayerSelectionHandler slot, int playerID)
    {
        playerSlotDictionary[playerID] = slot.slotId;
        slot.keyInDictionary = playerID;
    }

    /// <summary>
    /// Locked slots are left out. Egg images count from 0 and the special types from 1, so image 0
    /// is saved as the type with value 1.
    /// </summary>
    private void SavePlayersData() => Services.Carried.playersData =
    [
        .. playerSelectionHandlers.Where(slot => !slot.IsLocked).Select(slot => new PlayerData
        {
            playerId = slot.selectedVobli,
            inputId = slot.keyInDictionary,
            bombType = (BombType)(slot.currentBombImg + 1),
            team = slot.slotId / SlotsInATeam,
        }),
    ];

    private void ResetAllSlots()
    {
        foreach (PlayerSelectionHandler slot in playerSelectionHandlers)
        {
            slot.CancelConfirm();
            slot.LockPlayer();
        }
    }
}
