using System.Globalization;
using System.Numerics;
using Tornaby.Client.Clans.Wars;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.PastWars.Screens;

/// <summary>
/// One ended war: its league and how long ago it ended, then a line per clan of its group in the server's order,
/// with kills and wins; the clan the window shows stands out. A tap on a clan's line opens that clan.
/// </summary>
public sealed class ClanPastWarItem : Behaviour, IListItem<ClanWarInfo>
{
    public const int Clans = 5;
    public const float LineHeight = 58f;
    public const float Height = 64f + (Clans * (LineHeight + 6f)) + 20f;

    private ClanWarInfo data = new();

    public Text leagueText { get; private set; } = null!;

    public PreviousCalnWarClanItem[] clanItems { get; private set; } = [];

    /// <summary>The row's own background, in the two alternating tones.</summary>
    public PanelBody background { get; private set; } = null!;

    public static ClanPastWarItem Build(SceneObject parent, float width)
    {
        var lines = new PreviousCalnWarClanItem[Clans];
        var node = Ui.Card(Tone.Slate, Ui.Box(0, 0)).Named("PastWar");
        node.GetComponent<LayoutGroup>()!.Enabled = false;
        node.GetComponent<ContentSizeFitter>()!.Enabled = false;
        node.Rect.SizeDelta = new Vector2(width, Height);
        Ui.Text(out var league, Theme.Type.Body).Fitted(width - 60).Named("PastWarLeague").Pin(Spot.Top, 0, 14).SetParent(node, worldPositionStays: false);

        // Placed by hand under the league line, one clan a line.
        for (var i = 0; i < Clans; i++)
        {
            lines[i] = PreviousCalnWarClanItem.Build(width - 60, i);
            lines[i].Object.SetParent(node, worldPositionStays: false);
            lines[i].Object.Pin(Spot.Top, 0, 70 + (i * (LineHeight + 6f)));
        }

        node.SetParent(parent, worldPositionStays: false);
        var row = node.AddComponent<ClanPastWarItem>();
        row.leagueText = league;
        row.clanItems = lines;
        row.background = node.GetComponent<PanelBody>()!;
        for (var i = 0; i < Clans; i++)
        {
            var index = i;
            lines[i].button.AddListener(() => row.OnClanClick(index));
        }

        return row;
    }

    public void SetData(ClanWarInfo war)
    {
        data = war;
        var clans = war.warResult ?? [];
        for (var i = 0; i < clanItems.Length; i++)
        {
            var line = clanItems[i];
            line.Object.SetActive(i < clans.Count);
            if (i >= clans.Count)
            {
                continue;
            }

            var clan = clans[i];
            line.background.Tone = clan.clanID == ClanWarPreviousWarsProfileMenu.clanId ? Tone.Gold : Tone.Blue;
            line.clanName.Value = Constants.FormatInputString(clan.clanName);
            line.clanBadge.Sprite = Art.Get(MenuProfile.BadgeArt(clan.clanBadge));
            line.killCount.Value = Constants.FormatString(clan.hats.ToString(CultureInfo.InvariantCulture), LTR: true);
            line.winCount.Value = Constants.FormatString(clan.wins.ToString(CultureInfo.InvariantCulture), LTR: true);
        }

        leagueText.Value = Texts.Format("KEY_PAST_WARS_LEAGUE_AGO", TC.GetLeague(war.league), Utils.FormatElapsedTime(TimeSpan.FromSeconds(Math.Max(0, war.GetWarElapsedTimeInSeconds()))));
    }

    /// <summary>Even rows take the first tone, odd rows the second.</summary>
    public void SetColor(bool value) => background.Tone = value ? Tone.Slate : Tone.Grey;

    public void OnClanClick(int index)
    {
        if (data.warResult is { } clans && index < clans.Count)
        {
            Menus.Pages.MenuPopups.OpenClanInfo(clans[index].clanID);
        }
    }

    public RectTransform GetRectTransform() => Rect;

    public ClanWarInfo GetData() => data;
}
