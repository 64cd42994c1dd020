namespace Vobli;

/// <summary>Keeps a read-out of the memory in use on screen in every scene.</summary>
public sealed class MemoryInfo : Component
{
    private Label text = null!;

    protected override void OnCreate()
    {
        text = Entity.Require<Label>();
        Entity.RequireAbove<Canvas>().Entity.KeepAcrossScenes();
    }

    protected override void OnFrame() => text.Text = $"allocated {Runtime.AllocatedBytes}        reserved {Runtime.ReservedBytes}";
}
