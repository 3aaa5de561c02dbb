using System.Collections;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Device;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.Chat.Screens;

/// <summary>
/// The clan chat page: the clan's header (name, badge, trophies, members online, borrow progress), the messages
/// in the chat's own recycling list with each row's height measured before it is placed, the input line with its
/// send button, and the clan's share link. Each message kind has its own look; every typed text shows as typed.
/// </summary>
public sealed partial class ClanChatMenuScript : Behaviour
{
    /// <summary>Height a chat line adds per line of wrapped text.</summary>
    public const float ChatLineSize = 40f;

    /// <summary>The look of each kind: the row's heights (one line, two lines), first entry of a kind wins.</summary>
    public static readonly MessageProperties[] messageProperties =
    [
        new(ClanMsgType.Chat, 96f, 96f),
        new(ClanMsgType.Info, 72f, 124f),
        new(ClanMsgType.FriendlyBattle, FriendlyBattleRowUI.RowHeight, FriendlyBattleRowUI.RowHeight),
        new(ClanMsgType.BattleLog, FriendlyBattleRowUI.RowHeight, FriendlyBattleRowUI.RowHeight),
        new(ClanMsgType.HeroRentAdvertise, HeroRentAdvertiseMsgUI.RowHeight, HeroRentAdvertiseMsgUI.RowHeight),
        new(ClanMsgType.DonationRequest, Donations.Screens.DonationRequestMessageUI.RowHeight, Donations.Screens.DonationRequestMessageUI.RowHeight),
        new(ClanMsgType.BattlePass, 72f, 72f),
    ];

    private const int MaxComposed = 4096;

    private readonly Dictionary<string, (string Text, int Lines)> composed = [];
    private float lastAcceptTime = -10f;

    /// <summary>The page shown last, for the automation and the tours.</summary>
    public static ClanChatMenuScript? Current { get; private set; }

    /// <summary>One kind's row heights: <see cref="height2"/> for a notice on two lines.</summary>
    public sealed record MessageProperties(ClanMsgType msgType, float height, float height2);

    /// <summary>The message list as the rows show it, empty outside a clan.</summary>
    public static IReadOnlyList<ClanMessage> Messages => PlayerProfile.myClanInfo?.clanMessages ?? [];

    /// <summary>Lays the list out again; <paramref name="changedIndex"/> shows as new.</summary>
    public void LoadClanMessages(int changedIndex)
    {
        var list = Views.List;
        Views.Empty.SetActive(Messages.Count == 0);
        if (PlayerProfile.myClanInfo?.clanMessages is not { Count: > 0 } messages)
        {
            list.OnItemIndexChangedEvent = null;
            list.RemoveMessages();
            return;
        }

        var sizes = new float[messages.Count];
        for (var i = 0; i < sizes.Length; i++)
        {
            sizes[i] = Height(messages[i]);
        }

        list.OnItemIndexChangedEvent = OnClanBoardItemChanged;
        list.CalcContentSize(sizes, changedIndex);
    }

    /// <summary>The row height of one message: its kind's, and a chat line's wrapped lines on top.</summary>
    public float Height(ClanMessage message)
    {
        var look = Array.Find(messageProperties, p => p.msgType == message.msgType);
        if (look is null)
        {
            return 0f;
        }

        // A played battle shows the history's row, scaled to the list's width.
        if (message is BattleLogMessage { battleLog: not null } or ClanFriendlyBattleMsg { battleStatus: FriendlyBattleStatus.Finished, battleLog: not null })
        {
            return BattleLogRowHeight;
        }

        var twoLines = message is ClanChangeRoleMsg
            || message is ClanJoinMsg { joinClanStatus: not ClanJoinStatus.Joined }
            || message is ClanFriendlyBattleMsg { battleLog: not null };
        var height = twoLines ? look.height2 : look.height;
        if (message is ClanChatMsg chat)
        {
            height += ChatLineSize * Math.Max(1, Compose(chat.content).Lines);
        }

        return height;
    }

    /// <summary>
    /// A chat text as its bubble shows it, and its line count: each of its lines (merged lines of one sender may
    /// be in different scripts) is formatted in its own direction and wrapped on the hidden twin of the bubble's
    /// text, so the bubble gets lines that already fit and its height is known before it is placed. Kept per text.
    /// </summary>
    public (string Text, int Lines) Compose(string content)
    {
        if (composed.TryGetValue(content, out var done))
        {
            return done;
        }

        var reference = Views.ReferenceWordWrap;
        var pieces = new List<string>();
        foreach (var line in content.Split('\n'))
        {
            var shown = Constants.FormatInputString(line, out var rtl);
            reference.RightToLeft = rtl;
            reference.Value = shown;
            var starts = reference.LineStarts;
            for (var i = 0; i < starts.Count; i++)
            {
                var end = shown.Length;
                foreach (var other in starts)
                {
                    if (other > starts[i] && other < end)
                    {
                        end = other;
                    }
                }

                pieces.Add(shown[starts[i]..end].Trim());
            }
        }

        done = (string.Join('\n', pieces), pieces.Count);
        if (composed.Count > MaxComposed)
        {
            composed.Clear();
        }

        composed[content] = done;
        return done;
    }

