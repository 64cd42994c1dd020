namespace Vobli.Engine;

/// <summary>Something that the engine can destroy while references to it remain. Test it with <c>IsAlive()</c>.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}
