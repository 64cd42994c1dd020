namespace Vobli;

/// <summary>A rectangle of cells with its four edges included. It is walked row by row from the top, left to right.</summary>
public readonly record struct CellBlock(int Left, int Top, int Right, int Bottom)
{
    public bool IsOnEdge(int x, int y) => x == Left || x == Right || y == Top || y == Bottom;

    public bool IsBottomCorner(int x, int y) => y == Bottom && (x == Left || x == Right);

    public Enumerator GetEnumerator() => new(this);

    /// <summary>Walks the cells without allocating.</summary>
    public struct Enumerator(CellBlock block)
    {
        private int x = block.Left - 1;
        private int y = block.Top;

        public readonly (int X, int Y) Current => (x, y);

        public bool MoveNext()
        {
            if (++x > block.Right)
            {
                (x, y) = (block.Left, y + 1);
            }

            return x <= block.Right && y <= block.Bottom;
        }
    }
}
