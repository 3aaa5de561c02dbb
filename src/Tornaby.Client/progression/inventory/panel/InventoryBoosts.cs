/*
 * Lists the player's active boosts in one row per kind and swaps that list for an information view
 * on demand. Init reads the boosts from the profile and fills the rows, making cards only when a
 * row has too few and hiding the surplus. A card that runs out calls Init again through Ended,
 * which moves the next boost into first place. ShowInformation and HideInformation switch the
 * views through Toggle; leaving the information view rebuilds the list, since its cards were
 * switched off.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Panel;

/// <summary>
/// The boosts tab: the player's running boosts by kind, the first of a kind counting down and the ones queued
/// behind it showing when they will have run out; an information view explains each kind. It changes nothing.
/// </summary>
public sealed class InventoryBoosts : Behaviour
{
    /// <summary>The kinds in the order the tab lists them; crown-chest boosts are not listed.</summary>
    public static readonly BoostType[] Kinds = [BoostType.QuestPointBoost, BoostType.NormalChest, BoostType.BattleGold, BoostType.CrownRush];

    /// <summary>
    /// One list per entry of Kinds, at the same index; child g of GroupsParent is the row for the
    /// same kind. Init relies on all three lining up, so nothing else may be put under
    /// GroupsParent.
    /// </summary>
    private readonly List<List<InventoryBoostItem>> groups = [];
    /// <summary>
    /// Filled on the first ShowInformation, one card per kind in the order of Kinds, and kept for
    /// later visits.
    /// </summary>
    private readonly List<InventoryBoostItem> infoCards = [];

    public SceneObject GroupsParent { get; set; } = null!;

    public SceneObject InfoParent { get; set; } = null!;

    public SceneObject NoActiveBoostText { get; set; } = null!;

    public KitButton InfoButton { get; set; } = null!;

    public KitButton CloseInfoButton { get; set; } = null!;

    public IReadOnlyList<IReadOnlyList<InventoryBoostItem>> Groups => groups;

    /// <summary>
    /// Lays both views and both buttons over the same places, with the information view and its
    /// close button hidden. The tab stays empty until Init is called.
    /// </summary>
    public static InventoryBoosts Build(SceneObject page)
    {
        var list = Ui.Column().Spaced(Theme.Space.Gap).Align(TextAlign.Top).Named("BoostGroups").Pin(Spot.Top, 0, -10);
        list.SetParent(page, worldPositionStays: false);
        var info = Ui.Row().Spaced(Theme.Space.Gap).Align(TextAlign.Top).Named("BoostInfos").Pin(Spot.Top, 0, -10).Hidden();
        info.SetParent(page, worldPositionStays: false);
        var none = Ui.Column(Ui.Picture("inventory/boost-chest", 200, 200), Ui.Label("KEY_NO_ACTIVE_BOOST", Theme.Type.Body)).Spaced(Theme.Space.Gap).Named("NoActiveBoost").Pin(Spot.Center);
        none.SetParent(page, worldPositionStays: false);
        var infoButton = Ui.IconButton(IconKind.Info, Tone.Blue, out var open, Theme.Size.SmallIconButton).Named("BoostsInfoButton").Pin(Spot.BottomLeft, 130, 10);
        infoButton.SetParent(page, worldPositionStays: false);
        var closeButton = Ui.IconButton(IconKind.Close, Tone.Red, out var close, Theme.Size.SmallIconButton).Named("BoostsCloseInfoButton").Pin(Spot.BottomLeft, 130, 10).Hidden();
        closeButton.SetParent(page, worldPositionStays: false);
        var boosts = page.AddComponent<InventoryBoosts>();
        (boosts.GroupsParent, boosts.InfoParent, boosts.NoActiveBoostText, boosts.InfoButton, boosts.CloseInfoButton) = (list, info, none, open, close);
        open.AddListener(boosts.ShowInformation);
        close.AddListener(boosts.HideInformation);
        return boosts;
    }

    /// <summary>Builds the tab from the running boosts: one row per kind, in the order they were bought.</summary>
    public void Init()
    {
        var running = PlayerProfile.GetActiveBoosts();
        var any = false;
        for (var g = 0; g < Kinds.Length; g++)
        {
            // Rows are made on the first call only and in index order, so later calls find row g
            // as child g.
            if (groups.Count <= g)
            {
                var row = Ui.Row().Spaced(Theme.Space.Gap).Named("BoostGroup" + g.ToString(System.Globalization.CultureInfo.InvariantCulture));
                row.SetParent(GroupsParent, worldPositionStays: false);
                groups.Add([]);
            }

            // FindAll keeps the order of the source list, so the kind's first active boost becomes
            // its counting card.
            var boosts = running.FindAll(b => b.boostType == Kinds[g]);
            var cards = groups[g];
            var parent = GroupsParent.GetChild(g);
            // Cards are added but never removed: a row that once held three boosts keeps three
            // cards and hides those it does not need.
            while (cards.Count < boosts.Count)
            {
                var card = InventoryBoostItem.Build();
                card.Object.SetParent(parent, worldPositionStays: false);
                // Expiry rebuilds all the rows, not only this one, so the empty text and the row's
                // visibility are brought up to date as well.
                card.Ended = Init;
                cards.Add(card);
            }

            // Carries the full remaining time from one card to the next. With 100 and 250 seconds,
            // the first card gets 0 to subtract and returns 100, and the second gets 100 and shows
            // 150.
            var before = 0;
            for (var i = 0; i < cards.Count; i++)
            {
                if (i < boosts.Count)
                {
                    before = cards[i].Init(boosts[i], i > 0, i == 0 ? 0 : before);
                }
                else
                {
                    cards[i].Object.SetActive(false);
                }
            }

            // A kind without boosts hides its whole row, not just its cards.
            parent.SetActive(boosts.Count > 0);
            any |= boosts.Count > 0;
        }

        // Needs the information view closed as well, or the text would lie over the descriptions
        // if Init ran while they show.
        NoActiveBoostText.SetActive(!any && !InfoParent.ActiveSelf);
    }

    public void ShowInformation()
    {
        // Switches the boost cards off before the views change, so none stays active under the
        // hidden list; HideInformation brings them back through Init.
        StopTimers();
        while (infoCards.Count < Kinds.Length)
        {
            var card = InventoryBoostItem.Build();
            card.Object.SetParent(InfoParent, worldPositionStays: false);
            infoCards.Add(card);
        }

        for (var i = 0; i < Kinds.Length; i++)
        {
            infoCards[i].InitInformationObject(Kinds[i]);
        }

        Toggle(true);
    }

    public void HideInformation()
    {
        // Must come before Init: Toggle clears the empty text, and Init reads whether the
        // information view is open to decide on showing it. The other way round, a player without
        // boosts would return to a blank tab.
        Toggle(false);
        Init();
    }

    /// <summary>Countdowns stop while the tab is hidden or the information view shows.</summary>
    public void StopTimers()
    {
        // Works by deactivating the cards, and only Init activates them again, so whoever shows
        // the tab after this has to call Init.
        foreach (var card in groups.SelectMany(g => g))
        {
            card.Object.SetActive(false);
        }
    }

    /// <summary>
    /// NormalChest has no arm of its own: it takes the default, as does any kind not named here.
    /// TitleKey and DescriptionKey are built the same way, so a new kind needs an arm in all three.
    /// </summary>
    public static string IconOf(BoostType kind) => kind switch
    {
        BoostType.BattleGold => "inventory/boost-gold",
        BoostType.CrownRush => "inventory/boost-crown",
        BoostType.QuestPointBoost => "inventory/boost-quest",
        _ => "inventory/boost-chest",
    };

    public static string TitleKey(BoostType kind) => kind switch
    {
        BoostType.BattleGold => "KEY_BOOST_BATTLE_GOLD",
        BoostType.CrownRush => "KEY_BOOST_CROWN_RUSH",
        BoostType.QuestPointBoost => "KEY_BOOST_QUEST_POINT",
        _ => "KEY_BOOST_NORMAL_CHEST",
    };

    public static string DescriptionKey(BoostType kind) => kind switch
    {
        BoostType.BattleGold => "GOLD_RUSH_DESCRIPTION_SHORT",
        BoostType.CrownRush => "CROWN_RUSH_DESCRIPTION_SHORT",
        BoostType.QuestPointBoost => "KEY_ULTRAQUEST_INFO_SHORT",
        _ => "KEY_NORMAL_CHEST_DESCRIPTION",
    };

    /// <summary>
    /// Exactly one view and its matching button end up active. The empty text is always cleared
    /// here, and Init alone can show it again.
    /// </summary>
    private void Toggle(bool information)
    {
        InfoParent.SetActive(information);
        GroupsParent.SetActive(!information);
        InfoButton.Object.SetActive(!information);
        CloseInfoButton.Object.SetActive(information);
        NoActiveBoostText.SetActive(false);
    }
}
