/*
 * Turns the video-ad and smart-hint documents into settings held in two fields. SetGameData stores
 * a new document first and then calls the matching populate method, which reads it back through
 * Document. GetVideoAdSettings and GetSmarHintSettings return the last parsed result without
 * reading again.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    public VideoAdSettings[] m_VideoAdSettings = [new(true, "tapsell", 10), new(true, "adcolony", 0)];

    public SmartHintSettings m_SmartHintSettings = new();

    public JSONObject GetVideoAdConfig() => Document(ConfigNames.VideoAdSetting);

    /// <summary>The smart-hint document; the shipped one stands in until one is cached.</summary>
    public JSONObject GetSmartHintConfig() => Document(ConfigNames.SmartHintSetting);

    public VideoAdSettings[] GetVideoAdSettings() => m_VideoAdSettings;

    public SmartHintSettings GetSmarHintSettings() => m_SmartHintSettings;

    public void PopulateVideoAdSettings()
    {
        // A missing or non-array "settings" keeps the current networks, but an empty array passes
        // this test and leaves none.
        if (GetVideoAdConfig()["settings"] is not { IsArray: true } settings)
        {
            return;
        }

        var list = new VideoAdSettings[settings.Count];
        for (var i = 0; i < list.Length; i++)
        {
            // A network the document names without a switch stays on, as a new record is.
            list[i] = new VideoAdSettings(settings[i].GetBool("enabled", true), settings[i].GetString("name"), Numbers.Int(settings[i], "priority"));
        }

        m_VideoAdSettings = list;
    }

    public void PopulateSmartHintSettings()
    {
        var document = GetSmartHintConfig();
        // The document is printed back to text because TryRead parses text; if that fails, the
        // earlier settings stay in force.
        if (document.IsObject && JsonRecords.TryRead<SmartHintSettings>(document.Print(), out var settings) && settings is not null)
        {
            m_SmartHintSettings = settings;
        }
    }
}
