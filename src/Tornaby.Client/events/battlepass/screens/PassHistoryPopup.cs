/*
 * A popup with two pages, a list of past seasons and the details of one, of which one is shown at
 * a time. Build creates both pages and connects the buttons; Open refills the list and starts on
 * it. ShowDetails and HideDetails switch pages and keep currentDetailsIndex in step, and the
 * arrows, the back key and the claim all rely on that index. The seasons are read afresh from the
 * player's history on each use, and claiming changes the season object there directly.
 */
using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Screens;

/// <summary>
/// The past seasons, newest first and numbered from the oldest, each marked while it has rewards to take; a row opens
/// its season's page with its name, story, colours and claim button, and arrows to the seasons beside it.
/// </summary>
public sealed class PassHistoryPopup : Behaviour, IBackLayer
{
    private readonly List<KitButton> rows = [];

    public PopupFrame Frame { get; set; } = null!;

    public ListView List { get; set; } = null!;

    public SceneObject ListPage { get; set; } = null!;

    public SceneObject DetailsPage { get; set; } = null!;

    public Text SeasonName { get; set; } = null!;

    public Text SeasonStory { get; set; } = null!;

    public PanelBody DetailsBody { get; set; } = null!;

    public SceneObject ClaimObject { get; set; } = null!;

    public KitButton ClaimButton { get; set; } = null!;

    public SceneObject Left { get; set; } = null!;

    public SceneObject Right { get; set; } = null!;

    /// <summary>
    /// Position in the history array of the season on the details page, or -1 while the list is
    /// shown.
    /// </summary>
    public int currentDetailsIndex { get; private set; } = -1;

    public bool IsOpen => Frame.IsShown;

    public int BackStep => BackSteps.BattlePass;

    public bool IsOpenForBack => IsOpen;

    public static PassHistoryPopup Build()
    {
        var list = Ui.List(out var listView, 760, 520, "KEY_BATTLEPASS_HISTORY_EMPTY");
        var details = Ui.Column(
                Ui.Row(
                        Ui.IconButton(IconKind.Back, Tone.Blue, out var left, Theme.Size.SmallIconButton).Named("HistoryOlder"),
                        Ui.Text(out var name, Theme.Type.Title).Fitted(480),
                        Ui.IconButton(IconKind.Back, Tone.Blue, out var right, Theme.Size.SmallIconButton).Named("HistoryNewer"))
                    .Spaced(Theme.Space.Gap),
                Ui.Text(out var story, Theme.Type.Small).Width(700),
                Ui.Button(Tone.Green, "KEY_BATTLEPASS_CLAIM", out var claim, 360).Ref(out var claimObject),
                Ui.Button(Tone.Blue, "KEY_BATTLEPASS_HISTORY_BACK", out var backToList, 360))
            .Spaced(Theme.Space.Gap)
            .Padded(Theme.Space.Pad)
            .Named("HistoryDetails");
        var detailsBody = details.AddComponent<PanelBody>();
        detailsBody.Kind = PanelKind.Toned;
        detailsBody.Tone = Tone.Slate;
        // Both arrows use the same back icon, so the right one is mirrored by a negative
        // horizontal scale.
        right.Object.GetChild(0).Transform.LocalScale = new System.Numerics.Vector2(-1, 1);
        var body = Ui.Column(list, details).Spaced(0);
        var root = Ui.Popup(Texts.Get("KEY_BATTLEPASS_HISTORY"), out var frame, body, 860);
        root.Named("PassHistory");
        var popup = root.AddComponent<PassHistoryPopup>();
        (popup.Frame, popup.List, popup.ListPage, popup.DetailsPage) = (frame, listView, list, details);
        (popup.SeasonName, popup.SeasonStory, popup.DetailsBody, popup.ClaimObject, popup.ClaimButton) = (name, story, detailsBody, claimObject, claim);
        (popup.Left, popup.Right) = (left.Object, right.Object);
        frame.CloseButton!.AddListener(popup.Close);
        frame.CancelArea!.AddListener(popup.Close);
        // The array runs from newest to oldest, so the left arrow, to the older season, adds one
        // and the right arrow subtracts one. ShowDetails ignores an index past either end.
        left.AddListener(() => popup.ShowDetails(popup.currentDetailsIndex + 1));
        right.AddListener(() => popup.ShowDetails(popup.currentDetailsIndex - 1));
        claim.AddListener(popup.ClaimHistoryRewards);
        backToList.AddListener(popup.HideDetails);
        return popup;
    }

    /// <summary>
    /// HideDetails also resets the index, which Close leaves as it was, so the popup does not
    /// reopen on the season viewed last.
    /// </summary>
    public void Open()
    {
        Refill();
        HideDetails();
        Frame.SetTrigger("open");
    }

