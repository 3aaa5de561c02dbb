namespace Tornaby.Client.Progression;

public sealed partial class ToolItem
{
    /// <summary>Sets or clears the "new" mark; it is kept on the device, for every account on it.</summary>
    public void SetNewItemIndicator(bool on)
    {
        hasUnseenItem = on;
        PlayerProfile.DevicePrefs.SetInt(PlayerPrefsKey_UnseenNewItem, on ? 1 : 0);
        Inventory.RaiseMarksChanged();
    }

    public void UpdateUnseenNewItems() => hasUnseenItem = PlayerProfile.DevicePrefs.GetInt(PlayerPrefsKey_UnseenNewItem) == 1;
}
