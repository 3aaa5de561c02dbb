/*
 * Runs one pop-up in two forms: a chest held in a slot, named by Slot, or a chest on sale, carried
 * by ShopOffer. Show and ShowShop set both values together, so neither form sees the other's
 * leftovers, and Refresh picks the form by whether ShopOffer is null. While a slot chest is shown,
 * Update redraws as its clock moves. The buttons hand their work to ProfileActions, ChestOpening
 * or the shop's callback, and a key press passes through a confirmation box first. Build has to
 * fill the references before any of this runs.
 */
using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>
/// A slot chest up close: what it holds at the arena it was won in (gold, cards, picks and the special and
/// hero cards it promises), its unlock time, and the ways to open it:
/// start unlocking (or queue behind the chest that unlocks), open now for the gems its time is worth, or spend a key.
/// </summary>
public sealed class ChestPopup : PopupMenuBase, IBackLayer
{
    /// <summary>Among the shop's offer popups in the back key's chain, after every popup menu over it.</summary>
    public int BackStep => BackSteps.ShopOffers;

    public bool IsOpenForBack => IsOpen();

    public void CloseForBack() => CloseMenu();

    public const int SortingOrder = 22;

    /// <summary>Seconds after opening at which a pending key focus points at the key button.</summary>
    public const float KeyFocusDelay = 0.4f;

    /// <summary>
    /// Seconds left at the last slot drawing, rounded up, which Update compares with the clock.
    /// With 59.2 seconds left it holds 60, and the next redraw comes when 59 or less remain.
    /// </summary>
    private int shownSecond = -1;
    /// <summary>
    /// Made at the first key focus and reused after that; null until then.
    /// </summary>
    private Animator? keyFocus;

    /// <summary>
    /// -1 before the first Show and in the shop's form, where no slot stands behind the pop-up.
    /// </summary>
    public int Slot { get; private set; } = -1;

    public Image Picture { get; set; } = null!;

    public Text Cards { get; set; } = null!;

    public Text Gold { get; set; } = null!;

    /// <summary>
    /// Shares a row with the hourglass, so the two forms show or hide its parent rather than the
    /// text alone.
    /// </summary>
    public Text Time { get; set; } = null!;

    public Text Arena { get; set; } = null!;

    public Text Picks { get; set; } = null!;

    public Text SureSpecial { get; set; } = null!;

    public Text SureHero { get; set; } = null!;

    public Text Note { get; set; } = null!;

    public KitButton Unlock { get; set; } = null!;

    public KitButton Queue { get; set; } = null!;

    public KitButton OpenNow { get; set; } = null!;

    public KitButton WithKey { get; set; } = null!;

    /// <summary>The shop's buy button, shown only in the shop's form.</summary>
    public KitButton Buy { get; set; } = null!;

    /// <summary>The chest on sale while the pop-up shows the shop's form; none for a slot chest.</summary>
    public (ChestType Type, int Arena, int Cost, Action OnBuy)? ShopOffer { get; private set; }

