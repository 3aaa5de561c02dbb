using System.Collections;
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Progression.Quests.Screens;

/// <summary>
/// The quest menu over the main page: the free quests on top, a card for each quest slot, and the chest with
/// its quest-point bar. Every applied document refreshes it, open or not; it will not close while a claim is pending.
/// </summary>
public sealed partial class QuestMenu : PopupMenuBase, IBackLayer
{
    public const float PointsProgressDelay = 0.6f;

    /// <summary>The colour of the "+N" that a claim's quest points raise.</summary>
    public static readonly Color PointsColor = Color.Hex("#ffd84a");

    private readonly List<QuestSlotUI> questSlots = [];
    private readonly List<FreeQuestUI> freeQuestSlots = [];
    private Routine? pointsLabel;

    public static QuestMenu? Current { get; private set; }

    public QuestInfo? questInfo { get; private set; }

    public bool isOpen => IsOpen();

    public IReadOnlyList<QuestSlotUI> QuestSlots => questSlots;

    public QuestProgressHandler PointsBar { get; private set; } = null!;

    public QuestCardReward cardRewardItem { get; private set; } = null!;

    /// <summary>The stars, attractor and chime of a claim's quest points.</summary>
    public QuestPointPrizeEffect PrizeEffect { get; private set; } = null!;

    /// <summary>The coins and gems that fly from a claimed prize to the top bar.</summary>
    public PrizeFlight Flight { get; private set; } = null!;

    public QuestPointBoostChestPopUp questPointBoostChestPopUp { get; private set; } = null!;

    public bool isBoostPopUp => questPointBoostChestPopUp.isOpen;

    /// <summary>The card that the last scroll brought forward; -1 the free quests.</summary>
    public int FocusedSlot { get; private set; } = -1;

    /// <summary>The long-standing name of <see cref="NoClaimPending"/>, which reads the other way round.</summary>
    public bool IsWaitingForClaim => NoClaimPending;

