namespace Tornaby.Rules;

/// <summary>Which game data documents a sign-in must carry, from the versions the client reports holding.</summary>
public static class GameDataVersions
{
    /// <summary>
    /// The documents whose version the client does not hold: not reported, reported empty, or different
    /// from the current one. A document the client holds unchanged is not sent again.
    /// </summary>
    public static List<string> ToSend(IReadOnlyDictionary<string, string> current, IReadOnlyDictionary<string, string> reported)
    {
        var send = new List<string>();
        foreach (var (name, version) in current)
        {
            if (!reported.TryGetValue(name, out var held) || held.Length == 0 || held != version)
            {
                send.Add(name);
            }
        }

        return send;
    }
}
