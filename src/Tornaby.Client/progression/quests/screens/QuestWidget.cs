/*
 * Shows quest progress on the main page and leads to the quest menu. Build assembles the button
 * and publishes it as Current; Start then draws it from the quest manager's document and binds
 * Refresh to the watched quest info, so later changes come back through Init. Init sets the bar,
 * chest, boost mark and Look, and Update bobs the content for as long as Look is not "Idle".
 * Tapping the boost mark opens a panel whose text a routine renews each second, and the next Init
 * with a document closes it.
 */
using System.Collections;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Quests.Screens;

/// <summary>
/// The main page's quest button: the quest-point bar towards the chest, a glow when a chest or a reward can be
/// claimed, and a tap that opens the quest menu. While a boost runs its mark explains it.
/// </summary>
public sealed class QuestWidget : Behaviour
{
    public const float Width = 420f;
    public const float Height = 124f;

    /// <summary>
    /// The running countdown of the boost panel; stopped before a new one starts, so that two never
    /// write the text at once.
    /// </summary>
    private Routine? info;
    /// <summary>
    /// Seconds spent bobbing; 0 means the content is at rest.
    /// </summary>
    private float glow;
    /// <summary>
    /// Where the content sits without the bob, read once in Start; the offsets are added to this
    /// and so do not pile up.
    /// </summary>
    private System.Numerics.Vector2 rest;

    public static QuestWidget? Current { get; private set; }

    /// <summary>"ChestClaimable", "RewardClaimable" or "Idle".</summary>
    public string Look { get; private set; } = "Idle";

    public ButtonBody Body { get; set; } = null!;

    /// <summary>What the widget shows on its face; it bobs while something can be claimed.</summary>
    public SceneObject Content { get; set; } = null!;

    public QuestProgressHandler Bar { get; set; } = null!;

    public Image Chest { get; set; } = null!;

    public SceneObject BoostMark { get; set; } = null!;

    public SceneObject Info { get; set; } = null!;

    public Text InfoText { get; set; } = null!;

    public static QuestWidget Build()
    {
        var node = Ui.Box(Width, Height).Named("QuestWidget");
        var body = node.AddComponent<ButtonBody>();
        body.Tone = Tone.Slate;
        var button = node.AddComponent<KitButton>();
        var content = Ui.Row(
                Ui.Picture(QuestLooks.Board, 84, 84),
                Ui.Column(Ui.Text(out _, Theme.Type.Body, Texts.Get("KEY_QUESTS")).Fitted(230), Ui.Bar(out var bar, 230, Tone.Gold, 40)).Spaced(Theme.Space.Tight).Align(TextAlign.Left),
                Ui.Picture("chests/Silver", 70, 62).Ref(out var chest))
            .Spaced(Theme.Space.Tight)
            .Pin(Spot.Center, 0, 4);
        content.SetParent(node, worldPositionStays: false);
        var boost = Ui.Picture(QuestLooks.Points, 56, 56).Named("QuestBoostInfo").Pin(Spot.TopLeft, -14, -14).Hidden();
        // Makes the mark itself take the tap, which opens the explanation instead of the quest
        // menu.
        boost.GetComponent<Image>()!.RaycastTarget = true;
        var openInfo = boost.AddComponent<KitButton>();
        boost.SetParent(node, worldPositionStays: false);
        var infoPanel = Ui.Panel(Ui.Text(out var infoText, Theme.Type.Small).Width(380)).Pin(Spot.Bottom, 0, -120).Hidden();
        // Goes through Current when tapped, because the widget component is only added further
        // down.
        infoPanel.AddComponent<KitButton>().AddListener(() => Current?.OnCloseInfoClick());
        infoPanel.SetParent(node, worldPositionStays: false);

        var widget = node.AddComponent<QuestWidget>();
        var handler = bar.Object.AddComponent<QuestProgressHandler>();
        handler.Bar = bar;
        widget.Content = content;
        (widget.Body, widget.Bar, widget.Chest, widget.BoostMark, widget.Info, widget.InfoText) = (body, handler, chest.GetComponent<Image>()!, boost, infoPanel, infoText);
        button.AddListener(widget.OnWidgetClicked);
        openInfo.AddListener(widget.OnOpenInfoClick);
        Current = widget;
        return widget;
    }