    /// <summary>True while no card holds its claim lock, so a new claim may start.</summary>
    public bool NoClaimPending
    {
        get
        {
            foreach (var slot in questSlots)
            {
                if (slot.isWaitingForClaim)
                {
                    return false;
                }
            }

            foreach (var free in freeQuestSlots)
            {
                if (free.isWaitingForClaim)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public bool ChestClaimable { get; private set; }

    public int BackStep => BackSteps.Quests;

    public bool IsOpenForBack => IsOpen();

    public void CloseForBack()
    {
        if (isBoostPopUp)
        {
            CloseBoostPopUp();
        }
        else
        {
            Close();
        }
    }

    /// <summary>Opens at a slot; -1 picks the last slot whose quest is done.</summary>
    public void Show(int target)
    {
        var document = QuestManager.Instance.questInfo;
        if (!IsOpen())
        {
            OpenMenu("NONE");
            if (target == -1 && document?.slots is { } slots)
            {
                for (var i = 0; i < slots.Length; i++)
                {
                    if (slots[i].quest is { completed: true })
                    {
                        target = i;
                    }
                }
            }

            GoToQuestSlot(target);
            PointsBar.ClearProgress();
        }

        Init(document, true);
    }

    protected override void OnOpened()
    {
    }

    public void Init(QuestInfo? info, bool forceInit)
    {
        if (info is null)
        {
            return;
        }

        var boosted = PlayerProfile.questInfo?.QuestPoitBoostActiveState == true;
        Views.BoostMark.SetActive(boosted);
        questInfo = info;
        for (var j = 0; j < questSlots.Count; j++)
        {
            questSlots[j].Init(this, info.slots is { } s && j < s.Length ? s[j] : null, j, forceInit);
        }

        for (var j = 0; j < freeQuestSlots.Count; j++)
        {
            freeQuestSlots[j].Init(this, info.freeQuests is { } f && j < f.Length ? f[j] : null, j);
        }

        Views.Chest.Sprite = Art.Get(ChestLooks.Closed(info.chestType));
        Views.ChestName.Value = ChestLooks.Name(info.chestType);
        Views.Arena.Value = Constants.FormatString(TC.GetUIString("ARENA") + " " + (PlayerProfile.arena + 1).ToString(CultureInfo.InvariantCulture));
        if (info.questPoint >= info.chestQP && PointsBar.state == QuestProgressHandler.ProgressState.complete)
        {
            OnChestClaimable();
            return;
        }

        ChestClaimable = false;
        Views.ChestButton.Tone = Tone.Slate;
        Views.Line.Value = Texts.Get(boosted ? "KEY_QUEST_POINT_BOOST_INFO" : "KEY_QUEST_POINT_DESC");
        PointsBar.InitProgress(info.questPoint, info.chestQP, info.questPoint >= info.chestQP, OnChestClaimable, null, -1);
    }

    public void OnChestClaimable()
    {
        ChestClaimable = true;
        Views.ChestButton.Tone = Tone.Gold;
        Views.Line.Value = Texts.Get("KEY_CLAIMQUEST_TEXT");
    }

    /// <summary>Closes unless a claim is pending; the card prize view closes by force.</summary>
    public void Close()
    {
        if (!NoClaimPending)
        {
            return;
        }

        base.CloseMenu();
        cardRewardItem.ForceClose();
    }

    public override void CloseMenu() => Close();

    public void OnChestClaimClicked()
    {
        if (PlayerProfile.questInfo?.QuestPoitBoostActiveState == true)
        {
            questPointBoostChestPopUp.ShowPopUp();
            QuestAnalytics.Instance.SendOpenQuestBoostPopUpEvent();
            return;
        }

        if (questInfo is not { } info || info.questPoint < info.chestQP)
        {
            MenuManager.Instance?.Toast(Texts.Get("KEY_QUEST_POINT_DESC"), Color.White);
            return;
        }

        Close();
        MenuManager.Instance?.ClaimQuestChest();
    }

    public void CloseBoostPopUp() => questPointBoostChestPopUp.ClosePopUp();

    /// <summary>Brings a card forward: -1 the free quests, else the slot; it swells to show which.</summary>
    public void GoToQuestSlot(int slot)
    {
        FocusedSlot = slot;
        if (slot >= 0 && slot < questSlots.Count)
        {
            StartRoutine(Swell(questSlots[slot].Object.Rect));
        }
    }

    public QuestSlot? SlotOf(int index) => questInfo?.slots is { } slots && index >= 0 && index < slots.Length ? slots[index] : null;

    public void ShowCardReward(GameData.CardType cardType, int prizeAmount, GameData.UnitName heroID, Action closeCallback) =>
        cardRewardItem.Init(heroID, prizeAmount, cardType, closeCallback);

    /// <summary>
    /// The stars of the points burst from <paramref name="position"/> (a world point) into the bar's point icon with a
    /// chime, "+N" rises from there, and the bar waits for the stars before it fills. A boosted claim has its own look.
    /// </summary>
    public void PlayQuestPointPrizeEffect(int questPoint, Vector2 position)
    {
        var boosted = PlayerProfile.questInfo?.QuestPoitBoostActiveState == true;
        PointsBar.progressDelay = PointsProgressDelay;
        PrizeEffect.Play(boosted, position);
        UISound.PlayOnce(SoundBank.Default.Find("quest_point"));
        StopRoutine(pointsLabel);
        pointsLabel = StartRoutine(RisePoints(questPoint, position));
    }

    protected override void Awake()
    {
        Current = this;
        Frame!.CloseButton!.AddListener(Close);
        Frame.CancelArea!.AddListener(Close);
        Views.ChestButton.AddListener(OnChestClaimClicked);
        PlayerProfile.QuestInfoWatched.Bind(this, OnQuestInfoUpdated, now: false);
        PlayerProfile.SubscribedWatched.Bind(this, OnSubscriptionChanged, now: false);
        PlayerProfile.BattlePassWatched.Bind(this, OnSubscriptionChanged, now: false);
    }

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    private void OnQuestInfoUpdated() => Init(PlayerProfile.questInfo, true);

    private static void OnSubscriptionChanged() => QuestManager.Instance.OnSubscriptionStateChanged();

    private IEnumerator RisePoints(int points, Vector2 position)
    {
        var label = Views.Points;
        label.Value = Constants.FormatString("+" + points.ToString(CultureInfo.InvariantCulture));
        label.Object.Transform.LocalScale = Vector2.One;
        label.Object.SetActive(true);

        // It starts where the prize stood: its anchored place shifted by what separates it from that point.
        var rect = label.Object.Rect;
        var home = rect.AnchoredPosition;
        var shift = label.Object.Parent is { } parent ? parent.Transform.InverseTransformPoint(position) - rect.LocalPosition : Vector2.Zero;
        var start = home + shift;
        for (var t = 0f; t < 1.2f; t += Time.DeltaTime)
        {
            rect.AnchoredPosition = start + new Vector2(0, t * 90);
            label.Color = PointsColor.WithAlpha(Math.Clamp(1.6f - t, 0f, 1f));
            yield return Wait.Frame;
        }

        label.Object.SetActive(false);
        rect.AnchoredPosition = home;
    }

    private static IEnumerator Swell(RectTransform rect)
    {
        for (var t = 0f; t < 0.3f; t += Time.DeltaTime)
        {
            var s = 1f + (0.05f * MathF.Sin(t / 0.3f * MathF.PI));
            rect.LocalScale = new Vector2(s, s);
            yield return Wait.Frame;
        }

        rect.LocalScale = Vector2.One;
    }
}
