using Tornaby.Client.GameData;
using Tornaby.Client.Models;

namespace Tornaby.Client;

/// <summary>The event league's share of the player state and the notices its screens follow.</summary>
public static partial class PlayerProfile
{
    public static EventLeagueUserData? eventLeague;

    public static event Action<bool, bool>? OnEventLeagueCurrencyAndPointGained;

    public static event Action? OnEventLeagueCurrencyChanged;

    public static void OnEventLeagueCurrencyAndPointGain(bool currency, bool point) => OnEventLeagueCurrencyAndPointGained?.Invoke(currency, point);

    public static void OnEventLeagueCurrencyChange() => OnEventLeagueCurrencyChanged?.Invoke();
}
