using System.Text;
using Tornaby.Client.Core;

namespace Tornaby.Dev.Lint;

/// <summary>
/// The checks of each language's column: a text is written, and written in its language's script. A text
/// that keeps the English letters in a column of another script must be the English text itself, as a
/// name or a brand is; anything else there is a cell slipped from its column or left untranslated.
/// </summary>
public static partial class TextLint
{
    private enum Script
    {
        Latin,
        Cyrillic,
        Arabic,
        Han,
        Other,
    }

    private static Script ScriptOf(Language language) => language switch
    {
        Language.RU => Script.Cyrillic,
        Language.FA or Language.AR => Script.Arabic,
        Language.CNS or Language.CNT => Script.Han,
        _ => Script.Latin,
    };

    private static void CheckLanguage(LintReport report, string table, string key, Language language, string text, string english)
    {
        if (text.Trim().Length == 0)
        {
            report.Untranslated(language, $"{table}.csv: {key} has no {language} text");
            return;
        }

        var own = ScriptOf(language);
        var ownLetters = 0;
        var foreign = 0;
        var latin = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsLetter(rune))
            {
                continue;
            }

            var script = ScriptOf(rune);
            if (script == own)
            {
                ownLetters++;
            }
            else if (script == Script.Latin)
            {
                latin++;
            }
            else if (script != Script.Other)
            {
                foreign++;
            }
        }

        // Latin letters inside another script's text are names kept as they are ("Google Play"), and a
        // letter or two stand as signs ("2 X"); a word of Latin letters alone there is English unless it is
        // the English text itself.
        var strayLatin = own != Script.Latin && latin > 2 && ownLetters == 0 && text != english;
        if (foreign > 0 || strayLatin)
        {
            report.Problem($"{table}.csv: {key} in {language} is not in its script: \"{text}\"");
        }
    }

    private static Script ScriptOf(Rune rune)
    {
        var value = rune.Value;
        return value switch
        {
            < 0x0250 or (>= 0x1E00 and < 0x1F00) => Script.Latin,
            >= 0x0400 and < 0x0530 => Script.Cyrillic,
            (>= 0x0600 and < 0x0700) or (>= 0x0750 and < 0x0780) or (>= 0xFB50 and < 0xFE00) or (>= 0xFE70 and < 0xFF00) => Script.Arabic,
            (>= 0x3040 and < 0x3100) or (>= 0x3400 and < 0xA000) or (>= 0xF900 and < 0xFB00) => Script.Han,
            _ => Script.Other,
        };
    }

}
