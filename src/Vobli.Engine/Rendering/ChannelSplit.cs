namespace Vobli.Engine;

/// <summary>The full-screen pass: how far each colour channel is shifted, in units of the reference screen.</summary>
public readonly record struct ChannelSplit(Vector2 Red, Vector2 Green, Vector2 Blue)
{
    private static readonly int[] Ids = [.. new[] { "_RedX", "_RedY", "_GreenX", "_GreenY", "_BlueX", "_BlueY" }.Select(Material.PropertyId)];

    public bool IsNone => this == default;

    internal ChannelSplit Then(Material pass) => new(Red + Shift(pass, 0), Green + Shift(pass, 2), Blue + Shift(pass, 4));

    private static Vector2 Shift(Material pass, int firstId) => new(pass.GetFloat(Ids[firstId]), pass.GetFloat(Ids[firstId + 1]));
}
