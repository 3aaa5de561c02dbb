/*
 * Presents a boost's chest series over the quest menu and passes a claim on to the menu manager.
 * ShowPopUp fills everything from the player's current quest document and boost item, starts the
 * Remaining countdown and lets Fill match the row of chests to the series. Closing has two steps:
 * ClosePopUp triggers the closing clip, whose end calls OnPopUpClosed to hide the object. A claim
 * calls OnPopUpClosed directly, then closes the menu and claims the chest. The lists items and
 * States run in parallel, one entry for each chest.
 */
using System.Collections;
using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Quests.Screens;

/// <summary>
/// The series of chests a running quest-point boost opens one after another: the current chest with its points,
/// the time the boost has left, and each chest of the series claimed, current or still to come. An information
/// panel says what the boost does; a boost without a series enters on it.
/// </summary>
public sealed class QuestPointBoostChestPopUp : Behaviour
{
    public enum ChestState
    {
        Claimed = 0,
        Active = 1,
        Claimable = 2,
        Inactive = 3,
    }

    /// <summary>
    /// The row's built chests, kept between showings and reused; Fill adds or removes only the
    /// difference.
    /// </summary>
    private readonly List<(Image Picture, ButtonBody Face, SceneObject Check)> items = [];
    private Routine? remaining;

    /// <summary>
    /// Turns false when closing starts, not when the object is hidden, so a back step during the
    /// closing clip goes to the menu itself.
    /// </summary>
    public bool isOpen { get; private set; }

    public List<ChestState> States { get; } = [];

    /// <summary>
    /// Zero is the first chest and 1 the last. For five chests with the third current, Scroll gives
    /// position 0.5 and limits 0.25 and 0.75, one chest's step from either end.
    /// </summary>
    public float ScrollPosition { get; private set; }

    public float leftArrowLimit { get; private set; } = 0.1f;

    public float rightArrowLimit { get; private set; } = 0.9f;

    public bool ShowsInfo { get; private set; }

    public Image Chest { get; set; } = null!;

    public Text ChestName { get; set; } = null!;

    public Text Arena { get; set; } = null!;

    public SceneObject Series { get; set; } = null!;

    public SceneObject Info { get; set; } = null!;

    public Text InfoDetail { get; set; } = null!;

    public Animator Frame { get; set; } = null!;

    public Text Points { get; set; } = null!;

    public ProgressBar Bar { get; set; } = null!;

    public Text TimeLeft { get; set; } = null!;

    public Text Claimed { get; set; } = null!;

    public SceneObject Row { get; set; } = null!;

    public KitButton Claim { get; set; } = null!;

    public static QuestPointBoostChestPopUp Build()
    {
        var panel = Ui.Panel(Ui.Column(
                Ui.Row(Ui.Label("KEY_QUEST_POINT_BOOST", Theme.Type.Title), Ui.IconButton(IconKind.Info, Tone.Blue, out var openInfo).Named("BoostInfo")).Spaced(Theme.Space.Gap),
                Ui.Row(Ui.Icon(IconKind.Hourglass, 48), Ui.Text(out var time, Theme.Type.Body, "0")).Spaced(Theme.Space.Tight),
                Ui.Picture("chests/Silver", 220, 190).Ref(out var chest),
                Ui.Text(out var name, Theme.Type.Body).Fitted(700),
                Ui.Text(out var arena, Theme.Type.Muted).Fitted(700),
                Ui.Bar(out var bar, 600, Tone.Blue),
                Ui.Column(
                        Ui.Text(out var claimed, Theme.Type.Small).Fitted(700),
                        Ui.Row().Spaced(Theme.Space.Gap).Named("Series").Ref(out var row))
                    .Spaced(Theme.Space.Gap).Ref(out var series),
                Ui.Column(
                        Ui.Label("KEY_QUEST_POINT_BOOST_DESCRIPTION", Theme.Type.Body).Fitted(700),
                        Ui.Text(out var detail, Theme.Type.Small).Fitted(700),
                        Ui.IconButton(IconKind.Back, Tone.Slate, out var closeInfo).Named("BoostInfoClose"))
                    .Spaced(Theme.Space.Gap).Named("BoostInfoPanel").Ref(out var info),
                Ui.Row(Ui.Button(Tone.Gold, "KEY_QUEST_CLAIM", out var claim, 280).Named("BoostClaim"), Ui.Button(Tone.Red, "KEY_QUEST_CLOSE", out var close, 240)).Spaced(Theme.Space.Gap))
            .Spaced(Theme.Space.Gap)).Pin(Spot.Center);
        var node = Ui.Box(0, 0, panel).Fill().Named("QuestBoostPopUp");
        node.AddComponent<Image>().Color = Theme.Dimmer;
        var view = node.AddComponent<QuestPointBoostChestPopUp>();
        (view.Chest, view.ChestName, view.Arena, view.Bar, view.TimeLeft, view.Claimed, view.Row, view.Claim) = (chest.GetComponent<Image>()!, name, arena, bar, time, claimed, row, claim);
        (view.Series, view.Info, view.InfoDetail) = (series, info, detail);
        // The points are written on the bar's own label rather than on a separate text.
        view.Points = bar.Label!;
        // The pop-up pops in each time it is shown and goes when its closing clip ends.
        view.Frame = Animate.Popup(panel, closed: view.OnPopUpClosed);
        Animate.Popup(info);
        claim.AddListener(view.OnChestClick);
        close.AddListener(view.ClosePopUp);
        openInfo.AddListener(view.OnOpenInfoClick);
        closeInfo.AddListener(view.OnCloseInfoClick);
        node.SetActive(false);
        return view;
    }