    public static ChestPopup Build()
    {
        var root = Ui.Screen("ChestPopup",
            Ui.Popup("", out var frame,
                Ui.Column(
                        Ui.Picture(ChestLooks.Closed(ChestType.Wooden), 300, 270).Ref(out var picture),
                        Ui.Row(
                                Ui.Row(Ui.Icon(IconKind.Coin), Ui.Text(out var gold, Theme.Type.Body, "0")).Spaced(Theme.Space.Tight),
                                Ui.Text(out var cards, Theme.Type.Body, "0"),
                                Ui.Row(Ui.Icon(IconKind.Hourglass), Ui.Text(out var time, Theme.Type.Body, "0")).Spaced(Theme.Space.Tight))
                            .Spaced(Theme.Space.Wide),
                        Ui.Row(
                                Ui.Text(out var arena, Theme.Type.Body),
                                Ui.Text(out var picks, Theme.Type.Body),
                                Ui.Text(out var sureSpecial, Theme.Type.Body),
                                Ui.Text(out var sureHero, Theme.Type.Body))
                            .Spaced(Theme.Space.Wide),
                        Ui.Text(out var note, Theme.Type.Small).Fitted(800),
                        Ui.Row(
                                Ui.Button(Tone.Gold, "KEY_CHEST_UNLOCK", out var unlock, 360),
                                Ui.Button(Tone.Blue, "KEY_CHEST_QUEUE", out var queue, 360),
                                Ui.Button(Tone.Green, "KEY_CHEST_OPEN_NOW", out var openNow, 360, price: "0"),
                                Ui.Button(Tone.Violet, "KEY_CHEST_WITH_KEY", out var withKey, 300, price: "1", priceIcon: IconKind.Plus),
                                Ui.Button(Tone.Green, "KEY_BUY", out var buy, 380, price: "0"))
                            .Spaced(Theme.Space.Gap))
                    .Spaced(Theme.Space.Gap),
                1400));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        // The component sits on the frame's object, and its references are assigned just below.
        // Awake adds listeners through them, so each one must be set before Awake runs.
        var popup = frame.Object.AddComponent<ChestPopup>();
        popup.Frame = frame;
        popup.Picture = picture.GetComponent<Image>()!;
        (popup.Cards, popup.Gold, popup.Time, popup.Note) = (cards, gold, time, note);
        (popup.Arena, popup.Picks, popup.SureSpecial, popup.SureHero) = (arena, picks, sureSpecial, sureHero);
        (popup.Unlock, popup.Queue, popup.OpenNow, popup.WithKey, popup.Buy) = (unlock, queue, openNow, withKey, buy);
        buy.Object.Named("ShopChestBuy");
        buy.Object.SetActive(false);
        return popup;
    }

    public void Show(int slot)
    {
        (Slot, ShopOffer) = (slot, null);
        // The slot is set first, because OnOpened draws from it.
        OpenMenu("NONE");
    }

    /// <summary>The shop's form: a chest at <paramref name="arena"/> for <paramref name="cost"/> gems, bought by its one button.</summary>
    public void ShowShop(ChestType type, int arena, int cost, Action onBuy)
    {
        (Slot, ShopOffer) = (-1, (type, arena, cost, onBuy));
        OpenMenu("NONE");
    }

    protected override void OnOpened()
    {
        // Forgets the second drawn for an earlier opening. Refresh sets it again for a slot chest,
        // while the shop's form leaves it at -1.
        shownSecond = -1;
        Refresh();
        // Opened while its screen is hidden (a restart, a menu switching), it keeps the key's focus for a later opening.
        if (Object.ActiveInHierarchy && ChestTools.TakeKeyFocus())
        {
            Invoke(FocusOnKey, KeyFocusDelay);
        }
    }

    /// <summary>The key button beats until the pop-up closes.</summary>
    public void FocusOnKey()
    {
        // The call comes after a delay, so the pop-up may have closed meanwhile, or the key button
        // may be hidden because this is the shop's form or the inventory is not available.
        if (!IsOpen() || !WithKey.Object.ActiveSelf)
        {
            return;
        }

        keyFocus ??= Animate.Pulse(WithKey.Object, 0.1f, 0.8f);
        keyFocus.SetTrigger("pulse");
    }

    /// <summary>
    /// Stops the key button's beat before the menu closes, so the next opening does not start with
    /// it running. Refresh also ends here when the slot turns out empty.
    /// </summary>
    public override void CloseMenu()
    {
        keyFocus?.SetTrigger("stop");
        base.CloseMenu();
    }

    protected override void Awake()
    {
        Frame!.CloseButton!.AddListener(CloseMenu);
        Frame.CancelArea!.AddListener(CloseMenu);
        Unlock.AddListener(StartUnlock);
        Queue.AddListener(QueueNext);
        OpenNow.AddListener(() => Open(false));
        WithKey.AddListener(AskKey);
        Buy.AddListener(BuyFromShop);
    }

