/*
 * Holds four float channels and converts them to and from vectors, bytes and hex text; nothing
 * here clamps, so values outside 0 to 1 pass through.
 */
using System.Globalization;

namespace Vobli.Engine;

/// <summary>A colour with straight alpha, each part from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    public static Colour FromBytes(int r, int g, int b, int a = 255) => FromVector(new Vector4(r, g, b, a) / 255);

    public static Colour FromVector(Vector4 parts) => new(parts.X, parts.Y, parts.Z, parts.W);

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb" or "#rrggbbaa".</summary>
    public static Colour Read(Data data)
    {
        string digits = data.Text.TrimStart('#');
        // Short forms double each digit, then a missing alpha becomes opaque: "#f80" turns into
        // "ff8800", then "ff8800ff".
        digits = digits.Length is 3 or 4 ? string.Concat(digits.Select(digit => $"{digit}{digit}")) : digits;
        digits = digits.Length == 6 ? digits + "ff" : digits;
        // Red of 80 hex or more makes the int negative, so the unsigned shift is needed to keep it
        // within 0 to 255.
        return digits.Length == 8 && int.TryParse(digits, NumberStyles.HexNumber, null, out int rgba)
            ? FromBytes(rgba >>> 24, (rgba >> 16) & 255, (rgba >> 8) & 255, rgba & 255)
            : throw data.Error($"'{data.Text}' is not a colour like \"#ff9d2e\"");
    }

    public Vector4 ToVector() => new(R, G, B, A);

    public Colour WithAlpha(float alpha) => this with { A = alpha };
}
