using Tornaby.Client.Kit;
using Tornaby.Client.Menus.History;
using Tornaby.Engine.Core;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.Chat.Screens;

/// <summary>
/// The chat's battle rows: a friendly battle by its state, and a played battle (shared, or a friendly battle's
/// result with its recording) as the battle row the history shows, laid out at full size in the chat's width (a
/// row scaled down would read below the smallest text size).
/// </summary>
public sealed partial class ClanChatMenuScript
{
    private const float LogPad = 8f;

    /// <summary>Width of the list's rows; the layout sets it.</summary>
    public float RowWidth { get; private set; } = 1000f;

    private float LogWidth => RowWidth - (2 * LogPad);

    private bool NarrowLog => LogWidth < BattleLogItemLayout.Width;

    /// <summary>Height of a row that shows a played battle.</summary>
    public float BattleLogRowHeight => (NarrowLog ? BattleLogItemLayout.NarrowHeight : BattleLogItemLayout.Height) + (2 * LogPad);

    /// <summary>Fills a row with a battle message; false for any other kind, whose battle parts it hides.</summary>
    private bool FillBattle(ClanChatMessageBody row, ClanMessage message)
    {
        FriendlyBattleRowUI.HideIn(row);
        HeroRentAdvertiseMsgUI.HideIn(row);
        var log = LogPart(row, make: false);
        log?.Object.SetActive(false);
        switch (message)
        {
            case ClanFriendlyBattleMsg { battleStatus: FriendlyBattleStatus.Finished, battleLog: { } played } battle:
                // The log's players get their ranks in the clan from the message, by name; an unknown rank stays as it came.
                foreach (var player in played.players)
                {
                    var role = player.hid == battle.senderHid ? battle.senderRole.ToString() : player.hid == battle.rivalHid ? battle.rivalRole : null;
                    if (Enum.TryParse<ClanRole>(role, ignoreCase: false, out var named))
                    {
                        player.clanRole = (int)named;
                    }
                }

                ShowLog(row, played, battle.msgID, battle.shareMessage, PlayerProfile.HID);
                return true;
            case ClanFriendlyBattleMsg battle:
                FriendlyBattleRowUI.For(row).SetData(battle, AcceptFriendlyBattle);
                return true;
            case HeroRentAdvertiseMessage advert:
                HeroRentAdvertiseMsgUI.For(row).SetData(advert);
                return true;
            case BattleLogMessage { battleLog: { } shared } share:
                ShowLog(row, shared, share.msgID, share.shareMessage, share.senderHid);
                return true;
            default:
                return false;
        }
    }

    private void ShowLog(ClanChatMessageBody row, BattleLog played, string messageId, string? shareMessage, string viewer)
    {
        var part = LogPart(row, make: true)!;
        part.Object.SetActive(true);
        part.Init(played, null, true, messageId, shareMessage, viewer);
    }

    // The history's battle row inside a chat row, made the first time it shows a battle.
    private BattleLogItemUI? LogPart(ClanChatMessageBody row, bool make)
    {
        if (row.Object.GetComponentInChildren<BattleLogItemUI>(includeInactive: true) is { } part)
        {
            return part;
        }

        if (!make)
        {
            return null;
        }

        var card = NarrowLog ? BattleLogItemLayout.BuildNarrow(row.Object, LogWidth) : BattleLogItemLayout.Build(row.Object);
        card.Pin(Spot.Center);
        return card.GetComponent<BattleLogItemUI>();
    }
}