    protected override void Update()
    {
        // The open and shop checks come first, so the clock is not asked about slot -1. Comparing
        // whole seconds spares a redraw on each frame; price, keys and state are read again in the
        // same redraw.
        if (IsOpen() && ShopOffer is null && (int)Math.Ceiling(PlayerProfile.ChestSecondsLeft(Slot)) != shownSecond)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        Buy.Object.SetActive(ShopOffer is not null);
        if (ShopOffer is { } offer)
        {
            RefreshShop(offer.Type, offer.Arena, offer.Cost);
            return;
        }

        var chest = PlayerProfile.GetChest(Slot);
        if (!chest.hasValue)
        {
            // The chest can leave its slot while the pop-up is up, and there is then nothing left
            // to draw.
            CloseMenu();
            return;
        }

        // Undoes what RefreshShop hides, since one pop-up serves both forms.
        Time.Object.Parent!.SetActive(true);
        var left = PlayerProfile.ChestSecondsLeft(Slot);
        shownSecond = (int)Math.Ceiling(left);
        Frame!.Title!.Value = ChestLooks.Name(chest.type);
        Picture.Sprite = Art.Get(ChestLooks.Closed(chest.type));
        var shownArena = ChestLooks.ShownArena(chest.type, chest.arenaIndex);
        var arena = InformationAsset.Instance.GetChestArenaEntry(chest.type, shownArena);
        // A row with gold 40 and maxGold 60 reads "40-60"; with no row for this arena it reads
        // "0".
        Gold.Value = arena is null ? "0" : Constants.FormatString(N(arena.GetInt("gold")) + "-" + N(arena.GetInt("maxGold")));
        Cards.Value = Texts.Format("KEY_CHEST_CARDS", N(arena?.GetInt("totalCardCount") ?? 0));
        ShowContents(chest.type, shownArena, arena);
        Time.Value = ChestLooks.Time(left);

        var waiting = chest.chestState is ChestState.locked or ChestState.queued;
        // A locked chest with nothing unlocking shows Unlock; with another chest unlocking it
        // shows Queue instead, if the queue has room by CanQueue. A chest already queued behind a
        // running one shows neither, and so does the unlocking chest itself.
        var blocked = waiting && PlayerProfile.IsUnlocking();
        Unlock.Object.SetActive(waiting && !blocked);
        Queue.Object.SetActive(chest.chestState == ChestState.locked && blocked && ChestQueue.CanQueue);
        Note.Value = blocked ? Texts.Get("KEY_CHEST_OTHER_UNLOCKING") : Texts.Format("KEY_CHEST_UNLOCK_TIME", ChestLooks.TimeRaw(left));
        // A negative price is shown as 0. At 12 gems with 10 held the price turns red but the
        // button still works: OpenSlot then sends the player to the shop.
        var price = Math.Max(0, PlayerProfile.neededGemToOpenChest(Slot, chest.type));
        OpenNow.SetPrice(ChestLooks.Number(price), IconKind.Gem, red: price > PlayerProfile.gem);
        // The key is offered once the inventory is open, grey while the player holds none.
        var keys = ChestOpening.Keys();
        WithKey.Object.SetActive(PlayerProfile.inventory is { IsAvailable: true });
        // Grey is only a look; the press still reaches AskKey, which answers that there are no
        // keys.
        WithKey.Tone = keys > 0 ? Tone.Violet : Tone.Grey;
        WithKey.SetPrice(ChestLooks.Number(keys), IconKind.Plus);
    }

    // A chest on sale opens at once when bought: no time, no unlocking, no key.
    private void RefreshShop(ChestType type, int arenaIndex, int cost)
    {
        Frame!.Title!.Value = ChestLooks.Name(type);
        Picture.Sprite = Art.Get(ChestLooks.Closed(type));
        var shownArena = ChestLooks.ShownArena(type, arenaIndex);
        var arena = InformationAsset.Instance.GetChestArenaEntry(type, shownArena);
        Gold.Value = arena is null ? "0" : Constants.FormatString(N(arena.GetInt("gold")) + "-" + N(arena.GetInt("maxGold")));
        Cards.Value = Texts.Format("KEY_CHEST_CARDS", N(arena?.GetInt("totalCardCount") ?? 0));
        ShowContents(type, shownArena, arena);
        Time.Object.Parent!.SetActive(false);
        // The text key is built from the enum member's name, as in "KEY_Wooden_DESCRIPTION", so
        // renaming a member breaks the lookup.
        Note.Value = Texts.Get("KEY_" + type + "_DESCRIPTION");
        foreach (var button in new[] { Unlock, Queue, OpenNow, WithKey })
        {
            // Hidden one by one because a slot chest shown earlier may have left them on.
            button.Object.SetActive(false);
        }

        Buy.SetPrice(ChestLooks.Number(cost), IconKind.Gem, red: cost > PlayerProfile.gem);
    }

    private void BuyFromShop()
    {
        // The callback is taken before closing and run after it, so whatever it opens does not
        // appear under a pop-up still waiting to close.
        var buy = ShopOffer?.OnBuy;
        CloseMenu();
        buy?.Invoke();
    }

