using System.Globalization;

namespace Tornaby.Client;

/// <summary>
/// Numbers on their own (hit points, counts, scores, clocks) in the interface language's digits: Persian
/// digits in Persian, Arabic-Indic ones in Arabic, as the formatter writes them inside texts. Only the
/// digits change; signs and separators keep their places, so "-12", "3/15" and "01:30" read as they do
/// in the other languages.
/// </summary>
public static partial class Constants
{
    /// <summary>A whole number in the interface language's digits.</summary>
    public static string LocalNumber(int value) => LocalDigits(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The digits 0-9 of a text in the interface language's digits; everything else as it is.</summary>
    public static string LocalDigits(string text)
    {
        if (string.IsNullOrEmpty(text) || !IsLanguageRTL())
        {
            return text;
        }

        var zero = IsLanguageFarsi() ? '\u06F0' : '\u0660';
        return string.Create(text.Length, (text, zero), static (span, state) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                var c = state.text[i];
                span[i] = c is >= '0' and <= '9' ? (char)(state.zero + (c - '0')) : c;
            }
        });
    }
}
