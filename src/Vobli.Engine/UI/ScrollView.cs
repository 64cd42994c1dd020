namespace Vobli.Engine;

/// <summary>A window on a wider row, which slides sideways behind it.</summary>
public sealed class ScrollView : Mask
{
    public Transform Content { get; set; } = null!;

    /// <summary>0 shows the row's left end, 1 its right end.</summary>
    public float HorizontalPosition
    {
        get => Slack > 0 ? (LeftAlignedX - Content.LocalPosition.X) / Slack : 0;
        set => Content.LocalPosition = Content.LocalPosition with { X = LeftAlignedX - (value * Math.Max(Slack, 0)) };
    }

    private float Slack => Content.Rect.Size.X - Transform.Rect.Size.X;

    private float LeftAlignedX => Transform.Rect.Min.X - Content.Rect.Min.X;
}