    /// <summary>Sends the input line, as typed text made one line, then clears it and goes to the newest message.</summary>
    public void SendChatMessage()
    {
        var text = TypedText.Escape(Views.Input.Text).Trim();
        if (text.Length == 0)
        {
            return;
        }

        MenuManager.Instance?.SendClanChatMessage(text);
        Views.Input.Text = "";
        Views.List.ScrollToBottom();
    }

    /// <summary>An elder's answer to a join request; a second click within a second is dropped.</summary>
    public void SendClanJoinMessage(ClanJoinResponse response, string sourceMsgID)
    {
        if (Time.UnscaledElapsed - lastAcceptTime <= 1f)
        {
            return;
        }

        lastAcceptTime = Time.UnscaledElapsed;
        if (ClanChatRoles.Own() >= ClanRole.Elder)
        {
            MenuManager.Instance?.SendClanJoinMessage(response, sourceMsgID);
        }
        else
        {
            MenuManager.Instance?.Toast(Texts.Get("KEY_HIGHER_CLAN_ROLE_REQ"), Constants.whiteColor);
        }
    }

    /// <summary>Opens the device's share sheet with the clan's link.</summary>
    public void ShareClan()
    {
        if (PlayerProfile.myClanInfo?.clanID is not { Length: > 0 } id)
        {
            return;
        }

        MobileHelper.Share("", string.Format(System.Globalization.CultureInfo.InvariantCulture, TC.GetUIString("KEY_CLAN_SHARE_BODY"), ClanShareLink.Of(id, Constants.store)), "");
    }

    /// <summary>The header from the own clan's record; outside a clan, the list is emptied instead.</summary>
    public void Init()
    {
        var clan = PlayerProfile.myClanInfo;
        if (clan is null)
        {
            Views.List.OnItemIndexChangedEvent = null;
            Views.List.RemoveMessages();
            return;
        }

        var header = Views.Header;
        if (header.ClanName is { } name)
        {
            name.Value = Constants.FormatInputString(clan.clanName);
        }

        if (header.Badge is { } badge)
        {
            badge.Sprite = Art.Get(ClanChatLooks.Badge(clan.clanBadge));
        }
        header.Trophy.Value = Constants.FormatString(TC.GetUIString("KEY_TROPHY") + "   " + clan.clanWarTrophy.ToString(System.Globalization.CultureInfo.InvariantCulture));
        header.Online.Value = Constants.FormatString(ClanChatRoles.OnlineCount() + "/" + Math.Max(clan.membersCount, 1) + "  ", LTR: true) + " " + Texts.Get("KEY_ONLINE");
        Clans.Screens.ClanRentMeter.Show(header.Rent, clan.borrowCount);
    }

    // The layout hands over its views after the page is added, so the page wires itself at its start.
    protected override void Start()
    {
        Current = this;
        PlayerProfile.OnClanMessageUpdated += LoadClanMessages;

        // The header follows the clan: its settings, members online, trophies and borrowing meter.
        PlayerProfile.OnMyClanInfoUpdated += Init;
        PlayerProfile.OnMyClanDetailsUpdated += Init;
        PlayerProfile.OnMyClanTrophyUpdated += Init;
        Views.Send.AddListener(SendChatMessage);
        Views.Input.OnSubmit.AddListener(_ => SendChatMessage());
        Views.Header.Share.AddListener(ShareClan);
        Views.GoDown.AddListener(Views.List.ScrollToBottom);
        Shown();
    }

    protected override void OnEnable()
    {
        if (Views is not null && Current == this)
        {
            Shown();
        }
    }

    private void Shown()
    {
        Init();
        StartRoutine(LoadSoon());
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnClanMessageUpdated -= LoadClanMessages;
        PlayerProfile.OnMyClanInfoUpdated -= Init;
        PlayerProfile.OnMyClanDetailsUpdated -= Init;
        PlayerProfile.OnMyClanTrophyUpdated -= Init;
        if (Current == this)
        {
            Current = null;
        }
    }

    private IEnumerator LoadSoon()
    {
        yield return Wait.Seconds(0.5f);
        LoadClanMessages(-1);
    }
}