    public void Init(QuestInfo? questInfo)
    {
        // Without a document the widget keeps what it last showed.
        if (questInfo is null)
        {
            return;
        }

        // The bar moves on from the count it holds. It is not told to stay complete, so it ends in
        // lerpFinished and the next points can fill it again.
        Bar.InitProgress(questInfo.questPoint, questInfo.chestQP, false, null, null, -1);
        Chest.Sprite = Art.Get(Chests.Screens.ChestLooks.Closed(questInfo.chestType));
        var boosted = PlayerProfile.questInfo?.QuestPoitBoostActiveState == true;
        BoostMark.SetActive(boosted);
        StopRoutine(info);
        Info.SetActive(false);
        // The manager's document decides the look when there is one; the argument is the fallback.
        Look = LookOf(QuestManager.Instance.questInfo ?? questInfo);
        Body.Tone = Look == "Idle" ? Tone.Slate : Look == "ChestClaimable" ? Tone.Gold : Tone.Green;
    }

    /// <summary>The chest first, whenever its points are there; then a reward that waits; else idle.</summary>
    public static string LookOf(QuestInfo info)
    {
        // Reaching the price is enough: 100 points for a chest of 100 count, and so do 120.
        if (info.questPoint >= info.chestQP)
        {
            return "ChestClaimable";
        }

        var frees = info.freeQuests ?? [];
        for (var i = 0; i < frees.Length; i++)
        {
            // The subscribers' free quest counts only for a player with the VIP feature; without
            // it, a claimable state there does not light the widget.
            if (frees[i].state == FreeQuest.FreeQuestState.claimable && (i != FreeQuestUI.SubscribersIndex || PlayerProfile.HasVIPFeature))
            {
                return "RewardClaimable";
            }
        }

        foreach (var slot in info.slots ?? [])
        {
            // An empty slot has a null quest, which the pattern does not match.
            if (slot.quest is { completed: true })
            {
                return "RewardClaimable";
            }
        }

        return "Idle";
    }

    public void OnWidgetClicked()
    {
        MenuManager.Instance?.ShowQuestMenu(-1, -1);
        QuestAnalytics.Instance.SendOpenQuestMenuEvent(PlayerProfile.questInfo?.QuestPoitBoostActiveState == true);
    }

    public void OnOpenInfoClick()
    {
        // Read once per tap, so an open panel keeps this rate; with no boost item it falls back to
        // 1.
        var rate = PlayerProfile.GetBoostItem(BoostType.QuestPointBoost)?.ActiveRate ?? 1f;
        Info.SetActive(true);
        StopRoutine(info);
        info = StartRoutine(InfoTime(rate));
    }

    public void OnCloseInfoClick()
    {
        StopRoutine(info);
        Info.SetActive(false);
    }

    protected override void Start()
    {
        rest = Content.Rect.AnchoredPosition;
        // Binding does not draw by itself here, so the Init that follows gives the first picture.
        PlayerProfile.QuestInfoWatched.Bind(this, Refresh, now: false);
        Init(QuestManager.Instance.questInfo);
        // Nothing else in the class shows or hides the whole widget, so availability is read only
        // at this point.
        Object.SetActive(QuestManager.IsQuestFeatureAvailable);
    }

    protected override void OnDestroy()
    {
        // A newer widget may already have taken Current, and the old one's end must not clear it.
        if (Current == this)
        {
            Current = null;
        }
    }

    protected override void Update()
    {
        // A claimable look bobs so the eye finds it; it moves rather than scales, so its pictures keep their one size.
        if (Look == "Idle" && glow == 0f)
        {
            return;
        }

        // Back at "Idle" this runs one last time: glow becomes 0, the sine gives 0 and the content
        // returns to rest; from then on the test above returns early.
        glow = Look == "Idle" ? 0f : glow + Time.DeltaTime;
        // Only the upper half of the sine counts, so the content rises by up to 5 and then rests,
        // in a cycle of about 1.57 seconds (2π / 4).
        Content.Rect.AnchoredPosition = rest + new System.Numerics.Vector2(0, 5f * MathF.Max(0f, MathF.Sin(glow * 4f)));
    }

    private void Refresh() => Init(QuestManager.Instance.questInfo);

    private IEnumerator InfoTime(float rate)
    {
        while (true)
        {
            // Read anew on each pass, so the text follows the real time left rather than counting
            // by itself.
            var left = PlayerProfile.questInfo?.QuestPointBoostRemainingTime ?? 0;
            var detail = string.Format(System.Globalization.CultureInfo.InvariantCulture, TC.GetUIString("KEY_QUEST_POINT_BOOST_POPUP_DETAIL"), rate);
            InfoText.Value = Constants.FormatString(detail + " " + Utils.SecondsToShortTime(left, false));
            yield return Wait.Seconds(1f);
            // Tested after the wait, so the last text stands for a second before the routine ends.
            // With 1 second left it writes 1, then 0, and stops; the panel stays open until a tap
            // or Init closes it.
            if (left <= 0)
            {
                yield break;
            }
        }
    }
}
