namespace Tornaby.Client.Clans.Chat;

/// <summary>What an Info message of the clan tells; it travels as its name.</summary>
public enum ClanMsgInfoType
{
    Join = 0,
    Leave = 1,
    Demote = 2,
    Promote = 3,
    Kick = 4,
    Connected = 5,
    Disconnected = 6,
    Settings = 7,
    Subscription_monthly = 8,
    Subscription_yearly = 9,
    LeaderMessage = 10,
}
