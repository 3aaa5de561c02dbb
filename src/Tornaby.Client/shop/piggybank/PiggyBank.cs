using System.Text.Json.Serialization;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop;

/// <summary>The piggy bank: gems gathered per win, bought out for money once full enough.</summary>
public sealed class PiggyBank
{
    public bool enabled;
    public int level;
    public int currentAmount;
    public int remainingBuyCooldown;
    public int remainingMaxedCooldown;
    public DateTimeOffset receivedTime;

    public static event Action? onCurrentAmountChange;

    [JsonIgnore]
    public int CurrentAmount
    {
        get => currentAmount;
        set
        {
            currentAmount = value;
            onCurrentAmountChange?.Invoke();
        }
    }

    public static PiggyBank? FromJson(JSONObject? json)
    {
        var bank = JsonRecords.Read<PiggyBank>(json);
        if (bank is not null)
        {
            bank.receivedTime = Clock.UtcNow;
        }

        return bank;
    }
}