    /// <summary>
    /// The contents are a snapshot taken at this call; only the time left is updated while the
    /// pop-up stays open.
    /// </summary>
    public void ShowPopUp()
    {
        isOpen = true;
        Object.SetActive(true);
        var boost = PlayerProfile.GetBoostItem(BoostType.QuestPointBoost);
        // Without a quest document the pop-up still opens, but keeps its earlier contents and
        // starts no countdown.
        if (PlayerProfile.questInfo is not { } info)
        {
            return;
        }

        Chest.Sprite = Art.Get(ChestLooks.Closed(info.chestType));
        ChestName.Value = ChestLooks.Name(info.chestType);
        Arena.Value = Constants.FormatString(TC.GetUIString("ARENA") + " " + (PlayerProfile.arena + 1).ToString(CultureInfo.InvariantCulture));
        // Points beyond the goal are cut to it: 130 of 100 shows 100/100 and a full bar. Taking at
        // least 1 for the goal keeps the clamp's bounds in order and the division below defined
        // when chestQP is 0.
        var shown = Math.Clamp(info.questPoint, 0, Math.Max(1, info.chestQP));
        Bar.Value = (float)shown / Math.Max(1, info.chestQP);
        Points.Value = Constants.FormatString(shown.ToString(CultureInfo.InvariantCulture) + "/" + info.chestQP.ToString(CultureInfo.InvariantCulture));
        Claim.Interactable = info.questPoint >= info.chestQP;
        // An earlier countdown is stopped first, so showing the pop-up again doesn't leave two
        // running.
        StopRoutine(remaining);
        remaining = StartRoutine(Remaining());
        var chests = boost?.chestList ?? [];
        // A missing boost item counts as a rate of 1; the format keeps up to two decimals and
        // drops trailing zeros, so 1.5 stays 1.5 and 2 has no decimals.
        InfoDetail.Value = Texts.Format("KEY_QUEST_POINT_BOOST_POPUP_DETAIL", (boost?.ActiveRate ?? 1f).ToString("0.##", CultureInfo.InvariantCulture));
        // Without a series there is nothing to list: the pop-up enters on what the boost does.
        ShowInfo(chests.Length == 0);
        if (chests.Length == 0)
        {
            return;
        }

        // chestIndex counts from 1 and the series from 0: an index of 3 gives 2, so two chests are
        // claimed and the third is current. No boost data means the first chest.
        var c = (info.questPointBoost?.chestIndex ?? 1) - 1;
        // An index of 0 would make c -1, so the claimed number is held at 0 or more.
        Claimed.Value = Texts.Format("KEY_QUEST_POINT_BOOST_CLAIMED_CHEST", QuestLooks.Number(Math.Max(0, c)), QuestLooks.Number(chests.Length));
        Fill(chests, c, info.questPoint >= info.chestQP);
        (ScrollPosition, leftArrowLimit, rightArrowLimit) = Scroll(chests.Length, c);
    }

    /// <summary>The series' states: claimed before the current, the current active or claimable, the rest to come.</summary>
    public static ChestState[] StatesOf(int count, int current, bool full)
    {
        // Four chests with current 1 and full true give Claimed, Claimable, Inactive, Inactive. A
        // current of -1 leaves all of them Inactive, and one at or past count makes all of them
        // Claimed.
        var states = new ChestState[count];
        for (var k = 0; k < count; k++)
        {
            states[k] = k < current ? ChestState.Claimed : k > current ? ChestState.Inactive : full ? ChestState.Claimable : ChestState.Active;
        }

        return states;
    }

