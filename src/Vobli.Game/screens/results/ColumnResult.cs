namespace Vobli;

/// <summary>The duck on its podium in one column of the results: it rises to the height of its place, and then idles there.</summary>
public sealed class ColumnResult : Component
{
    private const float SecondsBetweenColumns = 0.4f;

    private Skeleton skeletonAnimation = null!;

    public void SetSkin(string str) => skeletonAnimation.SetSkin(str);

    /// <summary>Holds the clip's first frame until the columns to the left have set off.</summary>
    public void SetAnimation(string str, int index)
    {
        SetEvent();
        skeletonAnimation.Play(str, loop: false, speed: 0);
        CallAfter(index * SecondsBetweenColumns, () => skeletonAnimation.Speed = 1);
    }

    protected override void OnCreate() => skeletonAnimation = Entity.Require<Skeleton>();

    private void SetEvent() => skeletonAnimation.Completed += HandleEvent;

    private void HandleEvent(Clip finished)
    {
        skeletonAnimation.Completed -= HandleEvent;
        skeletonAnimation.Play($"{finished.Name[0]}_idle", loop: true);
    }
}
