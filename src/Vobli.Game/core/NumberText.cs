namespace Vobli;

/// <summary>Numbers written into texts for the HUD, and read back out of room names.</summary>
public static class NumberText
{
    /// <summary>Puts zeros before a number below 10.</summary>
    public static string SetStringDecimals(float f, int amountOfDecimals) =>
        new string('0', f < 10 ? amountOfDecimals : 0) + f.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The number after a room name's last underscore, which is its stage.</summary>
    public static int GetStageNumberFromString(string str) => int.Parse(str.AsSpan(str.LastIndexOf('_') + 1));
}
