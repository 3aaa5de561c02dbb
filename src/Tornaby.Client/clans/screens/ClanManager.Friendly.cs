using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Clans.Screens;

/// <summary>The friendly-battle lock: while the player's offer is open, he stays on the chat until it is taken or withdrawn.</summary>
public sealed partial class ClanManager
{
    /// <summary>The player's friendly-battle offer is open.</summary>
    public bool isInFriendlyBattle { get; private set; }

    public bool IsWaitingForFriendlyBattle() => isInFriendlyBattle;

    /// <summary>An offer or its withdrawal; a success sets the lock to whether an offer is open now.</summary>
    public void SendClanBattleMessage(FriendlyBattleAction friendlyBattleAction, Action<bool> response, string? sourceMsgID)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (MenuManager.Instance is not { } menu)
        {
            response(false);
            return;
        }

        menu.SendClanBattleMessage(friendlyBattleAction, accepted =>
        {
            if (accepted)
            {
                isInFriendlyBattle = friendlyBattleAction == FriendlyBattleAction.Req;
                menu.IsClanInFriendlyBattle = WarnsWhileWaiting;
            }

            response(accepted);
        }, sourceMsgID);
    }

    /// <summary>The white toast that says an offer holds the player here.</summary>
    public void FriendlyBattleWarn() => MenuManager.Instance?.Toast(Texts.Get("KEY_FRIENDLY_BATTLE_REQ_WARN"), Constants.whiteColor);

    /// <summary>Switches to a tab as its button does, unless the open offer holds the player on the chat.</summary>
    public void SwitchTab(ClanTab tab)
    {
        if (!RefusesTab((int)tab))
        {
            Select(tab);
        }
    }

    // A tab pressed while the offer is open: the warning, and the chat stays.
    private bool RefusesTab(int index)
    {
        if (!isInFriendlyBattle || index == (int)CurrentTab)
        {
            return false;
        }

        Tabs.Choose((int)CurrentTab);
        FriendlyBattleWarn();
        return true;
    }

    private bool WarnsWhileWaiting()
    {
        if (isInFriendlyBattle && this.Exists())
        {
            FriendlyBattleWarn();
            return true;
        }

        return false;
    }
}
