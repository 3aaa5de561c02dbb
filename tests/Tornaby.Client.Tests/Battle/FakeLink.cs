using Tornaby.Client.Battle;
using Tornaby.Engine;

namespace Tornaby.Client.Tests.Battle;

/// <summary>Keeps what the battle sent, in order.</summary>
internal sealed class FakeLink : IBattleLink
{
    public List<(string Event, JSONObject? Data)> Sent { get; } = [];

    public List<JSONObject?> Of(string ev) => Sent.Where(s => s.Event == ev).Select(s => s.Data).ToList();

    public void Emit(string ev, JSONObject? data = null) => Sent.Add((ev, data));
}
