using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Storage;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client;

public static partial class Constants
{
    /// <summary>
    /// Makes another account this device's (account recovery, account linking), then closes the link
    /// without a problem box so the start scene signs in with it.
    /// </summary>
    public static void LoadAcc(JSONObject AccData)
    {
        var secure = EncryptedPreferences.Default;
        var plain = Preferences.Default;
        var uid = AccData.GetString("UID");
        secure.SetString("UID", uid);
        PlayerProfile.UID = uid;
        PlayerProfile.playerName = AccData.GetString("name");
        SaveSystem.UpdateUID();
        Progression.Achievements.AchievementManager.ClearData();
        SaveSystem.SetInt("deckChangedOffline", 1);

        if (AccData.GetField("TutorialStatus") is { IsNumber: true } step && step.AsFloat >= 0f)
        {
            secure.SetInt("TutorialStatus", TutorialStep(step.AsFloat));
            TutorialStatus = true;
        }
        else
        {
            secure.SetInt("TutorialStatus", 0);
            TutorialStatus = false;
        }

        if (!TutorialStatus)
        {
            plain.SetInt("battleaftertutoriallaunched", 3);
            plain.SetInt("battlesAfterTutorial", 3);
        }

        if (AccData.GetField("HID")?.AsString is { } hid)
        {
            plain.SetString("HID", hid);
        }

        plain.DeleteKey("AF_ATT_SEND");
        plain.DeleteKey("AM_DID_SEND");
        plain.Save();
        secure.Save();
        NoDisconnectDialog = true;
        ForceReload = true;
        ServerLink.Find()?.Close();
    }

    /// <summary>The client's tutorial step for the server's: twice its whole part, within 1..10.</summary>
    public static int TutorialStep(float serverStep) => Math.Clamp(2 * (int)serverStep, 1, 10);
}
