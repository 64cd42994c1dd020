namespace Vobli;

/// <summary>One state of a <see cref="FiniteStateMachine{T}"/>. It is enabled exactly while it is the current one.</summary>
public abstract class State : Component
{
    public virtual void Enter(FSMData? data) => Enabled = true;

    public virtual void Leave() => Enabled = false;

    /// <summary>A named event of the owner's clip.</summary>
    public virtual void PrintEvent(string eventName)
    {
    }
}
