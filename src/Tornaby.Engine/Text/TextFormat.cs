using System.Globalization;
using Tornaby.Engine.Core;

namespace Tornaby.Engine;

/// <summary>
/// Composite formatting for shown text: invariant culture, and single-precision numbers printed with
/// seven significant digits, so (1 - 0.7f) * 100 reads "30". A bad format is reported and the format
/// text itself is shown instead.
/// </summary>
public static class TextFormat
{
    private static readonly Formatter Provider = new();

    public static string Format(string format, params object?[] args)
    {
        if (string.IsNullOrEmpty(format))
        {
            return format ?? "";
        }

        try
        {
            return string.Format(Provider, format, args);
        }
        catch (FormatException exception)
        {
            Strict.Fault("text", $"bad format \"{format}\" with {args.Length} argument(s): {exception.Message}");
            return format;
        }
    }

    /// <summary>A float as shown to players: seven significant digits, invariant culture.</summary>
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>A double as shown to players, invariant culture.</summary>
    public static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);

    private sealed class Formatter : IFormatProvider, ICustomFormatter
    {
        public object? GetFormat(Type? formatType) =>
            formatType == typeof(ICustomFormatter) ? this : CultureInfo.InvariantCulture.GetFormat(formatType);

        public string Format(string? format, object? arg, IFormatProvider? formatProvider) => arg switch
        {
            null => "",
            float number when string.IsNullOrEmpty(format) => Number(number),
            IFormattable formattable => formattable.ToString(format, CultureInfo.InvariantCulture),
            _ => arg.ToString() ?? "",
        };
    }
}
