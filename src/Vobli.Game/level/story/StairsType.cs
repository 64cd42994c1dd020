namespace Vobli;

/// <summary>How a staircase is walked: sideways up, sideways down, or straight up and down the screen.</summary>
public enum StairsType
{
    Upstairs,
    Downstairs,
    Front,
}
