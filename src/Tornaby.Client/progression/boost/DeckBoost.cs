using System.Numerics;
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Boost;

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

    /// <summary>The hero panel's line under the bars: why the boosted levels shown will not play.</summary>
    public Text Warning { get; set; } = null!;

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
        var warning = Ui.Text(out var warningText, Theme.Type.Small.WithColor(Theme.TextRed)).Fitted(840).Named("HeroBoostWarning").Pin(Spot.Top, 0, -44).Hidden();
        warning.SetParent(page.FindDeep("HeroStats") ?? page, worldPositionStays: false);
        boost.Warning = warningText;
        if (list is not null)
        {
            (boost.listTop, boost.listHeight) = (list.Rect.AnchoredPosition.Y, list.Rect.SizeDelta.Y);
        }

        strip.Changed += boost.MoveList;
        strip.Ended += () => boost.ShowBoosted(false);
        strip.InfoButton.AddListener(boost.OnInfoButtonClick);
        strip.HeadButton.AddListener(() => boost.ShowBoosted(!deck.isBoostedHeroSelected));
        deck.BoostedHeroOtherSelected = boost.OnOtherCardSelected;
        deck.HeroSelected += (_, _) => boost.ShowWarning();
    }

    /// <summary>
    /// While the boosted levels show, a hero the player cannot play them with says why: rented out, only
    /// borrowed, or not collected yet.
    /// </summary>
    public void ShowWarning()
    {
        var hero = Deck.selectedUnitIndex;
        var key = BoostWarning(hero);
        var shown = key is not null && !Constants.isTutorial && Deck.isBoostedHeroSelected
            && PlayerProfile.boostedHero is { RemainingTime: > 0 } boost && boost.heroId == (int)hero;
        Warning.Object.SetActive(shown);
        if (shown)
        {
            Warning.Value = Texts.Get(key!);
        }
    }

    /// <summary>The warning's text key for the hero, or none when the boost plays with it.</summary>
    public static string? BoostWarning(UnitName hero)
    {
        var owned = PlayerProfile.IsHeroCollected(hero, false);
        var rented = PlayerProfile.IsRented((int)hero);
        var borrowed = PlayerProfile.IsBorrowed((int)hero);
        return (owned, rented, borrowed) switch
        {
            (true, true, _) => "HERO_BOOST_RENTED",
            (false, _, true) => "HERO_BOOST_BORROWED",
            (true, false, _) => null,
            _ => "HERO_BOOST_DO_NOT_HAVE",
        };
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

        ShowWarning();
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
            ShowWarning();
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
