/*
 * Runs the paged skin announcement from opening to destruction. Init stores the skins and
 * SetSkinInfoIndex fills the page for one of them. ChangeSkin moves the index and the texts at
 * once, slides the figure out, and leaves WaitForExit to call SetSkinInfoIndex for wherever the
 * index then stands. A purchase goes from OnBuySkinClicked through the pop-up to Buy, and on to
 * OnSkinBought when the menu calls back. Paging, buying, the countdown and analytics share
 * currentSkinInfoIndex, so Init has to run first. Close sets a flag, and the object is destroyed
 * after a short wait.
 */
using System.Collections;
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Shop.SkinOffer;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Skins.Announcement;

/// <summary>
/// The skin announcement at menu entry: one new skin a page, the hero alive in it, its name, price (or the
/// offer's price, the old one and its countdown), its hero's ability cards and Buy; arrows and a drag page
/// through the skins, round. Buying goes through the skin pop-up, and a short purse is topped up with the
/// smallest gem pack that covers it first.
/// </summary>
public sealed class SkinAnouncement : Behaviour, IBackLayer
{
    public const int SortingOrder = 18;
    public const float ExitSeconds = 0.2f;

    private Routine? offerCountdown;
    private Routine? waiting;
    private Routine? exit;
    private Engine.Audio.AudioSource? voice;

    public SkinAnouncementView View { get; set; } = null!;

    public SkinInfo[] skinInfos { get; private set; } = [];

    /// <summary>
    /// Stays −1 until a page has been chosen; code that indexes skinInfos with it has to rule that
    /// out first.
    /// </summary>
    public int currentSkinInfoIndex { get; private set; } = -1;

    public bool isChanging { get; private set; }

    public bool isSkinPurchasable { get; private set; }

    /// <summary>
    /// False as soon as closing begins, although the object stays active for the 0.3 seconds of the
    /// closing animation.
    /// </summary>
    public bool IsOpen => Object.ActiveSelf && !closing;

    public int BackStep => BackSteps.PageLayers - 1;

    public bool IsOpenForBack => IsOpen;

    private bool closing;

    /// <summary>
    /// Finds inactive screens too, so a result does not mean the screen is showing; check IsOpen
    /// for that.
    /// </summary>
    public static SkinAnouncement? Find() => World.FindFirst<SkinAnouncement>(includeInactive: true);

    public void Init(SkinInfo[]? infos)
    {
        // Null or an empty array leaves the screen as it was, neither opened nor closed.
        if (infos is not { Length: > 0 })
        {
            return;
        }

        closing = false;
        skinInfos = infos;
        View.Paging.SetActive(infos.Length > 1);
        View.Gems.SetGem(PlayerProfile.gem);
        Object.SetActive(true);
        // May close the screen again straight away, when the first skin's files or model are not
        // ready.
        SetSkinInfoIndex(0);
    }

