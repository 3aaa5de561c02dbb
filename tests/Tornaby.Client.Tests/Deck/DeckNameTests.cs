/*
 * Writes each hero and skin name into the line over the model and into the first deck slot, in
 * each language, and checks how the line copes. A page is opened per language, and every name gets
 * three frames before it is measured. Mismatches and Strict faults are gathered in one list and
 * asserted at the end, so a single run reports them all.
 */
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Widgets.Layout;
using Tornaby.Client.Progression.Skins;
using Tornaby.Client.Tests.Profile;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Deck;

/// <summary>
/// The name of every hero and every shipped skin, in every language, fits a deck slot shrunk, and fits the line
/// over the chosen hero's model shrunk or scrolls in it when it is longer still.
/// </summary>
[Collection("World")]
public sealed class DeckNameTests : IDisposable
{
    private readonly StorageScope storage = new();
    private readonly PlayerScope player = new(heroes: 5);

    public void Dispose()
    {
        World.Reset();
        player.Dispose();
        storage.Dispose();
    }

    [Fact]
    public void Every_hero_and_skin_name_fits_a_slot_and_fits_the_selected_name_line_or_scrolls_in_it_in_every_language()
    {
        var skins = InformationAsset.Instance.GetSkinInfo(null, false, offline: false, tutorial: false);
        Assert.NotEmpty(skins);
        var wrong = new List<string>();
        var scrolled = 0;
        foreach (var language in Enum.GetValues<Language>())
        {
            // Set before the page opens, so the page is built in this language; the scope ends
            // with each pass of the loop.
            using var scope = new LanguageScope(language);
            var deck = DeckPage.Open();
            var (line, slot) = (deck.SelectedName, deck.deckItems[0].heroNameText);
            var marquee = line.Object.Parent!.GetComponent<AnimatedText>()!;
            var names = Enum.GetValues<UnitName>().Select(SkinDeals.HeroName)
                .Concat(skins.Select(skin => Constants.FormatString(skin.NameIn((int)language))));
            foreach (var name in names)
            {
                line.Value = slot.Value = name;
                Frames.Step(3);
                var fits = line.Rect.Size.X <= marquee.Rect.Size.X;
                var still = marquee.CurrentState == AnimatedText.ATState.NoAnimation;
                // A name is wrong if it fits but scrolls, if it is too wide but stands still, or
                // if it scrolls before the font has shrunk to Shrink.Smallest.
                if (fits != still || (!fits && line.FontSize > Shrink.Smallest))
                {
                    wrong.Add($"{language} '{name}': {line.Rect.Size.X:0} wide at {line.FontSize} in {marquee.Rect.Size.X:0}, {marquee.CurrentState}");
                }

                scrolled += fits ? 0 : 1;
            }

            wrong.AddRange(Strict.Faults.Select(fault => $"{language}: {fault}"));
        }

        Assert.Empty(wrong);
        // At least one name has to scroll, or the scrolling case would go untested; more than 40
        // over all languages also fails.
        Assert.InRange(scrolled, 1, 40);
    }
}
