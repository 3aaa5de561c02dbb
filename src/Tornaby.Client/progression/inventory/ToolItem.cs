using System.Text.Json.Serialization;

namespace Tornaby.Client.Progression;

/// <summary>One tool of the inventory: how many are held and the capacity.</summary>
public sealed partial class ToolItem
{
    public bool isComingSoon;
    public ToolType toolType;
    public int itemCount;
    public int itemLimit;

    /// <summary>The "new" mark; it comes from the device preference, never from the server.</summary>
    [JsonIgnore]
    public bool hasUnseenItem;

    public int RemainingCapacity => (int)Math.Clamp((long)itemLimit - itemCount, 0, int.MaxValue);

    public string PlayerPrefsKey_UnseenNewItem => "newInventoryItem_" + toolType;
}
