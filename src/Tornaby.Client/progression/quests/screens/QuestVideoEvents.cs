using System.Globalization;
using Tornaby.Client.Core.Connection;

namespace Tornaby.Client.Progression.Quests.Screens;

/// <summary>The video events of the quests: step, arena, reason and, for the free quests' reasons, whether the boost runs.</summary>
public static class QuestVideoEvents
{
    public static string Name(string step, string reason, bool withMode)
    {
        var name = "Video:" + step + ":Arena_" + (PlayerProfile.arena + 1).ToString(CultureInfo.InvariantCulture) + reason;
        if (withMode)
        {
            name += PlayerProfile.questInfo?.QuestPoitBoostActiveState == true ? ":QuestBoost" : ":Normal";
        }

        return name;
    }

    public static void Send(string step, string reason, bool withMode = true) => DesignEvents.Send(Name(step, reason, withMode));
}
