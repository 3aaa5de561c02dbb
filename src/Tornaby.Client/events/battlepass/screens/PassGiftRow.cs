using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Clans.Chat.Screens;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;

namespace Tornaby.Client.Screens;

/// <summary>
/// A clan mate's pass gift in the chat: his name and the gift, with a button that takes its gold once. The message is
/// marked and leaves the chat before the server answers, so a second tap sends nothing; the gold comes on its word.
/// </summary>
public static class PassGiftRow
{
    public static void Fill(ClanChatMessageBody.InfoMessageContent info, BattlePassMessage gift, ClanChatMessageBody row)
    {
        var name = Constants.FormatInputString(gift.senderName);
        info.messageContentText.Value = Texts.RightToLeft ? Texts.Get("KEY_BATTLEPASS_GIFT") + " " + name : name + " " + Texts.Get("KEY_BATTLEPASS_GIFT");
        info.acceptButtonObject.SetActive(true);
        info.acceptButton.Label!.Value = Texts.Format("KEY_BATTLEPASS_GIFT_CLAIM", gift.goldAmount);
        info.acceptButton.RemoveAllListeners();
        info.acceptButton.AddListener(() => OnClaimButtonClicked(gift, row.Object.Transform.Position));
    }

    public static void OnClaimButtonClicked(BattlePassMessage gift, System.Numerics.Vector2 at)
    {
        var hid = PlayerProfile.HID;
        if (gift.isClaimed(hid) || MenuManager.Instance is not { } menu)
        {
            return;
        }

        gift.claimedHids.Add(hid);
        PlayerProfile.RemoveClanMessage(gift.msgID);
        menu.ClaimBattlePassClanReward(gift, ok =>
        {
            if (ok)
            {
                Constants.GoldParticlePos = at;
                PlayerProfile.gold += gift.goldAmount;
            }
        });
    }
}
