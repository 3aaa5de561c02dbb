namespace Tornaby.Rules;

/// <summary>The gold a player gets, once, for rating the game; the client adds it and the server pays it.</summary>
public static class RateReward
{
    public const int Gold = 100;
}
