using Tornaby.Client.Analytics.Services;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Analytics;

/// <summary>Starts the analytics services in their fixed order: two before connecting, the rest once signed in.</summary>
public static class AnalyticsStart
{
    /// <summary>The start scene sets up.</summary>
    public static void BeforeConnect()
    {
        MetrixInit.Init();
        AppMetricaAPI.Init();
        Ads.ChartboostAPI.Instance.Init();
        Notifications.NotificationAPI.Run();
        Linking.PlayGamesAPI.Start();
    }

    /// <summary>The sign-in answer has been read; <paramref name="newAccount"/> when the device held no account id before.</summary>
    public static void AfterSignIn(JSONObject data, bool newAccount)
    {
        if (newAccount)
        {
            MetrixInit.SendRegisterAnalytics(PlayerProfile.HID);
        }

        GameAnalytics.Start(PlayerProfile.UID);
        try
        {
            FacebookAPI.Init();
        }
        catch (Exception e)
        {
            Log.Warning("Error: " + e.Message + " trace:" + e.StackTrace);
        }
    }

    /// <summary>The answer's profile is in place: the services that take the account and its level start.</summary>
    public static void WithAccount(JSONObject data)
    {
        if (Constants.IsCNBuild())
        {
            return;
        }

        try
        {
            DevToDevAPI.Init(PlayerProfile.UID, PlayerProfile.GetXpLevel(PlayerProfile.experience), PlayerProfile.playerName);
            if (data.GetField("devtodev_experimentGroup") is { IsArray: true } groups)
            {
                for (var i = 0; i < groups.Count; i++)
                {
                    DevToDevAPI.SetUserData(groups[i].GetString("key"), groups[i].GetString("value"));
                }
            }

            AppsFlyerAPI.Init(PlayerProfile.UID);
            AppMetricaAPI.RequestDeviceId();
            FireBaseAPI.Init(PlayerProfile.UID);
        }
        catch (Exception e)
        {
            Log.Error("Error: " + e.Message + " trace:" + e.StackTrace);
        }
    }
}
