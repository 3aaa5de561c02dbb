using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;
using Tornaby.Wire;

namespace Tornaby.Client.Progression.Achievements;

/// <summary>
/// Records each achievement once on the device and reports it to the achievement service while signed in;
/// it stays pending until the service confirms, so one earned while away is reported at the next sign-in.
/// </summary>
public static class AchievementManager
{
    public const string PreferenceKey = "ACHIEVEMENT_DATA";

    /// <summary>The ids under which the service knows the game's achievements.</summary>
    public static readonly IReadOnlyDictionary<AchievementType, string> IdMapping = new Dictionary<AchievementType, string>
    {
        [AchievementType.CompleteTutorial] = "TornabyAchieve0001",
        [AchievementType.WinFirstOnlineBattle] = "TornabyAchieve0002",
        [AchievementType.JoinClan] = "TornabyAchieve0003",
        [AchievementType.ReachBeachArena] = "TornabyAchieve0004",
        [AchievementType.PlayFriendlyMatch] = "TornabyAchieve0005",
    };

    private static SavedData? data;

    public static SavedData Data => data ??= Init();

    public static event Action<AchievementType>? OnAchievementDone;

    /// <summary>Whether reports can reach the service: a live link to the game's server, which keeps them.</summary>
    public static Func<bool> IsSignedIn { get; set; } = static () => ServerLink.Find() is { IsConnected: true };

    public static void CompleteAchievement(AchievementType type)
    {
        if (Data.GotAchievements.Contains(type))
        {
            return;
        }

        Data.GotAchievements.Add(type);
        Data.PendingAchievements.Add(type);
        SaveData();
        ReportAchievement(type);
        OnAchievementDone?.Invoke(type);
    }

    /// <summary>A battle's end: a won battle against a player, or any friendly one, earns its achievement.</summary>
    public static void BattleEnded(int winStat, bool againstBot, bool replay)
    {
        if (replay)
        {
            return;
        }

        if (winStat > 0 && !againstBot)
        {
            CompleteAchievement(AchievementType.WinFirstOnlineBattle);
        }

        if (Constants.battleType == GameData.BattleType.Friendly)
        {
            CompleteAchievement(AchievementType.PlayFriendlyMatch);
        }
    }

    /// <summary>Reports every pending achievement, walking a copy since confirmations shorten the list.</summary>
    public static void ReportPendingAchievements()
    {
        foreach (var type in Data.PendingAchievements.ToArray())
        {
            ReportAchievement(type);
        }
    }

    public static void ReportAchievement(AchievementType type)
    {
        if (!IsSignedIn() || ServerLink.Find() is not { } link)
        {
            return;
        }

        if (!IdMapping.TryGetValue(type, out var id))
        {
            Log.Warning("[AchievementManager] failed to map achievementType :" + type);
            return;
        }

        link.Emit(Events.ReportAchievement, WirePayload.Of(new AchievementReport(id)), answer =>
        {
            var reply = answer.IsArray && answer.Count > 0 ? answer[0] : answer;
            if (reply.GetBool("ok") && Data.PendingAchievements.Remove(type))
            {
                SaveData();
            }
        });
    }

    public static SavedData? LoadData()
    {
        var text = Preferences.Default.GetString(PreferenceKey, "");
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            return JsonRecords.Read<SavedData>(JSONObject.Parse(text)) ?? throw new FormatException("not an object");
        }
        catch (Exception exception) when (exception is FormatException or InvalidOperationException or ArgumentException or System.Text.Json.JsonException)
        {
            Log.Warning("[AchievementManager] failed to deserialize data :" + exception.Message + "  :" + text);
            return null;
        }
    }

    public static void SaveData()
    {
        Preferences.Default.SetString(PreferenceKey, JsonRecords.WriteText(Data));
        Preferences.Default.Save();
    }

    /// <summary>Another account signs in on this device: its achievements start empty, in memory too.</summary>
    public static void ClearData()
    {
        Preferences.Default.DeleteKey(PreferenceKey);
        data = new SavedData();
    }

    private static SavedData Init() => LoadData() ?? new SavedData();
}
