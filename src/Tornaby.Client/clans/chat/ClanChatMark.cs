using Tornaby.Client.Clans.Screens;
using Tornaby.Client.Menus;
using Tornaby.Engine.State;

namespace Tornaby.Client.Clans.Chat;

/// <summary>
/// The mark of unseen clan messages on the clan button. The id of the newest message the player has seen is kept
/// per account ("LastSeenMsgID" through <see cref="SaveSystem"/>, by the clan screen), so a second account on the device starts with
/// marks of its own. While the clan screen is open every change counts as seen; while it is closed a newest message
/// with another id lights the mark. There is no count.
/// </summary>
public static class ClanChatMark
{
    private static bool screenOpen;

    /// <summary>Whether a message came that the player has not seen; the clan button follows it.</summary>
    public static Watched<bool> Unseen { get; } = new(false);

    /// <summary>Follows the clan's messages and the clan screen while the main menu runs.</summary>
    public static void Start()
    {
        Stop();
        screenOpen = false;
        Unseen.Set(false);
        PlayerProfile.OnClanMessageUpdated += OnClanMessageUpdated;
        MenuManager.OnClanOpenEvent += OnClanOpen;
        MenuManager.OnClanExitEvent += OnClanExit;
    }

    public static void Stop()
    {
        PlayerProfile.OnClanMessageUpdated -= OnClanMessageUpdated;
        MenuManager.OnClanOpenEvent -= OnClanOpen;
        MenuManager.OnClanExitEvent -= OnClanExit;
    }

    /// <summary>The clan screen opened: the newest message is seen now, or none outside a clan.</summary>
    public static void OnClanOpen()
    {
        screenOpen = true;
        ClanManager.SetLastSeenMsgID(Newest() ?? "");
        Unseen.Set(false);
    }

    public static void OnClanExit() => screenOpen = false;

    private static void OnClanMessageUpdated(int index)
    {
        if (Newest() is not { } newest)
        {
            return;
        }

        if (screenOpen)
        {
            ClanManager.SetLastSeenMsgID(newest);
        }
        else if (newest != ClanManager.GetLastSeenMsgID())
        {
            Unseen.Set(true);
        }
    }

    private static string? Newest() => PlayerProfile.myClanInfo?.clanMessages is { Count: > 0 } list ? list[^1].msgID : null;
}
