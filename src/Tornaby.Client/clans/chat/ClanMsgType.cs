namespace Tornaby.Client.Clans.Chat;

/// <summary>The kind of a clan message; it travels as its name.</summary>
public enum ClanMsgType
{
    Chat = 0,
    Info = 1,
    FriendlyBattle = 2,
    BattleLog = 3,
    HeroRentAdvertise = 4,
    UpdateRentState = 5,
    DonationRequest = 6,
    UpdateDonationRequest = 7,
    BattlePass = 8,
}
