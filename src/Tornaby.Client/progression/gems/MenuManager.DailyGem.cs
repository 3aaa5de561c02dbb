using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

/// <summary>The daily-gem and free-gem requests; the answers replace the offer the player state holds.</summary>
public sealed partial class MenuManager
{
    /// <summary>Tells the server a day was claimed (the gems are already added); its answer's offer replaces the local one.</summary>
    public void ClaimDailyGem() => socketComponent?.Emit(Events.ClaimDailyGem, JSONObject.CreateObject(), answer =>
    {
        if (this.Exists() && answer.GetField("dailyGem") is { IsObject: true } offer)
        {
            PlayerProfile.SetDailyGem(offer.Print());
        }
    });

    /// <summary>Asks for the offer that follows a time-limited one; an answer without one clears the offer.</summary>
    public void CheckForNextDailyGem() => socketComponent?.Emit(Events.CheckForNextDailyGem, JSONObject.CreateObject(), answer =>
    {
        if (this.Exists())
        {
            PlayerProfile.SetDailyGem(answer.GetField("dailyGem") is { IsObject: true } offer ? offer.Print() : null);
        }
    });

    /// <summary>The gems the offer wall has earned, or why not.</summary>
    public void GetFreeGemAmount(Action<int> success, Action<string> fail) => socketComponent?.Emit(Events.GetFreeGemAmount, JSONObject.CreateObject(), answer =>
    {
        if (answer.GetBool("success"))
        {
            success(answer.GetInt("freeGemAmount"));
        }
        else
        {
            fail(answer.GetField("message")?.Print() ?? "");
        }
    });
}
