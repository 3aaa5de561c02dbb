/*
 * Checks which font family is picked for a character under a given language, so that one text does
 * not mix faces.
 */
using Tornaby.Client.Core;
using Tornaby.Engine;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class LanguageFontTests
{
    [Theory]
    [InlineData(Language.FA)]
    [InlineData(Language.AR)]
    public void EveryPersianText_IsDrawnInOneArabicFace(Language language)
    {
        using var scope = new LanguageScope(language);
        var families = new HashSet<string>();
        foreach (var texts in TC.UI_TEXTS.Values)
        {
            // The Persian wording is used under Arabic too; only the formatting follows the
            // scope's language.
            var shaped = Constants.FormatString(Localization.Pick(texts, Language.FA));
            foreach (var c in shaped)
            {
                if (RtlText.IsRtl(c))
                {
                    families.Add(Fonts.For(c, isBold: true).FamilyName);
                }
            }
        }

        // A set keeps each family once, so a single letter falling back to a later face adds a
        // second entry and fails.
        Assert.Equal([LanguageFonts.Arabic[0]], families);
    }

    [Fact]
    public void ChineseTakesAChineseFace_LatinAndCyrillicTheMainOne()
    {
        using var scope = new LanguageScope(Language.CNS);
        var main = Fonts.Get(true).FamilyName;
        Assert.Equal(main, Fonts.For('ж', true).FamilyName);
        Assert.Equal(main, Fonts.For('ç', true).FamilyName);
        Assert.Contains(Fonts.For('汉', true).FamilyName, LanguageFonts.ChineseSimplified);
    }
}