    // The arena, the picks out of the cards dealt, and each kind of card the chest's row promises (none hides).
    private void ShowContents(ChestType type, int shownArena, JSONObject? arena)
    {
        var entry = InformationAsset.Instance.GetChestEntry(type);
        // Arenas count from zero in the data and from one on screen: index 0 reads as 1.
        Arena.Value = Texts.Then("ARENA", " " + N(shownArena + 1));
        Picks.Value = Texts.Format("KEY_CHEST_PICKS", N(entry?.GetInt("pickCardCount") ?? 0), N(InformationAsset.Instance.GetChestDealtCards(type)));
        // A missing row gives zero for both, which hides both texts.
        var (special, hero) = ChestLooks.Guarantees(arena);
        SureSpecial.Object.SetActive(special > 0);
        SureSpecial.Value = Texts.Format("KEY_CHEST_SURE_SP", N(special));
        SureHero.Object.SetActive(hero > 0);
        SureHero.Value = Texts.Format("KEY_CHEST_SURE_HERO", N(hero));
    }

    private void StartUnlock()
    {
        // Closes only when UnlockChest returns a chest; otherwise the pop-up stays for another
        // choice.
        if (ProfileActions.UnlockChest(Slot).hasValue)
        {
            UISound.PlayOnce(SoundBank.Default.Find("button_confirm"));
            CloseMenu();
        }
    }

    private void QueueNext()
    {
        // No result is checked here, so the pop-up closes whatever comes of the request.
        ProfileActions.QueueChest(Slot);
        CloseMenu();
    }

    // A key is asked for once more by name before it is spent; a chest about to open by itself takes none.
    private void AskKey()
    {
        // Copied because the confirmation is answered later, when Slot may already name another
        // chest.
        var slot = Slot;
        if (ChestOpening.Keys() == 0)
        {
            MenuManager.Instance?.Toast(InventoryItems.GetNotEnoughItemsText(Tornaby.Client.Progression.ToolType.ChestKey), Theme.TextRed);
            return;
        }

        if (!ChestOpening.KeyOpens(slot))
        {
            CloseMenu();
            MenuManager.Instance?.Toast(Texts.Get("KEY_CHEST_KEY_NOT_USABLE"), Color.White);
            return;
        }

        var name = PlayerProfile.GetChest(slot).type;
        MenuAnalytics.Event("eventLeague:inventory:safeKeyUsed:chest_" + name);
        // Takes the menu's own message box, else one found in the world, else a new one, so the
        // question can be asked without a menu manager.
        var box = MenuManager.Instance?.popupMessage ?? World.FindFirst<PopupMessageManager>() ?? PopupMessageManager.Create();
        box.ShowMessage(
            Texts.Get("KEY_CONSUME_CHEST_KEY_TITLE"), Texts.Format("KEY_CONSUME_CHEST_KEY_DESCRIPTION", Texts.Raw("KEY_CHEST_" + name)),
            Texts.Get("KEY_YES"), "", false, null, null, () => UseKey(slot),
            secButtonInfo: Texts.Get("KEY_CANCEL_NO"), secButtonRed: true);
    }

    private void UseKey(int slot)
    {
        CloseMenu();
        // Checked again because the countdown runs on while the box waits. With a limit of 60
        // seconds, a chest with 70 left passes in AskKey, but at 60 or fewer when the player
        // agrees it is refused.
        if (!ChestOpening.KeyOpens(slot))
        {
            MenuManager.Instance?.Toast(Texts.Get("KEY_CHEST_KEY_NOT_USABLE"), Color.White);
            return;
        }

        // Read before opening, since the slot may no longer hold the chest afterwards.
        var type = PlayerProfile.GetChest(slot).type;
        if (ChestOpening.OpenSlot(slot, withKey: true))
        {
            MenuAnalytics.Event("eventLeague:inventory:safeKeyUseConfirmed:chest_" + type);
        }
    }

    private void Open(bool withKey)
    {
        // A refused opening, such as one short of gems, leaves the pop-up open.
        if (ChestOpening.OpenSlot(Slot, withKey))
        {
            CloseMenu();
        }
    }

    /// <summary>
    /// Plain digits for text that is formatted afterwards; ChestLooks.Number also shapes them for
    /// display.
    /// </summary>
    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
