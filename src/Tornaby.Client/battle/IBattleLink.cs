using Tornaby.Engine;

namespace Tornaby.Client.Battle;

/// <summary>The battle's way to the server; a battle without a connection has none.</summary>
public interface IBattleLink
{
    void Emit(string ev, JSONObject? data = null);
}
