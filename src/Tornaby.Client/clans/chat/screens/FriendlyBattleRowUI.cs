using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Chat.Screens;

/// <summary>
/// The battle part of a chat row: a friendly battle's offer, its playing and its result without a recording. The
/// sender (name and rank) stands at one end, the state in the middle, and at the other end the Accept button of an
/// open offer or the rival once one took it; the band's colour follows the state.
/// </summary>
public sealed partial class FriendlyBattleRowUI : Behaviour
{
    /// <summary>The band's tone by state: open, being played, finished.</summary>
    public static readonly Tone[] bgColor = [Tone.Violet, Tone.Blue, Tone.Slate];

    public RowViews Views { get; set; } = null!;

    /// <summary>The offer the row shows now.</summary>
    public ClanFriendlyBattleMsg? Message { get; private set; }

    /// <summary>The row's battle part, made the first time the row shows a friendly battle.</summary>
    public static FriendlyBattleRowUI For(ClanChatMessageBody row) =>
        row.Object.GetComponentInChildren<FriendlyBattleRowUI>(includeInactive: true) ?? Build(row);

    /// <summary>Hides the battle part of a row that shows another kind now.</summary>
    public static void HideIn(ClanChatMessageBody row) => row.Object.GetComponentInChildren<FriendlyBattleRowUI>(includeInactive: true)?.Object.SetActive(false);

    /// <summary>Shows the offer by its state; Accept calls <paramref name="accept"/> with the message's id and sender.</summary>
    public void SetData(ClanFriendlyBattleMsg message, Action<string, string> accept)
    {
        ArgumentNullException.ThrowIfNull(message);
        ArgumentNullException.ThrowIfNull(accept);
        Message = message;
        Object.SetActive(true);
        var v = Views;
        v.SenderText.Value = Constants.FormatInputString(message.senderName) + "\n" + Constants.FormatString(TC.GetClanRole(message.senderRole));
        Gradient(v.SenderText, message.senderHasSubscribed || (message.senderHid == PlayerProfile.HID && PlayerProfile.HasVIPFeature));
        v.Accept.RemoveAllListeners();
        switch (message.battleStatus)
        {
            case FriendlyBattleStatus.Requested:
                v.Text.Value = Texts.Get("FRIENDLY_BATTLE_REQ_MES");
                v.Band.Tone = bgColor[0];
                v.AcceptRoot.SetActive(true);
                var id = message.msgID;
                var sender = message.senderHid;
                v.Accept.AddListener(() => accept(id, sender));
                v.RivalText.Value = "";
                Gradient(v.RivalText, false);
                break;
            case FriendlyBattleStatus.Accepted:
                Rival(message);
                v.Text.Value = Texts.Get("FRIENDLY_BATTLE_PLAYING");
                v.Band.Tone = bgColor[1];
                break;
            default:
                Rival(message);
                v.Text.Value = Texts.Get("BATTLE_RESULT") + "\n" + Constants.FormatString(
                    message.senderBattleResult.ToString(System.Globalization.CultureInfo.InvariantCulture) + " - "
                    + message.rivalBattleResult.ToString(System.Globalization.CultureInfo.InvariantCulture), LTR: true);
                v.Band.Tone = bgColor[2];
                break;
        }
    }

    // The rival as the sender is shown, his name in the subscriber's colours when the clan knows him as one.
    private void Rival(ClanFriendlyBattleMsg message)
    {
        var v = Views;
        v.AcceptRoot.SetActive(false);
        var role = message.rivalRole is { Length: > 0 } named ? Constants.FormatString(TC.GetClanRole(named)) : "";
        v.RivalText.Value = Constants.FormatInputString(message.rivalName ?? "") + "\n" + role;
        Gradient(v.RivalText, PlayerProfile.GetClanMembersByHid(message.rivalHid ?? "") is { memberHasSubscribed: true });
    }

    private static void Gradient(Text text, bool subscriber)
    {
        text.Color = Color.White;
        text.UseGradient = subscriber;
        if (subscriber)
        {
            text.Gradient = new TextGradient(Color.Hex("#fff3a6"), ClanChatLooks.Subscriber);
        }
    }
}
