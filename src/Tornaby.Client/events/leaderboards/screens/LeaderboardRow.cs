/*
 * Builds the view that both the list rows and the player's own row are made of. Build lays the
 * pieces along a strip, gathers them into a LeaderBordItem and keeps that in Parts on the node's
 * LeaderboardRow, where LeaderBoardManager finds it when it binds a view. Player and clan texts,
 * and the three score marks, are laid over each other, so whoever fills a row must blank or hide
 * those not in use.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Leaderboards.Screens;

/// <summary>
/// One row view of the boards: rank (the medals of the first three, or the number), level, name, clan badge and
/// clan, and the score with its mark: trophy, kill or clan trophy. A clan row shows its name and members instead.
/// Pieces sit along the strip from its start, mirrored for a right-to-left language.
/// </summary>
public sealed class LeaderboardRow : Behaviour
{
    public const float Height = 96f;
    public const float MarkSize = 60f;

    /// <summary>The marks of the first three ranks.</summary>
    public static readonly string[] Medals = ["leaderboards/medal-1", "leaderboards/medal-2", "leaderboards/medal-3"];

    /// <summary>
    /// Null until Build has set it, so a row component added by other means has no parts to bind.
    /// </summary>
    public LeaderBordItem Parts { get; private set; } = null!;

    public static SceneObject Build(SceneObject parent, float width, bool hasRank)
    {
        var node = BoardStrip.Make(parent, width, Height, hasRank ? "BoardRow" : "OwnBoardRow");
        var rtl = Texts.RightToLeft;
        Text? rank = null;
        SceneObject[]? medals = null;
        // Without a rank both stay null, which the filling code takes as "nothing to show".
        if (hasRank)
        {
            medals = new SceneObject[3];
            for (var i = 0; i < medals.Length; i++)
            {
                medals[i] = BoardStrip.Place(node, Ui.Picture(Medals[i], 64, 70).Named("Medal " + (i + 1)), rtl, 40);
            }

            BoardStrip.Place(node, Ui.Text(out rank, Theme.Type.Body).Fitted(120).Named("Rank"), rtl, 16);
            rank.Alignment = TextAlign.Center;
        }

        var level = BoardStrip.Place(node, Ui.Card(Tone.Blue, Ui.Text(out var levelText, Theme.Type.Small).Fitted(56)).Named("Level"), rtl, 150);
        // Both would size the card to its text; they are turned off so that the fixed 76 by 76
        // below holds for levels of any length.
        level.GetComponent<LayoutGroup>()!.Enabled = false;
        level.GetComponent<ContentSizeFitter>()!.Enabled = false;
        level.Rect.SizeDelta = new Vector2(76, 76);
        var nameRoom = width * 0.3f;
        BoardStrip.Place(node, Ui.Text(out var name, Theme.Type.Body).Fitted(nameRoom).Width(nameRoom).Named("Name"), rtl, 250);
        BoardStrip.Place(node, Ui.Text(out var clanName, Theme.Type.Body).Fitted(nameRoom).Width(nameRoom).Named("ClanRowName"), rtl, 250);
        var badge = BoardStrip.Place(node, Ui.Picture("menu/clan-badge-empty", 60, 60).Named("ClanBadge"), rtl, 270 + nameRoom);
        // What the fixed pieces and the name leave over. At width 1200 the name gets 360 and the
        // clan 200, from 710 to 910, and the score begins at 934. A width under about 915 would
        // make this negative.
        var clanRoom = width - 640 - nameRoom;
        BoardStrip.Place(node, Ui.Text(out var playerClan, Theme.Type.Small.WithColor(Theme.TextMuted)).Fitted(clanRoom).Width(clanRoom).Named("PlayerClan"), rtl, 350 + nameRoom);
        BoardStrip.Place(node, Ui.Text(out var members, Theme.Type.Small).Fitted(clanRoom).Width(clanRoom).Named("Members"), rtl, 350 + nameRoom);
        // The side is turned round with !rtl, so marks and score are measured from the strip's far
        // end.
        var skull = BoardStrip.Place(node, Ui.Picture("leaderboards/kill", MarkSize, MarkSize).Named("KillMark"), !rtl, 24);
        var trophy = BoardStrip.Place(node, Ui.Picture("menu/icon-trophy", MarkSize, MarkSize).Named("TrophyMark"), !rtl, 24);
        var clanTrophy = BoardStrip.Place(node, Ui.Picture("leaderboards/clan-trophy", MarkSize, MarkSize).Named("ClanTrophyMark"), !rtl, 24);
        // Clears the mark: 24 + 60 ends at 84, which leaves a gap of 12.
        BoardStrip.Place(node, Ui.Text(out var score, Theme.Type.Body).Fitted(170).Width(170).Named("Score"), !rtl, 96);
        BoardStrip.Align(name, rtl);
        BoardStrip.Align(clanName, rtl);
        BoardStrip.Align(playerClan, rtl);
        BoardStrip.Align(members, rtl);
        BoardStrip.Align(score, rtl, end: true);
        // These names are typed by players, so any markup in them is shown as plain characters.
        name.RichText = clanName.RichText = playerClan.RichText = false;

        var button = node.AddComponent<KitButton>();
        var row = node.AddComponent<LeaderboardRow>();
        // Passed by position, and many neighbours share a type: swapping skull and trophy, or the
        // clan texts, would still compile and show the wrong piece.
        row.Parts = new LeaderBordItem(
            rank, medals, name, level, levelText, skull, trophy, score, clanTrophy, badge.GetComponent<Image>()!, playerClan, clanName, members,
            button, node.GetComponent<PanelBody>()!);
        return node;
    }
}
