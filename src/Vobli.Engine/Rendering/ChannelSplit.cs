namespace Vobli.Engine;

/// <summary>The full-screen pass: how far each colour channel is shifted, in units of the reference screen.</summary>
public readonly record struct ChannelSplit(Vector2 Red, Vector2 Green, Vector2 Blue)
{
    private static readonly int[] Ids = [.. new[] { "_RedX", "_RedY", "_GreenX", "_GreenY", "_BlueX", "_BlueY" }.Select(
        Material.PropertyId)];

    public bool IsNone => this == default;

    /// <summary>Each channel as the colour that lets only it through, with its shift.</summary>
    public (Colour Channel, Vector2 Shift)[] Channels => [(new(1, 0, 0), Red), (new(0, 1, 0), Green), (new(0, 0, 1), Blue)];

    internal ChannelSplit Then(Material pass) => new(Red + Shift(pass, 0), Green + Shift(pass, 2), Blue + Shift(pass, 4));

    private static Vector2 Shift(Material pass, int firstId) => new(pass.GetFloat(Ids[firstId]), pass.GetFloat(Ids[firstId + 1]));
}
