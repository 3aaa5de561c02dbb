namespace Tornaby.Client.Clans.Wars;

/// <summary>Why a war is deactivated; travels as its number or its name.</summary>
public enum DeactivationReason
{
    NotActivatedYet = 0,
    InsufficientCollectedHeroes = 1,
    InsufficientParticipants = 2,
    DeactivatedByLeader = 3,
    NoOneParticipatedInBattleDay = 4,
    InExpirationPeriod = 5,
}
