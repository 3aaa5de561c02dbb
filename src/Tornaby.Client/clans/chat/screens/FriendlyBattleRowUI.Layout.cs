/*
 * Builds the battle part of a chat row in code and keeps the pieces that change in a RowViews
 * record. Build runs when For finds no such part under the row, and the result stays a child of
 * that row for later fills. Side and Block make the labels, while SetData afterwards writes the
 * texts, the band's tone and the Accept listener.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Chat.Screens;

public sealed partial class FriendlyBattleRowUI
{
    /// <summary>The row's height in the chat list.</summary>
    public const float RowHeight = 132f;

    private const float SideWidth = 230f;
    private const float MiddleWidth = 300f;

    /// <summary>The pieces <see cref="SetData"/> fills.</summary>
    public sealed record RowViews(PanelBody Band, Text SenderText, Text Text, Text RivalText, SceneObject AcceptRoot, KitButton Accept);

    // A band across the list: the sender, the state with crossed swords, then Accept or the rival.
    private static FriendlyBattleRowUI Build(ClanChatMessageBody row)
    {
        var root = Ui.Node("FriendlyBattle");
        root.SetParent(row.Object, worldPositionStays: false);
        root.Rect.Stretch(0, 0, 0, 0);
        var band = root.AddComponent<PanelBody>();
        band.Kind = PanelKind.Toned;
        band.CornerRadius = Theme.Radius.Well;

        var sender = Side(out var senderText, "FriendlyBattleSender");
        var state = Block(out var text, "FriendlyBattleText", MiddleWidth, Theme.Type.Body);
        text.Alignment = TextAlign.Center;
        var middle = Ui.Row(Ui.Icon(IconKind.Battle, 64f), state).Spaced(Theme.Space.Tight).Mirrored();
        var rival = Side(out var rivalText, "FriendlyBattleRival");
        var accept = Ui.Button(Tone.Green, "KEY_ACCEPT", out var acceptButton, SideWidth).Named("FriendlyBattleAccept");
        // Accept and the rival's label share this box of 230 by 108 (132 - 24), so the row keeps
        // its layout when an offer is taken and one gives way to the other.
        var end = Ui.Box(SideWidth, RowHeight - 24f);
        rival.SetParent(end, worldPositionStays: false);
        rival.Pin(Texts.RightToLeft ? Spot.Left : Spot.Right);
        accept.SetParent(end, worldPositionStays: false);
        accept.Pin(Texts.RightToLeft ? Spot.Left : Spot.Right);
        var content = Ui.Row(sender, Ui.Space(), middle, Ui.Space(), end).Spaced(Theme.Space.Gap).Padded(Theme.Space.Gap, 8f).Mirrored();
        content.SetParent(root, worldPositionStays: false);
        content.Fill();

        var view = root.AddComponent<FriendlyBattleRowUI>();
        // SetData reads Views without a null check, so the record must be set before the view is
        // returned.
        view.Views = new RowViews(band, senderText, text, rivalText, accept, acceptButton);
        return view;
    }

    // A name over a rank, both typed or catalogued, never markup.
    private static SceneObject Side(out Text text, string name)
    {
        var node = Block(out text, name, SideWidth, Theme.Type.Small);
        text.Alignment = Texts.RightToLeft ? TextAlign.Right : TextAlign.Left;
        return node;
    }

    private static SceneObject Block(out Text text, string name, float width, TextStyle style)
    {
        var node = Ui.Text(out text, style).Named(name).Size(width, RowHeight - 24f);
        // Names typed by players pass through here, so tags in them must show as plain characters.
        text.RichText = false;
        text.Wrap = true;
        text.BestFit = true;
        text.MinFontSize = 20f;
        // The label keeps the fixed size given above and BestFit shrinks the text inside it, down
        // to 20.
        node.GetComponent<LabelSize>()!.Enabled = false;
        return node;
    }
}