    /// <summary>The scroll position and the arrows' limits that bring the current chest forward.</summary>
    public static (float Position, float Left, float Right) Scroll(int count, int current) => count < 2
        ? (count == 0 ? 0 : (float)current / count, 0.5f, 0.5f)
        : ((float)current / (count - 1), 1f / (count - 1), 1f - (1f / (count - 1)));

    public void ClosePopUp()
    {
        if (!isOpen)
        {
            return;
        }

        isOpen = false;
        StopRoutine(remaining);
        // The object stays active so that the clip can play; OnPopUpClosed hides it at the end.
        Frame.SetTrigger("close");
    }

    /// <summary>The end of the closing clip hides the pop-up; a claim hides it at once.</summary>
    public void OnPopUpClosed()
    {
        // Repeats what ClosePopUp does because a claim arrives here without going through it.
        isOpen = false;
        StopRoutine(remaining);
        Object.SetActive(false);
    }

    public void OnOpenInfoClick() => ShowInfo(true);

    public void OnCloseInfoClick() => ShowInfo(false);

    /// <summary>
    /// Exactly one of the two panels is visible at a time; the chest, its bar and the buttons stay
    /// in place around them.
    /// </summary>
    private void ShowInfo(bool on)
    {
        ShowsInfo = on;
        Info.SetActive(on);
        Series.SetActive(!on);
    }

    public void OnChestClick()
    {
        // The points are checked again here because the claim button and the chest states date
        // from the last ShowPopUp.
        if (PlayerProfile.questInfo is not { } info || info.questPoint < info.chestQP)
        {
            return;
        }

        OnPopUpClosed();
        QuestMenu.Current?.Close();
        MenuManager.Instance?.ClaimQuestChest();
    }

    /// <summary>
    /// Brings the row to the length of the series, then repaints every chest, since a reused one
    /// may have changed type or state.
    /// </summary>
    private void Fill(ChestType[] chests, int current, bool full)
    {
        while (items.Count < chests.Length)
        {
            var check = Ui.Icon(IconKind.Check, 40).Pin(Spot.TopRight, 4, 4);
            var face = Ui.Box(120, 110, Ui.Picture("chests/Wooden", 96, 86).Pin(Spot.Center), check).Named("BoostChest" + items.Count);
            var body = face.AddComponent<ButtonBody>();
            // A local copy fixes this chest's place for the click handler; items.Count read at
            // click time would be the row's length instead. The handler looks up States when
            // clicked, so it follows later refills.
            var index = items.Count;
            // Only the current chest, once full, claims; the others keep their colour so the series reads.
            face.AddComponent<KitButton>().AddListener(() =>
            {
                if (index < States.Count && States[index] == ChestState.Claimable)
                {
                    OnChestClick();
                }
            });
            face.SetParent(Row, worldPositionStays: false);
            // GetChild(0) relies on the picture being passed to the box before the check mark.
            items.Add((face.GetChild(0).GetComponent<Image>()!, body, check));
        }

        while (items.Count > chests.Length)
        {
            // Chests are removed from the end, so the places held by the remaining click handlers
            // stay right.
            items[^1].Face.Object.Destroy();
            items.RemoveAt(items.Count - 1);
        }

        // States is rebuilt before the repaint, which reads it, and again has one entry for each
        // item.
        States.Clear();
        States.AddRange(StatesOf(chests.Length, current, full));
        for (var k = 0; k < chests.Length; k++)
        {
            items[k].Picture.Sprite = Art.Get(ChestLooks.Closed(chests[k]));
            items[k].Face.Tone = States[k] switch
            {
                ChestState.Claimed => Tone.Green,
                ChestState.Claimable => Tone.Gold,
                ChestState.Active => Tone.Blue,
                _ => Tone.Grey,
            };
            items[k].Check.SetActive(States[k] == ChestState.Claimed);
        }
    }

    /// <summary>
    /// Shows the time at once and then every second. The end is tested only after a wait, so a
    /// boost already over still shows for about a second before the pop-up closes. A missing quest
    /// document counts as no time left.
    /// </summary>
    private IEnumerator Remaining()
    {
        while (true)
        {
            var left = PlayerProfile.questInfo?.QuestPointBoostRemainingTime ?? 0;
            TimeLeft.Value = Constants.FormatString(Utils.SecondsToShortTime(left, false));
            yield return Wait.Seconds(1f);
            if ((PlayerProfile.questInfo?.QuestPointBoostRemainingTime ?? 0) <= 0)
            {
                TimeLeft.Value = Constants.FormatString(Utils.SecondsToShortTime(0, false));
                ClosePopUp();
                // ClosePopUp has already asked for this very routine to stop; the break ends the
                // loop here regardless.
                yield break;
            }
        }
    }
}
