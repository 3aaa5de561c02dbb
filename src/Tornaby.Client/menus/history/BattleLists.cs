using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus.History;

/// <summary>What the history and the TV list share: the list's size and the reading of an answer.</summary>
public static class BattleLists
{
    public const float Width = BattleLogItemLayout.Width + 30f;
    public const float Height = 720f;

    /// <summary>The battles of an answer in the server's order; entries that are no battle are left out.</summary>
    public static List<BattleLog> Read(JSONObject answer)
    {
        var battles = new List<BattleLog>();
        if (MenuManager.ReadBattleList(answer).GetField("battles") is { IsArray: true } list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is { IsObject: true } entry)
                {
                    battles.Add(BattleLog.Read(entry));
                }
            }
        }

        return battles;
    }
}
