/*
 * Writes each hero's card texts into the real ability panel and asks the text box whether they
 * fit, language by language. The hero texts are loaded once, while the world, camera and panel are
 * made anew inside each language's scope, so nothing built for one language is measured in the
 * next.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Download;
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Deck;

/// <summary>The upgrade panel's ability details hold every hero's card descriptions in every language.</summary>
[Collection("World")]
public sealed class AbilityInfoTextTests : IDisposable
{
    public void Dispose() => World.Reset();

    [Fact]
    public void EveryCardsNameAndDescription_FitTheDetailsBox_InEveryLanguage()
    {
        HeroTextTable.PopulateActorInfos();
        // Misfits are gathered instead of asserted one by one, so a single run names all the texts
        // to shorten.
        var unfit = new List<string>();
        foreach (var language in Enum.GetValues<Language>())
        {
            using var scope = new LanguageScope(language);
            World.Reset();
            new SceneObject("camera").AddComponent<Camera>();
            var panel = AbilityInfoPanel.Build();
            Kit.Ui.Screen("Deck", panel.Object);
            Frames.Step();
            // Unit names without a hero name row in the text table are skipped, as they have no
            // card texts to measure.
            foreach (var hero in Enum.GetValues<UnitName>().Where(hero => HeroTextTable.Rows.ContainsKey(hero + "_Name_Hero")))
            {
                foreach (var card in new[] { CardType.hero, CardType.ab1, CardType.ab2, CardType.ab3 })
                {
                    // As the ability card writes it: the name in quotes, then the full description.
                    var text = "\"" + InformationAsset.GetActorInfoStringByType(hero, card, true, false, false) + "\" : "
                        + InformationAsset.GetActorInfoStringByType(hero, card, false, false, false);
                    panel.shareInfoText.Value = Constants.FormatString(text);
                    if (!panel.shareInfoText.Fits)
                    {
                        unfit.Add($"{language} {hero} {card}");
                    }
                }
            }
        }

        Assert.True(unfit.Count == 0, "too long for the box: " + string.Join(", ", unfit));
    }
}
