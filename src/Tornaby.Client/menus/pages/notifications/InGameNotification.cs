using System.Text.Json.Serialization;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus.Pages.Notifications;

/// <summary>A banner waiting to be shown at the top of the main pages; read from the push by field name.</summary>
public class InGameNotification
{
    public enum InGameNotificationCategory
    {
        battle = 0,
        tournament = 1,
        clan = 2,
        rent = 3,
        quest = 4,
        clanWar = 5,
    }

    public InGameNotificationCategory category;
    public string type = "";
    public string title = "";
    public string message = "";

    /// <summary>Seconds after receipt after which the banner is dropped unshown; 0 or less waits for ever.</summary>
    public float timeout;

    /// <summary>Seconds the banner stays once shown.</summary>
    public float duration = 3f;

    [JsonIgnore]
    public DateTime receivedTime;

    /// <summary>What a tap does; none only closes the banner.</summary>
    [JsonIgnore]
    public Action? clickCallback;

    /// <summary>Reads a push's payload; none when it does not read as a banner.</summary>
    public static InGameNotification? Read(JSONObject? data) =>
        data is { IsObject: true } && JsonRecords.TryRead<InGameNotification>(data.Print(), out var read) ? read : null;
}
