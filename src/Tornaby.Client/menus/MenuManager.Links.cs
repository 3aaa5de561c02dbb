using Tornaby.Client.GameData;
using Tornaby.Client.Kit;

namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    private string? m_PendingClanIdToOpen;

    /// <summary>Whether the player's own clan info has arrived; a clan link waits for it.</summary>
    public bool m_ClanInfoRecieved { get; private set; }

    public string? PendingClanIdToOpen => m_PendingClanIdToOpen;

    /// <summary>A deep link received while the menu is open.</summary>
    public void OnLinkActionRecieved(LinkAction action)
    {
        switch (action.ActionType)
        {
            case LinkActionType.Replay:
                popupMessage.OpenWaitMessage(Texts.Get("KEY_WAIT_PLEASE"), Texts.Get("KEY_FETCHING_INFO"));
                if (MenuHooks.OpenReplay is { } replay)
                {
                    replay(action.Id);
                }
                else
                {
                    popupMessage.CloseWaitMessage();
                }

                break;
            case LinkActionType.Clan when !m_ClanInfoRecieved:
                m_PendingClanIdToOpen = action.Id;
                break;
            case LinkActionType.Clan when PlayerProfile.experience < InformationAsset.Instance.clanMinRequiredXp:
                Refuse("KEY_LOW_XP_FOR_CLAN");
                break;
            case LinkActionType.Clan:
                MenuHooks.OpenClanInfo?.Invoke(action.Id);
                break;
        }
    }

    /// <summary>The clan feature calls this when the player's own clan info arrives; a waiting clan link then opens.</summary>
    public void OnClanInfoReceived()
    {
        m_ClanInfoRecieved = true;
        if (m_PendingClanIdToOpen is { } id)
        {
            m_PendingClanIdToOpen = null;
            OnLinkActionRecieved(new LinkAction(LinkActionType.Clan, id));
        }
    }
}
