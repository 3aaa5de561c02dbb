using System.Collections;
using System.Numerics;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Device;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Shop.Popup;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop;

/// <summary>
/// The base of every shop card: it enters once when first seen, counts its time down and leaves when it
/// runs out, opens and closes its info view, and draws and takes presses only while it is on screen.
/// Each card kind derives from it and overrides what it needs.
/// </summary>
public abstract class BaseShopItem : Behaviour
{
    /// <summary>Card kinds whose full entrance has played in the pop-up since the game started.</summary>
    private static readonly List<string> PopupsEnteredWithSpecialEntrance = [];

    private Routine? timer;
    private RectTransform? rectTransform;

    public bool isTimeBased { get; set; }

    public SceneObject? timeSection { get; set; }

    public Text? remainingTimeText { get; set; }

    public ShopItem item { get; set; }

    public Animator? animator { get; set; }

    public CanvasGroup? canvasGroup { get; set; }

    public SceneObject? lastChanceObj { get; set; }

    public SceneObject? timerSection { get; set; }

    public bool hasSpecialEntranceAnimation { get; set; }

    public ShopItem Item => item;

    public int Priority { get; set; }

    public ShopSection Section { get; private set; }

    public bool HasEntered { get; private set; }

    public bool isInfoOpen { get; private set; }

    public bool IsLastChance { get; set; }

    public DateTimeOffset LastChanceStartTimeStamp { get; set; }

    public bool IsPopUp { get; private set; }

    protected Canvas? canvas { get; private set; }

    /// <summary>Set-up at each build; the base leaves <paramref name="priority"/> to the shop.</summary>
    public virtual void Init(ShopSection section, int priority)
    {
        if (canvas is null)
        {
            canvas = Object.GetComponent<Canvas>() ?? Object.AddComponent<Canvas>();
        }

        IsPopUp = false;
        Section = section;
        SetTimerSpite();

        // The countdown ticks each second: it is drawn over the card's kept picture instead of kept in it.
        if (timeSection is { } time && time.GetComponent<DrawnOver>() is null)
        {
            time.AddComponent<DrawnOver>();
        }
    }

    protected override void Update()
    {
        if (IsPopUp || canvas is null)
        {
            return;
        }

        var inScreen = GetRectTransform().IsItInScreen();
        if (inScreen && !canvas.Enabled)
        {
            EnableRendering();
        }
        else if (!inScreen && canvas.Enabled)
        {
            DisableRendering();
        }
    }

    protected override void OnEnable()
    {
        if (HasEntered)
        {
            StartTimer();
        }
    }

    public virtual void Enter()
    {
        if (HasEntered)
        {
            return;
        }

        HasEntered = true;
        if (IsLastChance)
        {
            lastChanceObj?.SetActive(true);
            timerSection?.SetActive(false);
            SetTimeZero();
            LastChanceStartTimeStamp = PlayerProfile.Now;
            GameAnalytics.NewDesignEvent("LastChancePopup:" + item + ":Show");
        }
        else
        {
            StartTimer();
        }

        canvasGroup?.Alpha = 1f;
        animator?.SetTrigger(EntranceTrigger());
    }

    private string EntranceTrigger()
    {
        if (!hasSpecialEntranceAnimation)
        {
            return ShopCardMotion.Entrance;
        }

        if (IsPopUp && !PopupsEnteredWithSpecialEntrance.Contains(item.ToString()))
        {
            PopupsEnteredWithSpecialEntrance.Add(item.ToString());
            return ShopCardMotion.SpecialEntrance;
        }

        return ShopCardMotion.SpecialEntranceSummarized;
    }

    /// <summary>Makes ahead, while the card waits to enter, what it would otherwise make in the frame it comes into sight in.</summary>
    public virtual void Prepare()
    {
    }

    public virtual RectTransform GetRectTransform() => rectTransform ??= Object.Rect;

    public virtual void Exit() => animator?.SetTrigger(ShopCardMotion.Exit);

    public virtual void ShowInfo()
    {
        isInfoOpen = true;
        animator?.SetTrigger(ShopCardMotion.InfoEntrance);
    }

    public virtual void HideInfo()
    {
        isInfoOpen = false;
        animator?.SetTrigger(ShopCardMotion.InfoExit);
    }

    public virtual void OnBuy(int index)
    {
    }

    public virtual int GetRemainigTime() => 0;

    /// <summary>Lays the card out alone in the shop's pop-up.</summary>
    public virtual void InitPopUp()
    {
        IsPopUp = true;
        SetRectTransformPopUpValues();
        Init(ShopSection.Offers, -1);
        EnableRendering();
        HasEntered = false;
        IsPopUp = true;
    }

    public virtual void OnTimeUp()
    {
        if (IsPopUp)
        {
            // The pop-up closes with the card; a card it no longer shows goes by itself.
            ShopPopUp.CloseFor(this);
            if (this.Exists())
            {
                Object.Destroy();
            }

            return;
        }

        NewShopManager.Current?.RemoveItem(item);
    }

    public virtual void EnableRendering()
    {
        canvas?.Enabled = true;
        canvasGroup?.BlocksRaycasts = true;
    }

    public virtual void DisableRendering()
    {
        canvasGroup?.BlocksRaycasts = false;
        canvas?.Enabled = false;
    }

    public void StartTimer()
    {
        if (!isTimeBased)
        {
            return;
        }

        if (timer is not null)
        {
            StopRoutine(timer);
        }

        timer = StartRoutine(ShowingTime());
    }

    public void SetTimerSpite() => timeSection?.SetActive(isTimeBased);

    public void SetTimeZero()
    {
        if (remainingTimeText is { } text)
        {
            text.Value = Constants.FormatString(Utils.SecondsToShortTime(0, false));
            text.Color = Constants.redColor;
        }
    }

    public void SetRectTransformPopUpValues()
    {
        var rect = GetRectTransform();
        var margin = (NewShopManager.Current?.GetMarginNumber() ?? 0) + 51;
        rect.AnchorMin = new Vector2(0, 0.5f);
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.OffsetMin = new Vector2(margin, rect.OffsetMin.Y);
        rect.OffsetMax = new Vector2(-margin, rect.OffsetMax.Y);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, 0);
    }

    /// <summary>Called by the exit clip's last frame.</summary>
    public void OnExitDone() => NewShopManager.Current?.OnItemExitDone(item);

    /// <summary>Called by the last-chance clip.</summary>
    public void AppearLastChance()
    {
        if (IsLastChance)
        {
            animator?.SetTrigger(ShopCardMotion.LastChanceEntrance);
        }
    }

    private IEnumerator ShowingTime()
    {
        ShowTime(Math.Max(GetRemainigTime(), 0));
        while (true)
        {
            yield return Wait.Seconds(1f);
            var left = GetRemainigTime();
            if (left <= 0)
            {
                OnTimeUp();
                yield break;
            }

            ShowTime(left);
        }
    }

    private void ShowTime(int seconds)
    {
        if (remainingTimeText is { } text)
        {
            text.Value = Constants.FormatString(Utils.SecondsToShortTime(seconds, false));
        }
    }
}
