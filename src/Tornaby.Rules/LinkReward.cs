namespace Tornaby.Rules;

/// <summary>The gems an account gets, once, the first time it is linked to a sign-in.</summary>
public static class LinkReward
{
    public const int Gems = 30;
}
