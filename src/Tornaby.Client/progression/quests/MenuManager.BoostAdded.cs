using Tornaby.Client.Kit;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus;

/// <summary>"onBoostAdded": the server granted a timed boost, such as the quest-point boost of a reward document.</summary>
public sealed partial class MenuManager
{
    private void OnBoostAdded(JSONObject? data) => MT_OnBoostAdded(data);

    private void ListenForQueuedBoosts() => PlayerProfile.OnBoostQueued += ShowBoostQueued;

    private void StopListeningForQueuedBoosts() => PlayerProfile.OnBoostQueued -= ShowBoostQueued;

    /// <summary>A boost arrived while one of its kind still runs: the player is told the new one waits its turn.</summary>
    private void ShowBoostQueued() =>
        GetPopupMessage().ShowMessage(Texts.Get("KEY_QUEUE_BOOST_TITLE"), Texts.Get("KEY_QUEUE_BOOST_DESCRIPTION"), Texts.Get("OK"), "", false, null, null, null);

    /// <summary>The boost joins the player's boosts; a quest-point boost brings the quest document it runs on.</summary>
    public static void MT_OnBoostAdded(JSONObject? data)
    {
        if (SpecialOfferBoostItem.FromJson(data) is { } item)
        {
            PlayerProfile.AddBoostItem(item, true);

            // The document is the quests' own now; the item keeps no stale copy of it.
            item.questInfo = null;
        }
    }
}
