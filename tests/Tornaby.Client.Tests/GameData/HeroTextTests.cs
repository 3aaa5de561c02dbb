/*
 * Checks which hero text is chosen for a language, a card and a form (name, description, dead or
 * short) when some cells are empty. The constructor loads a small table into the static
 * HeroTextTable.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Download;
using Tornaby.Client.GameData;

namespace Tornaby.Client.Tests.GameData;

public sealed class HeroTextTests : IDisposable
{
    /// <summary>
    /// The cells after the key are Persian, then English; the empty ones force the fallbacks.
    /// </summary>
    public HeroTextTests() => HeroTextTable.SetActorLocalizations(
        """
        Shahin_Name_Hero,شاهین,Shahin
        Shahin_Description_Ab_2,دوم,Second shot
        Shahin_Description_Ab_2_short,,Short second
        Shahin_Description_SP_dead,,Waits in the grave
        """,
        null);

    /// <summary>
    /// Language and table are static, so both are put back for later tests.
    /// </summary>
    public void Dispose()
    {
        Constants.language = Language.EN;
        HeroTextTable.PopulateActorInfos();
    }

    /// <summary>
    /// For a short text in Persian the normal Persian text wins over the English short one. A card
    /// with no row at all gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(Language.RU, CardType.hero, true, false, false, "Shahin")] // no Russian cell: English
    [InlineData(Language.FA, CardType.hero, true, false, false, "شاهین")]
    [InlineData(Language.EN, CardType.ab2, false, false, true, "Short second")]
    [InlineData(Language.FA, CardType.ab2, false, false, true, "دوم")] // no Persian short text: the normal one
    [InlineData(Language.EN, CardType.ab3, false, true, false, "Waits in the grave")]
    [InlineData(Language.EN, CardType.ab1, true, false, false, "")]
    public void TextsFallBackByLanguageAndForm(Language language, CardType card, bool name, bool dead, bool isShort, string text)
    {
        Constants.language = language;
        Assert.Equal(text, InformationAsset.GetActorInfoStringByType(UnitName.Shahin, card, name, dead, isShort));
    }
}
