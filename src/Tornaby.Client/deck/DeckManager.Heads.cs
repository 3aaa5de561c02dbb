/*
 * Keeps the hero list ordered and carries a selection through to the rest of the deck page. A head
 * keeps its place in actorHeads while heroes are dealt out to the heads again, so a hero's head
 * must be looked up after every sort. InitActorHeads has to run once before later sorts glide
 * heads instead of placing them. SelectActor then updates the model, the cards and the choose
 * button from selectedUnitIndex, and ScrollToPos moves the list.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Deck;

public sealed partial class DeckManager
{
    public const int HeadColumns = 2;
    public const float HeadGap = 16f;

    /// <summary>
    /// The glide in progress, or null when none runs; kept so that a new scroll can stop the old
    /// one.
    /// </summary>
    private Routine? scrollRoutine;
    /// <summary>
    /// False until the first InitActorHeads has sorted the list; until then heads are placed
    /// directly.
    /// </summary>
    private bool headsInit;

    /// <summary>The heroes the list shows, one head each.</summary>
    public static IReadOnlyList<UnitName> ListedHeroes { get; } = [.. Enum.GetValues<UnitName>().Where(static h => Heroes.Roster.HeroRoster.Find(h) is not null)];

    /// <summary>Hands each head its hero in the list's order.</summary>
    public void SortAndSetActorHeads()
    {
        var store = InformationAsset.Instance;
        // Collected heroes include borrowed ones, and a hero at level 0 or below has a bar value
        // of -1, under any real progress.
        var order = DeckRules.Order(
            ListedHeroes,
            static hero => PlayerProfile.IsHeroCollected(hero, true),
            static hero => BarValue(PlayerProfile.GetHero(hero, false)),
            hero => store.IsHeroCollectable(hero, PlayerProfile.GetArenaIndex()) || IsCollectableByTicket(hero));
        for (var i = 0; i < actorHeads.Count && i < order.Count; i++)
        {
            var head = actorHeads[i];
            var place = HeadPlace(i);
            // If the order goes from A, B, C to B, A, C, heads 0 and 1 change heroes and glide,
            // while head 2 is set again in place, which refreshes it.
            if (headsInit && head.unitName != order[i])
            {
                head.unitName = order[i];
                head.LerpToNewPos(place);
            }
            else
            {
                head.SetActor(order[i]);
                head.PlaceAt(place);
            }

            head.Object.Name = "ActorHead " + order[i];
        }
    }

    /// <summary>Orders the list, then selects the selected hero again (the first head the first time).</summary>
    public void InitActorHeads()
    {
        SortAndSetActorHeads();
        // Rounds up to whole rows: 7 heads give (7 + 1) / 2 = 4, and no heads give 0.
        var rows = (actorHeads.Count + HeadColumns - 1) / HeadColumns;
        HeroContent.Rect.SizeDelta = new Vector2(HeroContent.Rect.SizeDelta.X, (rows * (ActorHeadButton.Size + HeadGap)) + HeadGap);
        if (headsInit)
        {
            // Looked up after the sort, since the selected hero may now be on another head.
            var index = FindActorHeadIndex(selectedUnitIndex);
            if (index >= 0)
            {
                actorHeads[index].HeadSelected(isDeckOpen);
            }

            return;
        }

        headsInit = true;
        if (actorHeads.Count > 0)
        {
            actorHeads[0].HeadSelected(false);
        }
    }

    /// <summary>A hero ticket was used: the list is ordered again and the ticket marks follow.</summary>
    public void OnHeroTicketClaimed()
    {
        // Sorting comes first so that each head updates its ticket mark for the hero it ends up
        // with.
        SortAndSetActorHeads();
        actorHeads.ForEach(static head => head.OnHeroTicketClaimed());
    }

    /// <summary>
    /// Returns -1 for a hero without a head, so callers check before indexing.
    /// </summary>
    public int FindActorHeadIndex(UnitName unitName) => actorHeads.FindIndex(h => h.unitName == unitName);

    /// <summary>Selects a hero for the hero panel and scrolls its head into view.</summary>
    public void SelectActor(UnitName unitIndex, float scrollPos, bool spawnActor)
    {
        // Must come before the selection changes: SetactorToDeck places whatever hero is selected,
        // so a lit slot would otherwise take the new one.
        if (deckState == DeckState.SettingDeck && unitIndex != selectedUnitIndex)
        {
            CancelUseactorForDeck();
        }

        selectedUnitIndex = unitIndex;
        ScrollToPos(scrollPos);
        var notInDeck = PlayerProfile.IsHeroCollected(unitIndex, true) && !IsInDeck((int)unitIndex);
        // The in-deck event is also raised for a hero not collected, and when nobody listens to
        // the other event.
        if (notInDeck && OnActorHeadNotInDeckSelected is { } outside)
        {
            outside();
        }
        else
        {
            OnActorHeadInDeckSelected?.Invoke();
        }

        SelectedName.Value = Constants.FormatString(InformationAsset.GetActorInfoStringByType(unitIndex, CardType.hero, true, false, false));
        if (spawnActor)
        {
            // Spawned before the cards are bound, because Cards.Bind takes the current model.
            ShowSelectedModel();
        }

        ShowSelectedHero(unitIndex);
        if (!isSelectedIndexCommingSoon)
        {
            Cards.Bind(unitIndex, HeroModel.Model);
        }

        UpdateChooseButton();
        HeroSelected?.Invoke(unitIndex, spawnActor);
    }

    /// <summary>Glides the hero list to a position (0 bottom, 1 top); −1 leaves it.</summary>
    public void ScrollToPos(float pos)
    {
        // Returns before the running glide is stopped, so a position of -1 lets it finish.
        if (pos is < 0f or > 1f || HeroScroll is null)
        {
            return;
        }

        StopRoutine(scrollRoutine);

        // A closed deck page (a hero shown from elsewhere) jumps there; only an open one glides.
        if (!Object.ActiveInHierarchy)
        {
            HeroScroll.VerticalNormalizedPosition = pos;
            scrollRoutine = null;
            return;
        }

        scrollRoutine = StartRoutine(ScrollTo(pos));
    }

    public void OnOpenDeck()
    {
        isDeckOpen = true;
        var index = FindActorHeadIndex(selectedUnitIndex);
        if (index >= 0)
        {
            actorHeads[index].HeadSelected(true);
        }

        // With the upgrade panel open the slot models stay hidden, as the panel covers the slots.
        SetActiveDeckActor(!isUpgradePanleOpen);
    }

    public void OnExitDeckEvent()
    {
        HeroModel.DestoryActor();
        // Needs the page still active: on an inactive page SetActiveDeckActor starts no routine
        // and the slot models keep their state.
        SetActiveDeckActor(false);
        isDeckOpen = false;
    }

    private void ShowSelectedModel()
    {
        var skin = PlayerProfile.GetHero(selectedUnitIndex, false).skinID;
        var model = HeroModel.SpawnActor(selectedUnitIndex, string.IsNullOrEmpty(skin) ? null : skin);
        if (model is not null)
        {
            var slot = FindDeckIndex((int)selectedUnitIndex);
            // A hero outside the deck has a negative slot, which becomes 0; ShowInSlot sets the
            // real one when the hero is placed.
            MenuModels.Init(model, selectedUnitIndex, Math.Max(0, slot));
        }
    }

    /// <summary>
    /// The centre of a head's cell. Index 3 is column 1, row 1, so x is 32 plus one and a half head
    /// sizes, and y is the same, negated.
    /// </summary>
    private static Vector2 HeadPlace(int index)
    {
        var column = index % HeadColumns;
        var row = index / HeadColumns;
        return new Vector2(HeadGap + (column * (ActorHeadButton.Size + HeadGap)) + (ActorHeadButton.Size / 2f), -(HeadGap + (row * (ActorHeadButton.Size + HeadGap)) + (ActorHeadButton.Size / 2f)));
    }

    private IEnumerator ScrollTo(float pos)
    {
        while (HeroScroll is { } scroll)
        {
            var current = scroll.VerticalNormalizedPosition;
            if (MathF.Abs(pos - current) <= 0.05f)
            {
                scroll.VerticalNormalizedPosition = pos;
                break;
            }

            // Closes a share of the remaining distance: 0.3 at 60 frames a second, so 0 to 1
            // passes 0.3 and 0.51. The cap at 1 keeps a long frame from overshooting, and the snap
            // at 0.05 ends the approach.
            scroll.VerticalNormalizedPosition = current + ((pos - current) * MathF.Min(1f, Time.DeltaTime * 0.3f * 60f));
            yield return Wait.Frame;
        }

        scrollRoutine = null;
    }
}
