/*
 * Builds and fills one board row, serving both the scrolling list and the single row pinned under
 * it. Build lays out the views and gives a list row its tap, or the pinned row its pulse animator.
 * SetData then paints the row and either writes rank and points at once or starts CountScore to
 * run them up over two seconds. That choice reads previousPoint, sliderAnim and the static
 * firstTime flag, so SetDataAndPreviousData stores the old figures before it calls SetData.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Screens;

/// <summary>
/// A row of the league's board: rank, the top players' mark, name and points. The player's own row is gold;
/// the pinned row under the list counts its points and rank up from what it showed last.
/// </summary>
public sealed class EventLeagueLeaderboardItem : Behaviour, IListItem<EventLeagueLeaderboardData>
{
    public const float Height = 92f;
    public const float CountSeconds = 2f;

    // The very first row data of the run shows at once; later ones may count up.
    private static bool firstTime = true;

    private EventLeagueLeaderboardData data = new();

    public PanelBody backgorund_Image { get; private set; } = null!;

    public Text rank_text { get; private set; } = null!;

    public Text username_text { get; private set; } = null!;

    public Text point_text { get; private set; } = null!;

    public EventLeagueImageSpriteLoader topPlayerIndicator { get; private set; } = null!;

    /// <summary>
    /// Null on list rows, since Build creates it just for the pinned one; SetData therefore lets no
    /// list row count up.
    /// </summary>
    public Animator? sliderAnim { get; private set; }

    /// <summary>
    /// At -1 there is no earlier figure to count from, and SetData writes the final points straight
    /// away.
    /// </summary>
    public int previousPoint { get; private set; } = -1;

    public int previousRank { get; private set; } = -1;

    public static EventLeagueLeaderboardItem Build(SceneObject parent, float width, bool pinned = false)
    {
        var node = BoardStrip.Make(parent, width, Height, pinned ? "LeagueOwnRow" : "LeagueRow");

        // Placed by hand along the strip, mirrored for right-to-left: rank, the top players' mark, name, points and their icon.
        var rtl = Texts.RightToLeft;
        BoardStrip.Place(node, Ui.Text(out var rankText, Theme.Type.Body).Fitted(110), rtl, 30);
        var indicator = BoardStrip.Place(node, EventLeagueImageSpriteLoader.Picture("", 60, 48).Named("TopIndicator"), rtl, 150);
        // The name takes the width the other parts leave: a 1080 wide row gives it 560.
        BoardStrip.Place(node, Ui.Text(out var nameText, Theme.Type.Body).Fitted(width - 520), rtl, 220);
        // The icon and the points pass !rtl where the others pass rtl, which puts them at the
        // strip's opposite end.
        BoardStrip.Place(node, EventLeagueImageSpriteLoader.Picture(nameof(EventLeagueSprites.EventLeague_Point), 52, 52), !rtl, 24);
        var points = BoardStrip.Place(node, Ui.Text(out var pointText, Theme.Type.Body).Fitted(150), !rtl, 90);
        BoardStrip.Align(rankText, rtl);
        BoardStrip.Align(nameText, rtl);
        BoardStrip.Align(pointText, rtl, end: true);
        // With rich text off, markup characters in a player's name show as plain characters
        // instead of styling the row.
        nameText.RichText = false;
        var item = node.AddComponent<EventLeagueLeaderboardItem>();
        item.backgorund_Image = node.GetComponent<PanelBody>()!;
        item.rank_text = rankText;
        item.username_text = nameText;
        item.point_text = pointText;
        item.topPlayerIndicator = indicator.GetComponent<EventLeagueImageSpriteLoader>()!;
        // The pinned row gets no profile tap here; the panel's Build puts its own button on it,
        // which jumps to the player's place.
        if (!pinned)
        {
            node.AddComponent<KitButton>().AddListener(item.OnItemClick);
        }
        else
        {
            item.sliderAnim = Animate.Pulse(points, 0.12f, 0.5f);
            // Stopped at once so the points rest until CountScore triggers the pulse.
            item.sliderAnim.SetTrigger("stop");
        }

        return item;
    }

    public void SetDataAndPreviousData(EventLeagueLeaderboardData row, int previousPoint, int previousRank)
    {
        this.previousPoint = previousPoint;
        this.previousRank = previousRank;
        SetData(row);
    }

    public void SetData(EventLeagueLeaderboardData row)
    {
        data = row;
        // The own row's gold wins over the top three's violet, so an own row ranked 2 is gold;
        // rank 0 and ranks from 4 on are slate.
        backgorund_Image.Tone = row.IsOwn ? Tone.Gold : row.rank is > 0 and < 4 ? Tone.Violet : Tone.Slate;
        username_text.Value = Constants.FormatInputString(row.name);
        // A count still running from earlier data would go on overwriting the texts set below, so
        // it ends first.
        StopAllRoutines();
        // Just a rise counts up: from 100 to 150 runs, while 150 to 150 or 150 to 80 is written
        // directly.
        if (!firstTime && previousPoint >= 0 && previousPoint < row.point && sliderAnim is not null)
        {
            StartRoutine(CountScore(CountSeconds));
        }
        else
        {
            // The flag is shared by all rows, so filling a list row uses it up as well.
            firstTime = false;
            ShowFinal();
        }

        var band = GetRewardGroupIndex(row.rank);
        // The first three bands have a mark; a later band, or -1 for none, gives an empty name,
        // which hides the picture below.
        var mark = band is >= 0 and < 3 ? EventLeagueSpriteLoader.Numbered(EventLeagueSprites.Competitive_Top_Players_Indicator_, band) : "";
        topPlayerIndicator.Object.SetActive(mark.Length > 0 && EventLeagueSpriteLoader.Instance.GetSprite(mark) is not null);
        topPlayerIndicator.Show(mark);
    }

    /// <summary>A tap on a row opens its player's profile; the seeded crowd's rows carry no account and open nothing.</summary>
    public void OnItemClick()
    {
        if (data.hid.Length > 0)
        {
            Menus.Pages.MenuPopups.OpenProfile(data.hid);
        }
    }

    public RectTransform GetRectTransform() => Rect;

    public EventLeagueLeaderboardData GetData() => data;

    public void HandlePointAnimator() => sliderAnim?.SetTrigger("stop");

    /// <summary>The prize band of a rank; -1 outside every band.</summary>
    public static int GetRewardGroupIndex(int rank)
    {
        var bands = InformationAsset.Instance.eventLeagueConfig?.topPlayerPrizes ?? [];
        // Both ends of a band count as inside, and the first match wins: with bands 1-10 and
        // 11-50, rank 11 gives 1. Without a config the list is empty and the result is -1.
        return bands.FindIndex(band => band.startRank <= rank && rank <= band.endRank);
    }

    public static string RankText(int rank) => rank <= 0 ? "-" : rank.ToString(CultureInfo.InvariantCulture);

    private void ShowFinal()
    {
        rank_text.Value = Constants.FormatString(RankText(data.rank), true, 0);
        point_text.Value = Constants.FormatString(data.point.ToString(CultureInfo.InvariantCulture), true, 0);
    }

    private IEnumerator CountScore(float lerpTime)
    {
        sliderAnim?.SetTrigger("pulse");
        for (var t = 0f; t < lerpTime; t += Time.DeltaTime)
        {
            // The share stays below 1 inside the loop, so ShowFinal after it writes the exact
            // figures. Halfway from 100 to 150 points shows 125, and from rank 40 to 20 shows 30.
            var share = t / lerpTime;
            point_text.Value = Constants.FormatString(((int)(previousPoint + ((data.point - previousPoint) * share))).ToString(CultureInfo.InvariantCulture), true, 0);
            // An unknown rank, zero or less, on either side cannot be counted between; the rank
            // text then stays as it is until ShowFinal.
            if (data.rank > 0 && previousRank > 0)
            {
                rank_text.Value = Constants.FormatString(((int)(previousRank + ((data.rank - previousRank) * share))).ToString(CultureInfo.InvariantCulture), true, 0);
            }

            yield return Wait.Frame;
        }

        sliderAnim?.SetTrigger("stop");
        ShowFinal();
    }
}