    /// <summary>
    /// A popup that is not shown gets no close trigger and logs no event.
    /// </summary>
    public void Close()
    {
        if (IsOpen)
        {
            Frame.SetTrigger("close");
            GameAnalytics.NewDesignEvent("BattlepassV2:History:HistoryPageClosed");
        }
    }

    /// <summary>
    /// Back goes one level at a time: from a season to the list, and from the list out of the
    /// popup.
    /// </summary>
    public void CloseForBack()
    {
        if (currentDetailsIndex >= 0)
        {
            HideDetails();
        }
        else
        {
            Close();
        }
    }

    /// <summary>One row a season; a season still owing rewards says so instead of its name.</summary>
    public void Refill()
    {
        // A missing history counts as an empty one, so the list is simply cleared.
        var seasons = PlayerProfile.battlePassHistory?.battlePassHistoryItems ?? [];
        List.Clear();
        rows.Clear();
        for (var i = 0; i < seasons.Length; i++)
        {
            var season = seasons[i];
            // The click handler needs its own copy: a for loop has a single i, which every handler
            // would see at its final value, past the end of the array.
            var index = i;
            // Numbers count down along the list: with 12 seasons the first row is 12 and the last
            // is 01.
            var number = (seasons.Length - i).ToString("D2", CultureInfo.InvariantCulture);
            var label = season.hasClaimableRewards ? Texts.Get("KEY_BATTLEPASS_CLAIM") : Constants.FormatString(season.name ?? "");
            var row = Ui.Button(season.hasClaimableRewards ? Tone.Green : Tone.Slate, "KEY_BATTLEPASS_HISTORY", out var button, 700);
            button.Label!.Value = Constants.FormatString(number) + "   " + label;
            row.Named("HistorySeason " + number);
            button.AddListener(() => ShowDetails(index));
            List.Add(row);
            rows.Add(button);
        }
    }

    public void ShowDetails(int index)
    {
        var seasons = PlayerProfile.battlePassHistory?.battlePassHistoryItems ?? [];
        if (index < 0 || index >= seasons.Length)
        {
            return;
        }

        // Taken before the index is overwritten; it is true only when coming from the list, so
        // stepping with the arrows logs no further SeasonEntered event.
        var opening = currentDetailsIndex < 0;
        currentDetailsIndex = index;
        var season = seasons[index];
        // An arrow is hidden when there is no season on its side, so the oldest has no left arrow
        // and the newest no right one.
        Left.SetActive(index + 1 < seasons.Length);
        Right.SetActive(index > 0);
        ListPage.SetActive(false);
        DetailsPage.SetActive(true);
        SeasonName.Value = Constants.FormatString(season.name ?? "");
        SeasonName.Color = PassLooks.Parse(season.seasonColor, Color.White);
        SeasonStory.Value = Constants.FormatString(season.text ?? "");
        ClaimObject.SetActive(season.hasClaimableRewards);
        // ClaimHistoryRewards switches the button off, so it has to be set again for each season
        // shown.
        ClaimButton.Interactable = season.hasClaimableRewards;
        if (opening)
        {
            GameAnalytics.NewDesignEvent($"BattlepassV2:History:SeasonEntered:{season.battlePassId}:{(season.hasClaimableRewards ? "True" : "False")}");
        }
    }

    public void HideDetails()
    {
        ListPage.SetActive(true);
        DetailsPage.SetActive(false);
        currentDetailsIndex = -1;
    }

    /// <summary>The shown season's rewards: marked taken at once, asked of the server, shown on the rewards menu.</summary>
    public void ClaimHistoryRewards()
    {
        var seasons = PlayerProfile.battlePassHistory?.battlePassHistoryItems ?? [];
        if (currentDetailsIndex < 0 || currentDetailsIndex >= seasons.Length || MenuManager.Instance is not { } menu)
        {
            return;
        }

        var season = seasons[currentDetailsIndex];
        // The season is marked as taken before the request goes out, so a second tap finds no
        // button and the refreshed list no longer offers the claim.
        ClaimButton.Interactable = false;
        season.hasClaimableRewards = false;
        ClaimObject.SetActive(false);
        // With the pass panel present, the change is announced through it; otherwise the popup
        // rebuilds its own rows, so that this season shows its name again.
        if (BattlePassPanel.Find() is { } panel)
        {
            panel.OnBattlePassHistorySet();
        }
        else
        {
            Refill();
        }

        // The id may be null in the data, and the request is then made with an empty string.
        menu.ClaimHistoryRewards(season.battlePassId ?? "");
        GameAnalytics.NewDesignEvent("BattlepassV2:History:SeasonRewardsClaimed:" + season.battlePassId);
        Close();
    }
}
