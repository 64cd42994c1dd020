/*
 * Numbers the four grid directions from 0 to 3 and turns each into a column step and a row step.
 */
namespace Vobli;

/// <summary>The direction codes, and the step that each makes on the grid.</summary>
public static class Dir
{
    public const int None = -1;
    public const int Left = 0;
    public const int Up = 1;
    public const int Right = 2;
    public const int Down = 3;

    public static ReadOnlySpan<int> All => [Left, Up, Right, Down];

    public static bool IsHorizontal(int dir) => dir is Left or Right;

    /// <summary>
    /// None and unknown codes step by 0 on both axes, so they stay on the cell.
    /// </summary>
    public static int ColumnStep(int dir) => dir switch { Left => -1, Right => 1, _ => 0 };

    /// <summary>
    /// Rows count downwards: Up from row 4 leads to row 3.
    /// </summary>
    public static int RowStep(int dir) => dir switch { Up => -1, Down => 1, _ => 0 };

    public static int FromAction(string actionName) => actionName switch
    {
        Actions.Left => Left,
        Actions.Up => Up,
        Actions.Right => Right,
        Actions.Down => Down,
        _ => None,
    };
}
