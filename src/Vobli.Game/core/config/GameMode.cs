namespace Vobli;

/// <summary>What is being played: one of the three kinds of match, or the story.</summary>
public enum GameMode
{
    Normal,
    Coins,
    Paint,

    /// <summary>Not chosen yet.</summary>
    None,
    SinglePlayer,
}
