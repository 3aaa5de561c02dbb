/*
 * Draws one row in the ranking of a past war's fighters. Build lays the row out by hand for the
 * given width, mirrored for right-to-left languages, and keeps references to the pieces that
 * change. SetData then fills those pieces from a participant and can be called again to show
 * another one. The row remembers the last participant, which OnClick uses to open the profile.
 */
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Clans.Wars;
using Tornaby.Client.Clans.Wars.Screens;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Engine;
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
    public const float Height = 110f;

    private const float PlaceWidth = 90f;

    // The widest strip of battles: two collect-day slots, the card count and two battle-day slots.
    private const float StripWidth = 460f;

    /// <summary>
    /// Stands in until SetData is called: its empty id makes OnClick do nothing, and GetData has
    /// something to return.
    /// </summary>
    private ClanPastWarParticipant data = new(new ClanWarInfo(), "", 0);

    public Text placeText { get; private set; } = null!;

    public SceneObject[] medals { get; private set; } = [];

    public Text userName { get; private set; } = null!;

    public Text roleText { get; private set; } = null!;

    public ClanWarResultHandler resultStrip { get; private set; } = null!;

    public PanelBody background { get; private set; } = null!;

    public static ClanPastWarInfoItem Build(SceneObject parent, float width)
    {
        // The three medals and the number share one spot, and SetData shows one of them. The
        // medals must stay the first three children, because they are picked up by child position
        // below.
        var place = Ui.Box(PlaceWidth, 80,
            Ui.Picture("leaderboards/medal-1", 64, 70).Named("Medal 1").Pin(Spot.Center),
            Ui.Picture("leaderboards/medal-2", 64, 70).Named("Medal 2").Pin(Spot.Center),
            Ui.Picture("leaderboards/medal-3", 64, 70).Named("Medal 3").Pin(Spot.Center),
            Ui.Text(out var placeText, Theme.Type.Body).Fitted(80).Pin(Spot.Center));
        var strip = ClanWarResultHandler.Build(out var stripNode);

        // The place and the name sit on the reading side, the strip of battles on the other, as the war tab's rows.
        var nameWidth = Math.Max(160f, width - PlaceWidth - StripWidth - (4 * Theme.Space.Gap));
        var who = Ui.Column(
            Ui.Text(out var name, Theme.Type.Body).Fitted(nameWidth).Width(nameWidth),
            Ui.Text(out var role, Theme.Type.Small.WithColor(Theme.TextMuted)).Fitted(nameWidth).Width(nameWidth)).Spaced(2);
        var node = Ui.Card(Tone.Slate, Ui.Box(0, 0)).Named("PastWarFighter");
        // The card's automatic layout and sizing are turned off, as they would override the fixed
        // size and the positions set by Place.
        node.GetComponent<LayoutGroup>()!.Enabled = false;
        node.GetComponent<ContentSizeFitter>()!.Enabled = false;
        node.Rect.SizeDelta = new Vector2(width, Height);
        var rtl = Texts.RightToLeft;
        Place(node, place, rtl, Theme.Space.Gap);
        // The inset skips the first gap, the place box and a second gap, so the name starts one
        // gap after the place.
        Place(node, who, rtl, PlaceWidth + (2 * Theme.Space.Gap));
        Place(node, stripNode, !rtl, 2 * Theme.Space.Gap);
        foreach (var label in new[] { name, role })
        {
            label.Alignment = rtl == label.RightToLeft ? TextAlign.Left : TextAlign.Right;
        }

        // Fighters' names are shown literally, without reading markup in them.
        name.RichText = false;
        node.SetParent(parent, worldPositionStays: false);
        var item = node.AddComponent<ClanPastWarInfoItem>();
        item.placeText = placeText;
        item.medals = [place.GetChild(0), place.GetChild(1), place.GetChild(2)];
        item.userName = name;
        item.roleText = role;
        item.resultStrip = strip;
        item.background = node.GetComponent<PanelBody>()!;
        // The listener belongs to the row and reads its data at the time of the tap, so a refilled
        // row opens the fighter it shows now.
        node.AddComponent<KitButton>().AddListener(item.OnClick);
        return item;
    }

    public void SetData(ClanPastWarParticipant participant)
    {
        data = participant;
        // The name and role come from the war's collect-day list, matched by id. A fighter not
        // found there gets an empty name and "-" for the role.
        var fighter = participant.info.collectDayParticipants.Find(p => p.hid == participant.hid);
        userName.Value = Constants.FormatInputString(fighter?.name ?? "");
        roleText.Value = fighter?.clanRole is { } role ? Constants.FormatString(TC.GetClanRole(role)) : "-";
        // Places are held from 0 and shown from 1. Place 0 shows the first medal and hides the
        // number; place 3 shows no medal and the number 4.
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

    /// <summary>
    /// Pins a piece to the right or left edge of the row, centred vertically. Anchor and pivot sit
    /// on the same edge, so the inset is the distance from that edge to the piece's near side; on
    /// the right it is negated to move inwards, so 20 becomes -20.
    /// </summary>
    private static void Place(SceneObject row, SceneObject piece, bool fromRight, float inset)
    {
        piece.SetParent(row, worldPositionStays: false);
        var rect = piece.Rect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(fromRight ? 1 : 0, 0.5f);
        rect.Pivot = new Vector2(fromRight ? 1 : 0, 0.5f);
        rect.AnchoredPosition = new Vector2(fromRight ? -inset : inset, Theme.Space.Lip / 2);
    }

    public ClanPastWarParticipant GetData() => data;
}
