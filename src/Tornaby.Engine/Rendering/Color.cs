/*
 * Holds a straight-alpha colour as four floats and converts it to and from bytes, HTML text, HSV
 * and Skia's colour type. Text comes in through TryParseHtml, which looks up a name or splits hex
 * digits into bytes for FromBytes; Hex wraps it and throws instead of reporting failure.
 * Arithmetic does not limit the channels, so products may leave 0..1. They are brought back into
 * range only on the way out, when ToSkia and ToHtml pass each channel through ToByte.
 */
using System.Globalization;
using SkiaSharp;

namespace Tornaby.Engine.Rendering;

/// <summary>A colour with float channels 0..1, straight (not premultiplied) alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    // The HTML meanings of the names, which differ from the constants above for green and yellow.
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = White,
        ["black"] = Black,
        ["red"] = Red,
        ["green"] = new(0, 0.5f, 0),
        ["blue"] = Blue,
        ["yellow"] = new(1, 1, 0),
        ["grey"] = Gray,
        ["gray"] = Gray,
        ["clear"] = Clear,
        ["cyan"] = new(0, 1, 1),
        ["magenta"] = new(1, 0, 1),
        ["orange"] = new(1, 0.647f, 0),
        ["purple"] = new(0.5f, 0, 0.5f),
        ["brown"] = new(0.647f, 0.165f, 0.165f),
        ["lime"] = new(0, 1, 0),
        ["navy"] = new(0, 0, 0.5f),
        ["silver"] = new(0.753f, 0.753f, 0.753f),
        ["teal"] = new(0, 0.5f, 0.5f),
        ["olive"] = new(0.5f, 0.5f, 0),
        ["maroon"] = new(0.5f, 0, 0),
        ["aqua"] = new(0, 1, 1),
        ["fuchsia"] = new(1, 0, 1),
        ["lightblue"] = new(0.678f, 0.847f, 0.902f),
        ["darkblue"] = new(0, 0, 0.545f),
    };

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour name; reports failure.</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        color = White;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        text = text.Trim();
        if (text[0] != '#')
        {
            // An unknown name overwrites White with the default value, all four channels zero, so
            // callers must go by the result and not by the colour.
            return Names.TryGetValue(text, out color);
        }

        var hex = text.AsSpan(1);
        // Hex digits only: no inner spaces, which the number style would allow.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // The digit count picks the layout because the number alone loses leading zeros: "#00F"
        // and "#0000000F" both parse to 15.
        switch (hex.Length)
        {
            case 3:
            case 4:
                var r = (value >> (hex.Length == 4 ? 12 : 8)) & 0xF;
                var g = (value >> (hex.Length == 4 ? 8 : 4)) & 0xF;
                var b = (value >> (hex.Length == 4 ? 4 : 0)) & 0xF;
                var a = hex.Length == 4 ? value & 0xF : 0xF;
                // Times 17 doubles a hex digit, so F gives 255 and "#F80" becomes 255, 136, 0, the
                // same as "#FF8800".
                color = FromBytes((byte)(r * 17), (byte)(g * 17), (byte)(b * 17), (byte)(a * 17));
                return true;
            case 6:
                // The byte casts drop the higher channels: for "#FF8000", value >> 8 is 0xFF80 and
                // the cast keeps 0x80.
                color = FromBytes((byte)(value >> 16), (byte)(value >> 8), (byte)value);
                return true;
            case 8:
                color = FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
                return true;
            default:
                return false;
        }
    }

    public static Color Hex(string text) =>
        TryParseHtml(text, out var color) ? color : throw new FormatException($"not a colour: {text}");

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    /// <summary>Hue, saturation and value, all 0..1.</summary>
    public static Color FromHsv(float h, float s, float v, float a = 1f)
    {
        // The remainder keeps the sign, so adding 1 and taking it again wraps negative hues: -0.25
        // becomes 0.75, then 4.5, which is sector 4 with f at 0.5.
        h = ((h % 1f) + 1f) % 1f * 6f;
        var i = (int)MathF.Floor(h);
        var f = h - i;
        // Within a sector p is the lowest channel, q falls and t rises as f grows.
        float p = v * (1 - s), q = v * (1 - (s * f)), t = v * (1 - (s * (1 - f)));
        return i switch
        {
            0 => new Color(v, t, p, a),
            1 => new Color(q, v, p, a),
            2 => new Color(p, v, t, a),
            3 => new Color(p, q, v, a),
            4 => new Color(t, p, v, a),
            _ => new Color(v, p, q, a),
        };
    }

    public void ToHsv(out float h, out float s, out float v)
    {
        var max = MathF.Max(R, MathF.Max(G, B));
        var min = MathF.Min(R, MathF.Min(G, B));
        var d = max - min;
        v = max;
        // Black has no largest channel to divide by, so its saturation is 0.
        s = max <= 0 ? 0 : d / max;
        if (d <= 0)
        {
            h = 0;
            return;
        }

        // Each branch is an offset in sixths of the circle; red's can be negative, so the next
        // line wraps it: (1, 0, 0.5) gives -0.5, then about 0.917.
        h = max == R ? (G - B) / d : max == G ? 2 + ((B - R) / d) : 4 + ((R - G) / d);
        h = ((h / 6f) + 1f) % 1f;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Alpha is multiplied too, so a white factor with a lower alpha only fades, as
    /// DrawContext.Tint does with the group alpha.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Alpha is always written, so TryParseHtml reads the result back through its eight-digit case.
    /// </summary>
    public string ToHtml() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// Rounds before clamping, so that a channel made by FromBytes returns to its byte even if the
    /// float product lands just below it.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
