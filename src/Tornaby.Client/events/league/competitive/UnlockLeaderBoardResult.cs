namespace Tornaby.Client.League.Competitive;

/// <summary>The server's word on opening a competitive board or starting it again; it travels as its name.</summary>
public enum UnlockLeaderBoardResult
{
    OK = 0,
    Error = 1,
    AlreadyUnlocked = 2,
    TimeError = 3,
    NotEnoughGem = 4,
    OverPowered = 5,
}
