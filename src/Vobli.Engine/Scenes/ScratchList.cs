namespace Vobli.Engine;

/// <summary>A borrowed list for work that may re-enter itself and must not allocate. Disposing hands it back.</summary>
public readonly ref struct ScratchList<T>
{
    private static readonly Stack<List<T>> Spare = [];

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Take() => new(Spare.TryPop(out List<T>? items) ? items : []);

    public void Dispose()
    {
        Items.Clear();
        Spare.Push(Items);
    }
}
