namespace Tornaby.Server.Pages.Referral;

/// <summary>Why a friend's code was refused; the client names its text after the member.</summary>
public enum ReferralError
{
    OwnCode = 0,
    InvalidCode = 1,
    MaxLimitReached = 2,
    XPExceeded = 3,
    AlreadyGot = 4,
    NotFound = 5,
}
