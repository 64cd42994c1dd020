namespace Vobli;

/// <summary>Tells which kind of control the first player is using, so that the right buttons and glyphs are shown.</summary>
public sealed class ControlUtils : Component
{
    /// <summary>The glyph sheet has three glyphs for each of these, one for each of the first three control types.</summary>
    private static readonly string[] GlyphKeys = ["bomb_key", "special_key", "dash_key", "shield_key", "aim_key", "LB_key"];

    private static ControlUtils? instance;

    private ControlType? currentControl;
    private bool keepCheckingInput;

    public enum ControlType
    {
        TouchOnly,
        PS4,
        Xbox,
        Keyboard,
    }

    public static ControlUtils Instance
    {
        get
        {
            if (!instance.IsAlive())
            {
                instance = Entity.Create(nameof(ControlUtils)).Add<ControlUtils>();
                instance.Entity.KeepAcrossScenes();
            }

            return instance;
        }
    }

    /// <summary>What any player is using: the pad, unless the last press was on the keyboard.</summary>
    public static ControlType ControlTypeOf(InputPlayer player)
    {
        if (player.Gamepad is not { } pad || (player.HasKeyboard && player.LastUsed == ControlSource.Keyboard))
        {
            return player.HasKeyboard ? ControlType.Keyboard : ControlType.TouchOnly;
        }

        string name = pad.Name.ToLowerInvariant();
        Log.Info($"INPUT CHECK CONTROLS - controllerNameLowercase: {name}");
        return name.Contains("xbox") || name.Contains("xinput") ? ControlType.Xbox : ControlType.PS4;
    }

    public ControlType GetCurrentControlType(bool useCached = false, bool debug = false)
    {
        if (!useCached || currentControl is null)
        {
            checkControls(debug);
        }

        return currentControl ?? ControlType.TouchOnly;
    }

    /// <summary>
    /// The markup for an action's glyph; empty for an unknown key, and on the keyboard, which has none in that sheet.
    /// </summary>
    public string GetTextForKey(string key)
    {
        int action = Array.IndexOf(GlyphKeys, key);
        ControlType type = GetCurrentControlType();
        return action < 0 || type == ControlType.Keyboard ? "" : $"<sprite={(int)type + (3 * action)}>";
    }

    protected override void OnCreate()
    {
        keepCheckingInput = !Input.IsReady;
        if (Input.IsReady)
        {
            checkControls(debug: false);
        }
    }

    protected override void OnFrame()
    {
        if (keepCheckingInput && Input.IsReady)
        {
            keepCheckingInput = false;
            checkControls(debug: false);
        }
    }

    private void checkControls(bool debug)
    {
        InputPlayer first = Input.Players[0];
        if (debug)
        {
            Log.Info($"INPUT CHECK CONTROLS - player.controllers.joystickCount: {(first.Gamepad is null ? 0 : 1)}");
        }

        currentControl = ControlTypeOf(first);
    }
}
