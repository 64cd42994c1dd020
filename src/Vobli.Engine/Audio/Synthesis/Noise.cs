namespace Vobli.Engine;

/// <summary>The synthesiser's own random numbers: a sound is the same every time and draws nothing from the game's.</summary>
internal struct Noise(int seed)
{
    private uint state = (uint)(seed + 1) * 2654435761u | 1;

    /// <summary>A number from -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state / (float)int.MaxValue;
    }
}
