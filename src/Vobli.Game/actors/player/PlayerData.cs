namespace Vobli;

/// <summary>One seat of a match, as the menus filled it in.</summary>
public sealed class PlayerData
{
    /// <summary>The character: counted from 0 while a level runs, and from 1 in the menus.</summary>
    public int playerId;

    /// <summary>The input player who steers it; -1 for a bot.</summary>
    public int inputId;

    public BombType bombType;
    public int team;
    public string username = "";
}
