namespace Tornaby.Wire;

public static partial class Events
{
    /// <summary>The clan war the player is bound to, or his clan's current one.</summary>
    public const string GetClanWarInfo = "getClanWarInfo";

    /// <summary>A leader asks a member to fight on the collect day.</summary>
    public const string NoticeToParticipateInCollectDay = "noticeToParticipateInCollectDay";

    /// <summary>The player confirms the end of his war and takes its reward.</summary>
    public const string ConfirmEndOfWar = "confirmEndOfWar";

    /// <summary>A leader starts a war or calls it off.</summary>
    public const string SetClanWarActivation = "setClanWarActivation";
}
