/*
 * Keeps the set of unplugged pads that matter in the current mode, and listens for pad events
 * between OnEnable and OnDisable. A loss shows the warning and then blocks menu input, blocks the
 * tutorial's player or asks for a pause; online, only the warning appears. When the last lost pad
 * returns, or a key is tapped where no pause exists, CarryOn undoes the matching step. In ordinary
 * play OnFrame delivers a pause that had to wait, and drops the warning if that pause has gone.
 */
namespace Vobli;

/// <summary>Warns when a pad that is in use is unplugged, and holds the game or the menu until it is back.</summary>
public sealed class ControllersManager : Component
{
    private const int MainPad = 0;

    public mode_type mode;
    public Entity disconnectedWarning = null!;

    private readonly HashSet<int> lostPads = [];

    /// <summary>A pad was lost at a moment when the game could not be paused.</summary>
    private bool pauseOwed;

    public enum mode_type
    {
        game,
        menu,
        online,
    }

    /// <summary>
    /// GameConfig is read only when the mode is game, so the other modes can ask this without one.
    /// </summary>
    private bool InTutorial => mode == mode_type.game && GameConfig.instance.isTutorial;

    public IEnumerator<Wait> addInputEvent()
    {
        yield return Wait.Until(() => Input.IsReady);
    }

    protected override void OnEnable()
    {
        Input.PointerVisible = false;
        Input.PadConnected += OnControllerConnected;
        Input.PadDisconnected += OnControllerDisconnected;
        Input.Players[MainPad].Released += CarryOnByKeyboard;
    }

    protected override void OnDisable()
    {
        Input.PadConnected -= OnControllerConnected;
        Input.PadDisconnected -= OnControllerDisconnected;
        Input.Players[MainPad].Released -= CarryOnByKeyboard;
    }

    protected override void OnFrame()
    {
        if (lostPads.Count == 0 || mode != mode_type.game || InTutorial)
        {
            return;
        }

        GameManager game = GameManager.instance;
        // An owed pause waits here, frame after frame, until CanPause is true. The debt is cleared
        // as it is paid, so from then on a missing lost-pad pause means that the player has left
        // it.
        if (pauseOwed && game.CanPause)
        {
            pauseOwed = false;
            game.PauseForLostPad();
        }
        else if (!pauseOwed && !game.IsPausedForLostPad)
        {
            // Somebody opened the pause menu instead of waiting, and the warning would cover it.
            ForgetLostPads();
        }
    }

    private static void SetMenuInput(bool enabled)
    {
        Toggle<ModeSelectManager>(enabled, screen => screen.EnableInput(), screen => screen.DisableInput());
        Toggle<MapScreenManager>(enabled, screen => screen.EnableInput(), screen => screen.DisableInput());
        Toggle<SinglePlayerScreenManager>(enabled, screen => screen.EnableControls(), screen => screen.DisableControls());
        Toggle<MultiplayerScreenManager>(enabled, screen => screen.EnableInput(), screen => screen.DisableInput());
        Toggle<WorldSelectScreenManager>(enabled, screen => screen.EnableInput(), screen => screen.DisableInput());
    }

    private static void Toggle<T>(bool enabled, Action<T> enable, Action<T> disable)
        where T : ScreenManager => Scenes.FindAll<T>().ForEach(enabled ? enable : disable);

    private void OnControllerDisconnected(Gamepad pad)
    {
        if (!IsInUse(pad))
        {
            return;
        }

        lostPads.Add(pad.Id);
        disconnectedWarning.SetActive(true);
        if (mode == mode_type.menu)
        {
            SetMenuInput(false);
        }
        else if (InTutorial)
        {
            GameManager.instance.MainPlayer?.DisableInput();
        }
        else if (mode == mode_type.game)
        {
            // A second pad lost during the pause for the first owes no new pause. Calling OnFrame
            // at once pauses without waiting for the next frame if the game allows it.
            pauseOwed = !GameManager.instance.IsPausedForLostPad;
            OnFrame();
        }
    }

    private void OnControllerConnected(Gamepad pad)
    {
        if (lostPads.Remove(pad.Id) && lostPads.Count == 0)
        {
            CarryOn();
        }
    }

    /// <summary>The menus and the tutorial have no pause to leave by, so there a tap of a key stands in for the lost pad.</summary>
    private void CarryOnByKeyboard(ButtonEvent released)
    {
        if (lostPads.Count > 0 && (mode != mode_type.game || InTutorial))
        {
            CarryOn();
        }
    }

    private void CarryOn()
    {
        // Clears pauseOwed too, so a pad that returns before the game could pause leaves no pause
        // to come later.
        ForgetLostPads();
        if (mode == mode_type.menu)
        {
            SetMenuInput(true);
        }
        else if (InTutorial)
        {
            GameManager.instance.MainPlayer?.EnableInput();
        }
        else if (mode == mode_type.game && GameManager.instance.IsPausedForLostPad)
        {
            GameManager.instance.ResumeFromLostPad();
        }
    }

    private void ForgetLostPads()
    {
        lostPads.Clear();
        pauseOwed = false;
        disconnectedWarning.SetActive(false);
    }

    /// <summary>
    /// In a match that is not single player, the pads in use are those in the player slots: with
    /// slots on inputs 0 and 2, losing pad 1 is ignored. Everywhere else, and when Persistence or
    /// its slots are missing, only pad 0 counts.
    /// </summary>
    private bool IsInUse(Gamepad pad)
    {
        bool inMatch = mode == mode_type.game && !InTutorial && GameConfig.instance.gameMode != GameMode.SinglePlayer;
        return inMatch && Persistence.instance.IfAlive()?.playersData is { } slots
            ? slots.Exists(slot => slot.inputId == pad.Id)
            : pad.Id == MainPad;
    }
}
