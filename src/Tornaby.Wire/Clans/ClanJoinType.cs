namespace Tornaby.Wire;

/// <summary>How a clan takes newcomers; travels as its name.</summary>
public enum ClanJoinType
{
    Open = 0,
    Request = 1,
    Close = 2,
}
