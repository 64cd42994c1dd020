namespace Vobli;

/// <summary>A dart back in the pool. When it has struck something, it leaves a puff behind.</summary>
public sealed class DartState_Sleep : DartState
{
    private const int HitEffect = 10;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        if (data is { boolData: true })
        {
            OneTimeAnimation puff = ObjectPool.instance.GetPooledAnimation(HitEffect);
            puff.PlayAnimation(dart.GetCurrentPosition(), "play");
            puff.Transform.SetParent(Level.instance.frontLayer);
        }

        dart.Park();
    }
}
