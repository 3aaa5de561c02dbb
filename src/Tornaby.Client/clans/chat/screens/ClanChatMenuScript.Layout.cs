/*
 * Builds the chat page as a tree of scene objects. Build stacks a header, a scrolling list and an
 * input line, gives the list a fixed pool of rows from Row, then adds the page component to the
 * root and hands it the pieces as PageViews. Every pooled row carries both a bubble and a notice
 * band, and filling it later decides which one shows. Compose measures wrapped lines on a hidden
 * text made here, so that text must keep the width and style of a bubble's text.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;
using Tornaby.Rules;

namespace Tornaby.Client.Clans.Chat.Screens;

public sealed partial class ClanChatMenuScript
{
    /// <summary>Row views in the list's pool: enough to cover the well twice with the shortest rows.</summary>
    public const int PoolSize = 16;

    /// <summary>
    /// Part of the list's inner width that a bubble takes: of 1000 units inside the padding it gets
    /// 740, and the 260 left over show which side the sender stands on.
    /// </summary>
    public const float BubbleShare = 0.74f;

    private const float HeaderHeight = 128f;
    private const float CompactHeaderHeight = 52f;
    private const float InputHeight = 104f;
    /// <summary>
    /// Sets both the side insets of a bubble's text and the width of the measuring text. If the two
    /// drifted apart, lines would wrap differently from the way they were counted.
    /// </summary>
    private const float BubblePad = 22f;
    private const float ContentFont = 31f;

    /// <summary>Square buttons the input line makes room for: asking for cards, writing to all members.</summary>
    public const int InputRowButtons = 2;

    /// <summary>
    /// Null from the moment the component is added until Build assigns it, which is why OnEnable
    /// tests it before touching the page.
    /// </summary>
    public PageViews Views { get; private set; } = null!;

    /// <summary>A chat page's input line was built: features add their buttons before the field.</summary>
    public static event Action<ClanChatMenuScript, SceneObject>? FillInputRow;

    /// <summary>
    /// The chat page, <paramref name="width"/> by <paramref name="height"/>: header, the list, the input line. A
    /// <paramref name="compact"/> header leaves the badge, name and online count to the screen around it.
    /// </summary>
    public static ClanChatMenuScript Build(float width = 1700f, float height = 860f, bool compact = false)
    {
        var headerHeight = compact ? CompactHeaderHeight : HeaderHeight;
        var gap = compact ? Theme.Space.Tight : Theme.Space.Gap;
        // The list gets what the fixed parts leave, less the two gaps between the three parts of
        // the column. By default that is 860 - 128 - 104 = 628 less two gaps, and with a compact
        // header 860 - 52 - 104 = 704 less two tight gaps. The height passed in must exceed those
        // parts, as nothing clamps the result.
        var listHeight = height - headerHeight - InputHeight - (2 * gap);
        var header = Header(width, headerHeight, compact, out var header_);
        var list = Ui.Scroller("ChatList", width, listHeight, out var scroll, vertical: true);
        scroll.Inertia = true;
        var content = scroll.Content!;
        // The content hangs from the top edge with its pivot there, so it grows downward as
        // messages are added. A width delta of zero keeps it as wide as the area it scrolls in.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, listHeight);
        var group = content.Object.AddComponent<VerticalLayoutGroup>();
        group.Spacing = Theme.Space.Tight;
        group.Padding = new Padding(Theme.Space.Gap, Theme.Space.Gap, Theme.Space.Gap, Theme.Space.Gap);
        // The padding on both sides comes off first, so the share applies to the same inner width
        // that RowWidth reports.
        var bubbleWidth = (width - (2 * Theme.Space.Gap)) * BubbleShare;
        for (var i = 0; i < PoolSize; i++)
        {
            Row(bubbleWidth).Object.SetParent(content.Object, worldPositionStays: false);
        }

        // The hidden twin of a bubble's text, on which a line's wrapped height is measured before it is placed.
        var reference = Ui.Text(out var referenceText, Theme.Type.Body).Named("ReferenceWordWrap");
        ChatText(referenceText);
        reference.SetParent(list, worldPositionStays: false);
        // The width is exactly what a bubble's text has after its two side insets, so the line
        // starts read from here also hold in the bubble.
        reference.Rect.SizeDelta = new Vector2(bubbleWidth - (2 * BubblePad), 400f);
        // Moved far out to the left instead of being deactivated, so it stays out of sight while
        // Compose sets its text and reads its line starts.
        reference.Pin(Spot.Left, -4000f, 0);
        // Automatic label sizing is off so that the width set by hand stands; wrapping would
        // otherwise not be measured at the bubble's width.
        reference.GetComponent<LabelSize>()!.Enabled = false;

        var goDown = GoDown(out var goDownButton, out var mark);
        goDown.SetParent(list, worldPositionStays: false);
        goDown.Pin(Spot.BottomRight, -Theme.Space.Gap, Theme.Space.Gap);

        var empty = Ui.Label("KEY_CHAT_EMPTY", Theme.Type.Body.WithColor(Theme.TextMuted)).Named("ChatEmpty").Fitted(width - 200f);
        empty.SetParent(list, worldPositionStays: false);
        empty.Pin(Spot.Center);

        var scroller = list.AddComponent<ClanChatScroller>();
        scroller.scrollDownButton = goDown;
        scroller.scrollDownMark = mark;
        // Falls in a straight line from 1.6 at the start to 0.4 at the end, passing 1 halfway, so
        // motion that follows it begins fast and slows down.
        scroller.animCurve = AnimationCurve.Linear(0f, 1.6f, 1f, 0.4f);
        goDown.SetActive(false);

        // Room beside the line for the square buttons other clan features add to it.
        var extras = InputRowButtons * (Theme.Size.IconButton + Theme.Space.Gap);
        var field = PageUi.Field(out var input, width - Theme.Size.ButtonWidth - Theme.Space.Gap - extras, "KEY_CHAT_HINT", ChatRules.MaxLineLength);
        var send = Ui.Button(Tone.Green, "KEY_SEND", out var sendButton);
        var inputRow = Ui.Row(field, send).Spaced(Theme.Space.Gap).Named("ChatInput").Mirrored();

        var root = Ui.Column(header, list, inputRow).Spaced(gap).Named("ClanChat").Size(width, height);
        var page = root.AddComponent<ClanChatMenuScript>();
        // Start reads Views to wire buttons and input, so this has to be assigned before the
        // page's first start.
        page.Views = new PageViews(header_, scroller, referenceText, input, sendButton, goDownButton, empty);
        page.RowWidth = width - (2 * Theme.Space.Gap);
        // Raised last, so a handler can already read Views and RowWidth. Only handlers subscribed
        // before Build runs get to add buttons to this page.
        FillInputRow?.Invoke(page, inputRow);
        return page;
    }

    /// <summary>How a chat bubble's text and its measuring twin are set: typed text, never markup.</summary>
    private static void ChatText(Text text)
    {
        text.FontSize = ContentFont;
        text.Wrap = true;
        text.RichText = false;
        text.Alignment = TextAlign.TopLeft;
        // Spacing is relative to the font size: 40 / 31 is about 1.29, which makes each line as
        // tall as the ChatLineSize that Height adds per line. Changing the font alone keeps that
        // match.
        text.LineSpacing = ChatLineSize / ContentFont;
        text.OutlineWidth = 0f;
    }

    /// <summary>
    /// Both shapes share the trophy, online, rent and share pieces and differ in what surrounds
    /// them. The compact one returns a bare row, the full one a panel with the badge and names
    /// added.
    /// </summary>
    private static SceneObject Header(float width, float height, bool compact, out HeaderViews views)
    {
        var type = compact ? Theme.Type.Small : Theme.Type.Body;
        var icon = compact ? 40f : Theme.Size.Icon;
        var trophy = Ui.Row(Ui.Icon(IconKind.Trophy, icon), Ui.Text(out var trophyText, type).Fitted(260f)).Spaced(Theme.Space.Tight).Mirrored();
        var online = Ui.Row(Ui.Picture(ClanChatLooks.Online, icon * 0.7f, icon * 0.7f), Ui.Text(out var onlineText, type).Fitted(260f)).Spaced(Theme.Space.Tight).Mirrored();
        var rent = Ui.Row(Ui.Icon(IconKind.Rent, icon), Ui.Bar(out var rentBar, compact ? 160f : 220f, Tone.Green, compact ? 28f : 36f)).Spaced(Theme.Space.Tight).Named("RentProgress").Mirrored();
        var shareSize = compact ? height : Theme.Size.SmallIconButton;
        var share = Ui.Box(shareSize, shareSize).Named("ClanShare");
        share.AddComponent<ButtonBody>().Tone = Tone.Blue;
        var shareButton = share.AddComponent<KitButton>();
        var shareIcon = Ui.Picture(ClanChatLooks.Share, shareSize * 0.7f, shareSize * 0.7f);
        shareIcon.SetParent(share, worldPositionStays: false);
        shareIcon.Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        shareButton.Content = shareIcon.Rect;
        Image? badgeImage = null;
        Text? nameText = null;
        Text? titleText = null;
        SceneObject row;
        if (compact)
        {
            // A slim strip over the list: the screen around it shows the clan's badge and name.
            row = Ui.Row(trophy, online, Ui.Space(), rent, share).Spaced(Theme.Space.Gap).Mirrored().Named("ClanChatHeader").Size(width, height);
            // The three nulls are the badge, clan name and title. Init checks the badge and name
            // before filling them, so a compact header needs no other handling.
            views = new HeaderViews(null, null, null, trophyText, onlineText, rentBar, shareButton);
            return row;
        }
        else
        {
            var badge = Ui.Picture(ClanChatLooks.Badge(0), 104, 104).Named("ClanBadge");
            badgeImage = badge.GetComponent<Image>();
            var title = Ui.Text(out var titleLabel, Theme.Type.Muted, Texts.Get("KEY_CLAN_INFO")).Fitted(520f);
            var name = Ui.Text(out var nameLabel, Theme.Type.Title).Fitted(520f);
            // A clan's name is typed by players, so tags in it must show as plain characters.
            nameLabel.RichText = false;
            (nameText, titleText) = (nameLabel, titleLabel);
            var names = Ui.Column(title, name).Spaced(0).Align(Texts.RightToLeft ? TextAlign.Right : TextAlign.Left);
            row = Ui.Row(badge, names, Ui.Space(), Ui.Column(trophy, online).Spaced(Theme.Space.Tight), rent, share);
        }

        row = row.Spaced(Theme.Space.Gap).Padded(Theme.Space.Gap, 6f).Mirrored();
        var panel = Ui.Panel(row).Named("ClanChatHeader").Size(width, height);
        row.Fill();
        views = new HeaderViews(badgeImage, nameText, titleText, trophyText, onlineText, rentBar, shareButton);
        return panel;
    }

    /// <summary>
    /// Builds one pooled row with everything a message may need, so filling it only switches parts
    /// and sets values. The texts stay empty until OnClanBoardItemChanged runs for the row.
    /// </summary>
    private static ClanChatMessageBody Row(float bubbleWidth)
    {
        var row = Ui.Node("ChatRow");
        var body = row.AddComponent<ClanChatMessageBody>();
        body.mainTransform = row.Rect;

        // A chat line: a bubble with the sender's name on top, the text, his rank and the age below.
        var bubble = Ui.Node("Bubble");
        bubble.SetParent(row, worldPositionStays: false);
        var bubbleBody = bubble.AddComponent<PanelBody>();
        bubbleBody.Kind = PanelKind.Toned;
        bubbleBody.CornerRadius = Theme.Radius.Panel;
        var bubbleButton = bubble.AddComponent<Button>();
        bubbleButton.Transition = Transition.None;
        var name = Label(bubble, Theme.Type.Small, out var nameText);
        name.Rect.AnchorMin = new Vector2(0, 1);
        name.Rect.AnchorMax = new Vector2(1, 1);
        name.Rect.Pivot = new Vector2(0.5f, 1);
        name.Rect.SizeDelta = new Vector2(-2 * BubblePad, 38f);
        name.Rect.AnchoredPosition = new Vector2(0, -10f);
        var text = Label(bubble, Theme.Type.Body, out var contentText);
        ChatText(contentText);
        // The insets of 44 and 48 keep the text clear of the name and the bottom labels. A
        // one-line message has a height of 96 + 40 = 136, which leaves 44 for its 40 unit line.
        text.Rect.Stretch(BubblePad, 44f, BubblePad, 48f);
        var role = Label(bubble, Theme.Type.Muted, out var roleText);
        var time = Label(bubble, Theme.Type.Muted, out var timeText);
        // Role and time cover the same bottom strip at full width; FillChat keeps them apart by
        // aligning one left and the other right.
        foreach (var corner in new[] { role, time })
        {
            corner.Rect.AnchorMin = new Vector2(0, 0);
            corner.Rect.AnchorMax = new Vector2(1, 0);
            corner.Rect.Pivot = new Vector2(0.5f, 0);
            corner.Rect.SizeDelta = new Vector2(-2 * BubblePad, 34f);
            corner.Rect.AnchoredPosition = new Vector2(0, 8f);
        }

        // FillChat reads this width back when it moves the bubble to a side, so it must be set
        // here. The zero height is a delta, and the anchors set there make the bubble as tall as
        // its row.
        bubble.Rect.SizeDelta = new Vector2(bubbleWidth, 0);
        body.bgTransform = bubble.Rect;
        body.chatMessageContent = new ClanChatMessageBody.ChatMessageContent(bubble, bubbleBody, contentText, nameText, roleText, timeText);

        // A notice: a band across the list, with the answers to a join request at its end.
        var band = Ui.Node("Notice");
        band.SetParent(row, worldPositionStays: false);
        band.Rect.Stretch(0, 0, 0, 0);
        var bandBody = band.AddComponent<PanelBody>();
        bandBody.Kind = PanelKind.Well;
        bandBody.CornerRadius = Theme.Radius.Well;
        var info = Label(band, Theme.Type.Small, out var infoText);
        infoText.Wrap = true;
        infoText.RichText = false;
        // Row heights for notices are fixed per kind, so a long text shrinks to fit, down to the
        // minimum size, instead of making the row taller.
        infoText.BestFit = true;
        infoText.MinFontSize = 18f;
        info.Rect.Stretch(BubblePad, 6f, BubblePad, 6f);
        var accept = Ui.Button(Tone.Green, "KEY_ACCEPT", out var acceptButton, 230f);
        var reject = Ui.Button(Tone.Red, "KEY_REJECT", out var rejectButton, 230f);
        var answers = Ui.Row(reject, accept).Spaced(Theme.Space.Tight).Named("JoinAnswers").Mirrored();
        answers.SetParent(band, worldPositionStays: false);
        // The inset changes sign with the side: it is positive from the left edge and negative
        // from the right, so both cases move the buttons inward.
        answers.Pin(Texts.RightToLeft ? Spot.Left : Spot.Right, Texts.RightToLeft ? BubblePad : -BubblePad, 0);
        body.infoMessageContent = new ClanChatMessageBody.InfoMessageContent(band, bandBody, infoText, accept, acceptButton, reject, rejectButton);

        body.animator = ClanChatLooks.Arrival(row);
        return body;
    }

    /// <summary>
    /// Makes a label whose size the caller sets through its anchors, which is why automatic sizing
    /// is turned off. Markup is off as well, since names and typed text pass through these labels.
    /// </summary>
    private static SceneObject Label(SceneObject parent, TextStyle style, out Text text)
    {
        var node = Ui.Text(out text, style).Named("Label");
        node.GetComponent<LabelSize>()!.Enabled = false;
        text.RichText = false;
        node.SetParent(parent, worldPositionStays: false);
        return node;
    }

    private static SceneObject GoDown(out KitButton button, out Image mark)
    {
        var node = Ui.Box(Theme.Size.IconButton, Theme.Size.IconButton).Named("GoDown");
        node.AddComponent<ButtonBody>().Tone = Tone.Slate;
        button = node.AddComponent<KitButton>();
        var arrow = Ui.Picture(ClanChatLooks.GoDown, 60, 60);
        arrow.SetParent(node, worldPositionStays: false);
        arrow.Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        button.Content = arrow.Rect;
        var dot = Ui.Picture(ClanChatLooks.Dot, 30, 30).Named("Mark");
        dot.SetParent(node, worldPositionStays: false);
        // The positive offsets push the mark slightly past the button's top right corner.
        dot.Pin(Spot.TopRight, 6f, 6f);
        mark = dot.GetComponent<Image>()!;
        return node;
    }

    /// <summary>The header's pieces that <see cref="Init"/> fills.</summary>
    public sealed record HeaderViews(Image? Badge, Text? ClanName, Text? Title, Text Trophy, Text Online, ProgressBar Rent, KitButton Share);

    /// <summary>The pieces of the page its behaviour fills and wires.</summary>
    public sealed record PageViews(HeaderViews Header, ClanChatScroller List, Text ReferenceWordWrap, InputField Input, KitButton Send, KitButton GoDown, SceneObject Empty);
}
