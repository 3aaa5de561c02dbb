/*
 * Builds one clan's line as a card of fixed size and returns its texts, badge, panel and button
 * for the caller to fill. The card starts around an empty box, and the real content is attached
 * only once the card's automatic layout is off.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.PastWars.Screens;

/// <summary>One clan's line in a past war: badge, name, the heroes it beat and the battles it won.</summary>
public sealed record PreviousCalnWarClanItem(SceneObject Object, Text clanName, Text killCount, Text winCount, Image clanBadge, PanelBody background, KitButton button)
{
    public static PreviousCalnWarClanItem Build(float width, int index)
    {
        var node = Ui.Card(Tone.Blue, Ui.Box(0, 0)).Named("PastWarClan" + index);
        // The fixed columns take 48 + 44 + 90 + 44 + 90 = 316, so 104 of the 420 is left for the
        // five gaps and the edges.
        var content = Ui.Row(
                Ui.Picture("menu/clan-badge-empty", 48, 48).Ref(out var badge),
                Ui.Text(out var name, Theme.Type.Body).Fitted(width - 420).Width(width - 420),
                Ui.Picture("leaderboards/kill", 44, 44),
                Ui.Text(out var kills, Theme.Type.Body).Fitted(90).Width(90),
                Ui.Icon(IconKind.Trophy, 44),
                Ui.Text(out var wins, Theme.Type.Body).Fitted(90).Width(90))
            .Spaced(Theme.Space.Gap);
        // Left on, the layout group and the fitter would override the size and position set below.
        node.GetComponent<LayoutGroup>()!.Enabled = false;
        node.GetComponent<ContentSizeFitter>()!.Enabled = false;
        node.Rect.SizeDelta = new Vector2(width, ClanPastWarItem.LineHeight);
        content.SetParent(node, worldPositionStays: false);
        content.Pin(Spot.Center, 0, Theme.Space.Lip / 2);
        name.RichText = false;
        return new PreviousCalnWarClanItem(node, name, kills, wins, badge.GetComponent<Image>()!, node.GetComponent<PanelBody>()!, node.AddComponent<KitButton>());
    }
}
