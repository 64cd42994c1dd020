namespace Vobli;

/// <summary>An animated thing that is not a tile. Its <see cref="AnimationHandler"/> hands it the events of its clips.</summary>
public abstract class GameElement : Component
{
    public virtual void AnimationComplete(string animationName)
    {
    }

    public virtual void PrintEvent(string eventName)
    {
    }
}
