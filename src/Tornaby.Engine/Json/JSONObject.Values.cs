using System.Globalization;

namespace Tornaby.Engine.Json;

public sealed partial class JSONObject
{
    /// <summary>The string value; null when this is not a string.</summary>
    public string? AsString => Kind == JsonKind.String ? text : null;

    /// <summary>The boolean value; false when this is not a boolean.</summary>
    public bool AsBool => Kind == JsonKind.Bool && flag;

    /// <summary>The number as single precision, the tree's own numeric value (integers above 2^24 round).</summary>
    public float AsFloat => Kind == JsonKind.Number ? (float)number : 0f;

    public double AsDouble => Kind == JsonKind.Number ? number : 0d;

    /// <summary>The number as a 64-bit integer: exact for integer literals, truncated toward zero otherwise.</summary>
    public long AsLong => Kind == JsonKind.Number ? integer : 0L;

    /// <summary>The single-precision value truncated toward zero, as integer fields read the tree.</summary>
    public int AsInt
    {
        get
        {
            var value = AsFloat;
            return float.IsNaN(value) ? 0 : value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;
        }
    }

    /// <summary>True when the number was written without a fraction or exponent (or made from an integer).</summary>
    public bool IsInteger => Kind == JsonKind.Number && form == NumberForm.Integer;

    /// <summary>A string's text, a number's or boolean's printed form, or null.</summary>
    public string? ValueText => Kind switch
    {
        JsonKind.String => text,
        JsonKind.Number => NumberText(),
        JsonKind.Bool => flag ? "true" : "false",
        _ => null,
    };

    private string NumberText() => form switch
    {
        NumberForm.Integer => integer.ToString(CultureInfo.InvariantCulture),
        NumberForm.Single => ((float)number).ToString("R", CultureInfo.InvariantCulture),
        _ => number.ToString("R", CultureInfo.InvariantCulture),
    };

    private bool IsFinite => double.IsFinite(number);
}
