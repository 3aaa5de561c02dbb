using System.Globalization;
using System.Numerics;
using Tornaby.Client.Clans.Wars;
using Tornaby.Client.Clans.Wars.Screens;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.PastWars.Screens;

/// <summary>
/// One fighter of a past war: his place (medals for the first three), name, role and the strip of his battles.
/// The player's own row stands out; a tap opens the fighter's profile.
/// </summary>
public sealed class ClanPastWarInfoItem : Behaviour, IListItem<ClanPastWarParticipant>
{
    public const float Height = 170f;

    private const float WhoWidth = 300f;

    private ClanPastWarParticipant data = new(new ClanWarInfo(), "", 0);

    public Text placeText { get; private set; } = null!;

    public SceneObject[] medals { get; private set; } = [];

    public Text userName { get; private set; } = null!;

    public Text roleText { get; private set; } = null!;

    public ClanWarResultHandler resultStrip { get; private set; } = null!;

    public PanelBody background { get; private set; } = null!;

    public static ClanPastWarInfoItem Build(SceneObject parent, float width)
    {
        var place = Ui.Box(90, 80,
            Ui.Picture("leaderboards/medal-1", 64, 70).Named("Medal 1").Pin(Spot.Center),
            Ui.Picture("leaderboards/medal-2", 64, 70).Named("Medal 2").Pin(Spot.Center),
            Ui.Picture("leaderboards/medal-3", 64, 70).Named("Medal 3").Pin(Spot.Center),
            Ui.Text(out var placeText, Theme.Type.Body).Fitted(80).Pin(Spot.Center));
        var strip = ClanWarResultHandler.Build(out var stripNode);
        // Place, name and role along the top, the strip of battles under them at the end: side by side the three do
        // not fit the list beside the clan's numbers.
        var who = Ui.Column(Ui.Text(out var name, Theme.Type.Body).Fitted(WhoWidth).Width(WhoWidth), Ui.Text(out var role, Theme.Type.Small.WithColor(Theme.TextMuted)).Fitted(WhoWidth).Width(WhoWidth)).Spaced(2);
        var start = Texts.RightToLeft ? Spot.Right : Spot.Left;
        var row = Ui.Box(width - (2 * Theme.Space.Gap), 84, place.Pin(start), who.Pin(start, 90 + Theme.Space.Gap, 0));
        var node = Ui.Card(Tone.Slate, row).Named("PastWarFighter");
        stripNode.SetParent(node, worldPositionStays: false);
        node.GetComponent<LayoutGroup>()!.Enabled = false;
        node.GetComponent<ContentSizeFitter>()!.Enabled = false;
        node.Rect.SizeDelta = new Vector2(width, Height);
        row.Pin(Spot.Top, 0, Theme.Space.Tight);
        stripNode.Pin(Texts.RightToLeft ? Spot.BottomLeft : Spot.BottomRight, Theme.Space.Gap, Theme.Space.Tight + Theme.Space.Lip);
        name.RichText = false;
        node.SetParent(parent, worldPositionStays: false);
        var item = node.AddComponent<ClanPastWarInfoItem>();
        item.placeText = placeText;
        item.medals = [place.GetChild(0), place.GetChild(1), place.GetChild(2)];
        item.userName = name;
        item.roleText = role;
        item.resultStrip = strip;
        item.background = node.GetComponent<PanelBody>()!;
        node.AddComponent<KitButton>().AddListener(item.OnClick);
        return item;
    }

    public void SetData(ClanPastWarParticipant participant)
    {
        data = participant;
        var fighter = participant.info.collectDayParticipants.Find(p => p.hid == participant.hid);
        userName.Value = Constants.FormatInputString(fighter?.name ?? "");
        roleText.Value = fighter?.clanRole is { } role ? Constants.FormatString(TC.GetClanRole(role)) : "-";
        placeText.Value = Constants.FormatString((participant.pos + 1).ToString(CultureInfo.InvariantCulture), LTR: true);
        for (var k = 0; k < medals.Length; k++)
        {
            medals[k].SetActive(participant.pos == k);
        }

        placeText.Object.SetActive(participant.pos > 2);
        resultStrip.Init(participant.info, participant.hid, false, true);
        background.Tone = participant.hid == PlayerProfile.HID ? Tone.Gold : Tone.Slate;
    }

    public void OnClick()
    {
        if (data.hid.Length > 0)
        {
            Menus.Pages.MenuPopups.OpenProfile(data.hid);
        }
    }

    public RectTransform GetRectTransform() => Rect;

    public ClanPastWarParticipant GetData() => data;
}
