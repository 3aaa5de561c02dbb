using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Tests.Profile;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Deck;

/// <summary>
/// A hero the player lacks shows "not found" on the four cards of its upgrade panel (the hero's and its three
/// abilities'), as draft modes hand new players such heroes: in every language the word fits its card.
/// </summary>
[Collection("World")]
public sealed class NotFoundFitTests : IDisposable
{
    private readonly StorageScope storage = new();
    private readonly ProfileScope profile = new();
    private readonly (Func<string, string?> Source, Func<string, string> Prepare, Language Language) was = (Texts.Source, Texts.Prepare, Constants.language);

    public void Dispose()
    {
        (Texts.Source, Texts.Prepare, Constants.language) = was;
        Strict.Clear();
        World.Reset();
        profile.Dispose();
        storage.Dispose();
    }

    public static TheoryData<Language> Languages => [.. Enum.GetValues<Language>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_four_cards_of_a_lacked_hero_say_not_found_within_their_width(Language language)
    {
        Constants.language = language;
        TC.InitFromResources();
        LanguageSwitch.Install();
        Strict.Clear();
        var deck = DeckPage.Open();
        var head = deck.actorHeads.First(head => !PlayerProfile.IsHeroCollected(head.unitName, true));
        head.HeadSelected(true);
        Frames.Step(3);

        var labels = new[] { deck.Cards.HeroCard.Parts.Level }.Concat(deck.Cards.AbilityCards.Select(card => card.Parts.Level)).ToList();
        Assert.All(labels, label => Assert.Equal(Texts.Get("KEY_NOT_FOUND"), label.Value));

        // The cards were filled while their panel was closed; the panel shows (here outside any frame, as a routine
        // at a frame's end or an animation event would show it, after the labels' own late updates), and the
        // words fit at once, before anything draws them.
        var hidden = labels[0].Object;
        while (hidden.Parent is { } parent && hidden.ActiveSelf)
        {
            hidden = parent;
        }

        hidden.SetActive(true);
        Assert.All(labels, label => Assert.True(label.Object.ActiveInHierarchy && label.Fits, $"'{label.Value}' in {label.Object.Rect.SizeDelta.X} at {label.EffectiveFontSize}"));
        Assert.DoesNotContain(Strict.Faults, fault => fault.Contains("fit", StringComparison.Ordinal));
    }
}
