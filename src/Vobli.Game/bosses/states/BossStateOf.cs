namespace Vobli;

/// <summary>A state that belongs to one family of boss.</summary>
/// <typeparam name="T">That family's class.</typeparam>
public abstract class BossStateOf<T> : BossState
    where T : Boss
{
    protected T Owner => (T)boss;
}
