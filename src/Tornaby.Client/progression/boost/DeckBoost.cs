using System.Numerics;
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine;

namespace Tornaby.Client.Boost;

/// <summary>
/// The hero boost on the deck page: the strip above the hero list with its countdown (the list moves down
/// while it shows), its head that shows the boosted hero at the boost's levels, the info box and the table.
/// </summary>
public sealed class DeckBoost : Behaviour
{
    private float listTop;
    private float listHeight;

    public DeckManager Deck { get; set; } = null!;

    public BoostStrip Strip { get; set; } = null!;

    public static void Fill(DeckManager deck)
    {
        var page = deck.Object;
        var list = deck.HeroScroll?.Object;
        var width = list?.Rect.SizeDelta.X ?? 640f;
        var strip = BoostStrip.Build(page, width);
        strip.Object.Pin(Spot.TopLeft, Theme.Space.Edge, list is null ? 172f : -list.Rect.AnchoredPosition.Y);
        HeroBoostInfoLayout.Build(page);
        var boost = page.AddComponent<DeckBoost>();
        (boost.Deck, boost.Strip) = (deck, strip);
        if (list is not null)
        {
            (boost.listTop, boost.listHeight) = (list.Rect.AnchoredPosition.Y, list.Rect.SizeDelta.Y);
        }

        strip.Changed += boost.MoveList;
        strip.Ended += () => boost.ShowBoosted(false);
        strip.InfoButton.AddListener(boost.OnInfoButtonClick);
        strip.HeadButton.AddListener(() => boost.ShowBoosted(!deck.isBoostedHeroSelected));
        deck.BoostedHeroOtherSelected = boost.OnOtherCardSelected;
    }

    /// <summary>Selects the boosted hero's head and shows its boosted levels, or back to its own.</summary>
    public void ShowBoosted(bool selected)
    {
        if (PlayerProfile.boostedHero is not { } boost)
        {
            return;
        }

        var hero = (UnitName)boost.heroId;
        Deck.isBoostedHeroSelected = selected && boost.RemainingTime > 0;
        var index = Deck.FindActorHeadIndex(hero);
        Deck.actorHeads.ForEach(static head => head.SetCallback(null));
        if (index >= 0)
        {
            Deck.actorHeads[index].HeadSelected(true);

            // While the boosted levels show, a press on the hero's own head goes back to its own levels.
            Deck.actorHeads[index].SetCallback(Deck.isBoostedHeroSelected ? () => ShowBoosted(false) : null);
        }
        else if (Deck.selectedUnitIndex == hero)
        {
            Deck.SelectActor(hero, -1f, false);
        }

        // The boosted levels show on the hero's cards.
        if (Deck.isBoostedHeroSelected)
        {
            Deck.OpenUpgradePanel();
        }
    }

    /// <summary>The boost info button: a box that explains the boost and leads to the table.</summary>
    public void OnInfoButtonClick() =>
        MenuManager.Instance?.popupMessage.ShowMessage(
            Texts.Get("HERO_BOOST_INFO_TITLE"),
            Texts.Get("HERO_BOOST_INFO_DESCRIOPTION"),
            Texts.Get("OK"),
            "",
            false,
            null,
            null,
            null,
            secButtonCB: OnHeroBoostInfoButtonClick,
            secButtonInfo: Texts.Get("REPORT_DETAILS"),
            closeWitchBackButton: true);

    /// <summary>Selects the boosted hero and opens the boost table.</summary>
    public void OnHeroBoostInfoButtonClick()
    {
        if (!Deck.isBoostedHeroSelected)
        {
            ShowBoosted(true);
        }

        HeroBoostInfo.Find()?.Open();
    }

    // Another head deselects the boosted view; the boosted hero's own head keeps it.
    private void OnOtherCardSelected(int hero)
    {
        if (PlayerProfile.boostedHero is not { } boost || boost.heroId != hero)
        {
            Deck.isBoostedHeroSelected = false;
            Deck.actorHeads.ForEach(static head => head.SetCallback(null));
        }
    }

    private void MoveList(bool stripShown)
    {
        // The list reaches down the page, so its height is a margin from the page's own and may be below zero.
        if (Deck.HeroScroll?.Object is not { } list)
        {
            return;
        }

        var offset = stripShown ? BoostStrip.Height + Theme.Space.Tight : 0f;
        list.Rect.AnchoredPosition = new Vector2(list.Rect.AnchoredPosition.X, listTop - offset);
        list.Rect.SizeDelta = new Vector2(list.Rect.SizeDelta.X, listHeight - offset);
    }
}
