using System.Collections;
using System.Globalization;
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Widgets;
using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Client.League;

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

    public Animator? sliderAnim { get; private set; }

    public int previousPoint { get; private set; } = -1;

    public int previousRank { get; private set; } = -1;

    public static EventLeagueLeaderboardItem Build(SceneObject parent, float width, bool pinned = false)
    {
        var indicator = EventLeagueImageSpriteLoader.Picture("", 60, 48).Named("TopIndicator");
        var point = EventLeagueImageSpriteLoader.Picture(nameof(EventLeagueSprites.EventLeague_Point), 52, 52);
        var row = Ui.Row(
                Ui.Text(out var rank, Theme.Type.Body).Fitted(120),
                Ui.Box(60, 48, indicator.Pin(Spot.Center)),
                Ui.Text(out var name, Theme.Type.Body).Fitted(width - 460),
                Ui.Text(out var points, Theme.Type.Body).Fitted(130),
                point)
            .Spaced(Theme.Space.Tight);
        var node = Ui.Card(Tone.Slate, row).Named(pinned ? "LeagueOwnRow" : "LeagueRow");
        node.GetComponent<LayoutGroup>()!.Enabled = false;
        node.GetComponent<ContentSizeFitter>()!.Enabled = false;
        node.Rect.SizeDelta = new Vector2(width, Height);
        row.Pin(Spot.Center, 0, Theme.Space.Lip / 2);
        node.SetParent(parent, worldPositionStays: false);
        name.RichText = false;
        name.Alignment = Texts.RightToLeft ? TextAlign.Right : TextAlign.Left;
        var item = node.AddComponent<EventLeagueLeaderboardItem>();
        item.backgorund_Image = node.GetComponent<PanelBody>()!;
        item.rank_text = rank;
        item.username_text = name;
        item.point_text = points;
        item.topPlayerIndicator = indicator.GetComponent<EventLeagueImageSpriteLoader>()!;
        if (pinned)
        {
            item.sliderAnim = Animate.Pulse(points.Object, 0.12f, 0.5f);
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
        backgorund_Image.Tone = row.IsOwn ? Tone.Gold : row.rank is > 0 and < 4 ? Tone.Violet : Tone.Slate;
        username_text.Value = Constants.FormatInputString(row.name);
        StopAllRoutines();
        if (!firstTime && previousPoint >= 0 && previousPoint < row.point && sliderAnim is not null)
        {
            StartRoutine(CountScore(CountSeconds));
        }
        else
        {
            firstTime = false;
            ShowFinal();
        }

        var band = GetRewardGroupIndex(row.rank);
        var mark = band is >= 0 and < 3 ? EventLeagueSpriteLoader.Numbered(EventLeagueSprites.Competitive_Top_Players_Indicator_, band) : "";
        topPlayerIndicator.Object.SetActive(mark.Length > 0 && EventLeagueSpriteLoader.Instance.GetSprite(mark) is not null);
        topPlayerIndicator.Show(mark);
    }

    public RectTransform GetRectTransform() => Rect;

    public EventLeagueLeaderboardData GetData() => data;

    public void HandlePointAnimator() => sliderAnim?.SetTrigger("stop");

    /// <summary>The prize band of a rank; -1 outside every band.</summary>
    public static int GetRewardGroupIndex(int rank)
    {
        var bands = InformationAsset.Instance.eventLeagueConfig?.topPlayerPrizes ?? [];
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
            var share = t / lerpTime;
            point_text.Value = Constants.FormatString(((int)(previousPoint + ((data.point - previousPoint) * share))).ToString(CultureInfo.InvariantCulture), true, 0);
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