    public void SetSkinInfoIndex(int index)
    {
        if (index < 0 || index >= skinInfos.Length)
        {
            return;
        }

        currentSkinInfoIndex = index;
        var skin = skinInfos[index];
        // A skin that is not downloaded, or whose model cannot be registered, ends the whole
        // announcement without an exit event, rather than being skipped.
        if (!SkinManager.IsDownloaded(skin.skinID) || !SkinModels.Register(skin))
        {
            Close(report: false);
            return;
        }

        var hero = (UnitName)skin.heroID;
        var owned = PlayerProfile.IsHeroCollected(hero, false);
        // A hero the player lacks has no levels to read, so the figure and its ability cards use
        // level 1 throughout.
        var levels = owned ? PlayerProfile.GetHero(hero, false) : default;
        var actor = View.Model.Show(hero, owned ? levels.heroLVL : 1, owned ? levels.ab1LVL : 1, owned ? levels.ab2LVL : 1, owned ? levels.ab3LVL : 1, SkinModels.FigureArt(skin.skinID));
        View.Model.Introduce();
        Speak(skin);
        // Exiting leaves the stage 500 units to one side; without this reset the new figure would
        // stay there.
        View.Stage.AnchoredPosition = System.Numerics.Vector2.Zero;
        WriteTexts();
        var has = PlayerProfile.HasSkin(skin.skinID);
        // These three conditions exclude each other: an exclusive skin shows its tag whether owned
        // or not, and another skin shows either the purchase block or the owned mark.
        View.Exclusive.SetActive(skin.isExclusive);
        View.Purchase.SetActive(!skin.isExclusive && !has);
        View.Owned.SetActive(!skin.isExclusive && has);

        // The countdown of the page before would otherwise go on writing its own time into this
        // page's timer.
        StopCountdown();
        var offer = SkinPurchases.OfferFor(skin.skinID);
        View.Price.Value = SkinBuyPopupManager.N(offer?.price ?? skin.price);
        // The discount tag and old price also need the hero to be collected, while the timer and
        // the offer's price show for any offer.
        View.DiscountRoot.SetActive(offer is not null && owned);
        View.TimerRoot.SetActive(offer is not null);
        if (offer is not null)
        {
            View.OldPrice.Value = SkinBuyPopupManager.N(skin.price);
            View.Percent.Value = Constants.FormatString(Discount(offer.price, skin.price).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%");
            offerCountdown = StartRoutine(Counting(offer));
        }

        for (var i = 0; i < View.Cards.Length; i++)
        {
            // Card i takes the i-th ability text, so there may not be more cards than entries in
            // Abilities.
            View.Cards[i].Init(actor, Battle.Hud.HeroTexts.Abilities[i]);
        }

        // Depends on the hero being collected, not on the skin. The slate button still takes
        // clicks, and OnBuySkinClicked answers them with a toast.
        isSkinPurchasable = owned;
        View.Buy.Tone = owned ? Tone.Green : Tone.Slate;
    }

    /// <summary>The announcement's discount: cut down (45 on 80 shows 43, where the shop's card rounds to 44).</summary>
    public static int Discount(int offerPrice, int price) => price <= 0 ? 0 : (int)Math.Floor(100.0 - (offerPrice * 100.0 / price));

    public void OnChangeSkinRightClicked() => ChangeSkin(1);

    public void OnChangeSkinLeftClicked() => ChangeSkin(-1);

    /// <summary>Moves round by <paramref name="step"/>; steps taken while the figure leaves only move the index.</summary>
    public void ChangeSkin(int step)
    {
        if (skinInfos.Length <= 1)
        {
            return;
        }

        // The remainder of a negative number is negative in C#, hence the second round: with 3
        // skins, index 0 and step −1 give −1, then 2; index 2 and step 1 give 0.
        currentSkinInfoIndex = (((currentSkinInfoIndex + step) % skinInfos.Length) + skinInfos.Length) % skinInfos.Length;
        WriteTexts();
        // A step made during the slide starts no second one; WaitForExit reads the index when the
        // slide ends, so quick steps land on the last skin reached.
        if (!isChanging)
        {
            isChanging = true;
            exit = StartRoutine(Exiting(step > 0 ? -1 : 1));
            // A wait from the slide before may not have woken yet. Left running, it would see
            // isChanging true again and show the page a second time beside the new wait.
            if (waiting is not null)
            {
                StopRoutine(waiting);
            }

            waiting = StartRoutine(WaitForExit());
        }

        // The index has already moved, so the event names the skin arrived at.
        GameAnalytics.NewDesignEvent((step > 0 ? "Announcement:Skin:Next:" : "Announcement:Skin:Previous:") + Where());
    }

    /// <summary>The figure has left: the page of the index reached is shown.</summary>
    public void ChangeSkinAnimationEvent() => isChanging = false;

    public void OnBuySkinClicked()
    {
        if (currentSkinInfoIndex < 0 || MenuManager.Instance is not { } menu)
        {
            return;
        }

        GameAnalytics.NewDesignEvent("Announcement:Skin:PurchaseClicked:" + Where());
        if (!isSkinPurchasable)
        {
            menu.Toast(Texts.Get("CANT_RENT_NOT_COLLECTED_HERO"), Theme.TextRed);
            return;
        }

        var skin = skinInfos[currentSkinInfoIndex];
        var index = currentSkinInfoIndex;
        // The offer is read at the click and handed on to Buy, so the pop-up and the purchase use
        // the same price even if the page's countdown ends in between.
        var offer = SkinPurchases.OfferFor(skin.skinID);
        menu.GetSkinBuyPopup().ShowPopup(skin, () => Buy(menu, skin, offer, index), offer is not null, offer?.price ?? -1);
    }

    public void OnSkinBought(bool shouldSetGem, int price)
    {
        var skin = skinInfos[currentSkinInfoIndex];
        StartRoutine(Sold());
        // False after a gem pack, where NotifyGemAndSkinBuying has already set the counter.
        if (shouldSetGem)
        {
            View.Gems.StartLerpGem();
        }

        GameAnalytics.NewDesignEvent("Announcement:Skin:Purchased:" + Where(), price);
        GameAnalytics.NewDesignEvent("SkinPurchase:Announcement:" + SkinPurchases.Arena() + ":" + skin.skinID + ":" + skin.skinType, price);
    }

    public void OnBuyAnimationFinished()
    {
        View.Purchase.SetActive(false);
        View.Owned.SetActive(true);
    }

    /// <summary>A tap on the page closes only when nothing shown could still be bought.</summary>
    public void OnPageClicked()
    {
        if (Array.TrueForAll(skinInfos, skin => PlayerProfile.HasSkin(skin.skinID) || !PlayerProfile.IsHeroCollected((UnitName)skin.heroID, false)))
        {
            CloseAnouncement();
        }
    }

    public void CloseAnouncement() => Close(report: true);

    public void CloseForBack() => CloseAnouncement();

    public void OnCloseAnimationFinished()
    {
        View.Model.Release();
        Object.Destroy();
    }

    protected override void OnEnable() => SetTopBarGemEffect(false);

    /// <summary>
    /// The top bar's effect comes back when the object is destroyed, not when Close is called.
    /// </summary>
    protected override void OnDestroy() => SetTopBarGemEffect(true);

    // The screen counts its gems itself while it shows.
    private static void SetTopBarGemEffect(bool on)
    {
        if (World.FindFirst<Menus.Pages.Topbar.UpFrameManager>(includeInactive: true) is { } top)
        {
            top.shouldPlayGemEffect = on;
        }
    }

    private void Close(bool report)
    {
        // A second close during the animation, say the back key after the button, would go to the
        // main menu and start Closing again.
        if (closing)
        {
            return;
        }

        closing = true;
        // A countdown running out during the closing animation would rebuild the page.
        StopCountdown();
        MenuManager.Instance?.GotoMainMenu();
        if (report && currentSkinInfoIndex >= 0)
        {
            GameAnalytics.NewDesignEvent("Announcement:Skin:Exit:" + Where());
        }

        View.Frame.SetTrigger("close");
        StartRoutine(Closing());
    }

    private void Buy(MenuManager menu, SkinInfo skin, Shop.SkinOffer.ShopSkinOfferData? offer, int index)
    {
        var price = offer?.price ?? skin.price;
        void Purchase(bool shouldSetGem)
        {
            if (offer is not null)
            {
                menu.BuySkinOffer(offer, skin, _ => Bought(shouldSetGem), false);
            }
            else
            {
                menu.BuySkin(skin, _ => Bought(shouldSetGem));
            }
        }

        void Bought(bool shouldSetGem)
        {
            // The reply can come after the screen is gone or the player has paged on. The mark,
            // counter and events of OnSkinBought would then belong to another skin, so they are
            // left out.
            if (this.Exists() && currentSkinInfoIndex == index)
            {
                OnSkinBought(shouldSetGem, price);
            }
        }

        if (PlayerProfile.gem < price)
        {
            GameAnalytics.NewDesignEvent("Announcement:Skin:NotEnoughGem:" + Where());
            // Asks for a pack by the shortfall: 30 gems against a price of 80 look for 50. The
            // skin is bought from the pack's callback, so no pack means no purchase.
            menu.GetInstantGemBuyPopup().ShowOptimalGemPack(price - PlayerProfile.gem, pack =>
            {
                View.Gems.NotifyGemAndSkinBuying(pack.gemAmount, price);
                Purchase(shouldSetGem: false);
                GameAnalytics.NewDesignEvent("Announcement:Skin:GemPurchased:" + Where(), pack.gemAmount);
            });
            return;
        }

        Purchase(shouldSetGem: true);
    }

    // The skin greets the player in its hero's voice, one line at a time on the screen's own source.
    private void Speak(SkinInfo skin) => SkinVoiceAsset.Greet(this, ref voice, skin);

    /// <summary>
    /// The index here counts from 0, unlike the page number on screen, and must not be −1.
    /// </summary>
    private string Where() => currentSkinInfoIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + skinInfos[currentSkinInfoIndex].skinID;

    private void WriteTexts()
    {
        var skin = skinInfos[currentSkinInfoIndex];
        View.Name.Value = SkinDeals.LookName((UnitName)skin.heroID, skin);
        // The first of 3 skins reads 1/3.
        View.Index.Value = Constants.FormatString((currentSkinInfoIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + skinInfos.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), LTR: true);
    }

    private void StopCountdown()
    {
        if (offerCountdown is not null)
        {
            StopRoutine(offerCountdown);
            offerCountdown = null;
        }
    }

    private IEnumerator Counting(Shop.SkinOffer.ShopSkinOfferData offer)
    {
        var suffix = " " + Texts.Raw("KEY_REMAINED_TIME");
        while (true)
        {
            // The page's time runs out 10 seconds before the offer's own: 70 seconds remaining
            // show as 60.
            var left = offer.RemainingSeconds - 10;
            View.Timer.Value = Constants.FormatString(Core.Utilities.Utils.FormatTime(Math.Max(0, left), false) + suffix);
            if (left <= 0)
            {
                // SetSkinInfoIndex calls StopCountdown, which would stop this very routine in the
                // middle of the rebuild if the handle were still set.
                offerCountdown = null;
                SetSkinInfoIndex(currentSkinInfoIndex);
                yield break;
            }

            yield return Wait.Seconds(1f);
        }
    }

    // The figure slides away to the side it pages from, then the page of the index reached comes in.
    private IEnumerator Exiting(int side)
    {
        var t = 0f;
        while (t < ExitSeconds)
        {
            t += Time.DeltaTime;
            // Halfway through the 0.2 seconds the stage is 250 units out; the cap at 1 keeps a
            // long last frame from passing 500.
            View.Stage.AnchoredPosition = new System.Numerics.Vector2(side * 500f * Math.Min(1f, t / ExitSeconds), 0f);
            yield return null;
        }

        ChangeSkinAnimationEvent();
        exit = null;
    }

    private IEnumerator WaitForExit()
    {
        while (isChanging)
        {
            yield return null;
        }

        waiting = null;
        SetSkinInfoIndex(currentSkinInfoIndex);
    }

    private IEnumerator Sold()
    {
        // The owned mark replaces the purchase block 0.6 seconds after the purchase is reported.
        yield return Wait.Seconds(0.6f);
        OnBuyAnimationFinished();
    }

    private IEnumerator Closing()
    {
        yield return Wait.Seconds(0.3f);
        OnCloseAnimationFinished();
    }
}
