using System.Text.Json.Serialization;
using Tornaby.Client.GameData;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop;

/// <summary>
/// The piggy bank: gems gathered per win up to its level's capacity, bought out for money once it holds the level's
/// minimum. Its two countdowns (the buy cooldown after a purchase, the time a full bank stays full) run from receipt.
/// </summary>
public sealed class PiggyBank
{
    public bool enabled;
    public int level;
    public int currentAmount;
    public int remainingBuyCooldown;
    public int remainingMaxedCooldown;
    public DateTimeOffset receivedTime;

    public static event Action? onCurrentAmountChange;

    /// <summary>The level's record; none outside the table.</summary>
    [JsonIgnore]
    public PiggyBankInfo? Level => InformationAsset.Instance.GetPiggyBankLevelsInfo() is { } levels && level >= 0 && level < levels.Length ? levels[level] : null;

    /// <summary>The gems held; reaching the capacity caps them and starts the time a full bank stays full, once.</summary>
    [JsonIgnore]
    public int CurrentAmount
    {
        get => currentAmount;
        set
        {
            currentAmount = value;
            if (Level is { } info && value >= info.maxValue)
            {
                currentAmount = info.maxValue;
                if (RemainingMaxedCooldown == 0)
                {
                    remainingBuyCooldown = RemainingBuyCooldown;
                    remainingMaxedCooldown = info.maxCooldownDuration;
                    receivedTime = Clock.UtcNow;
                }
            }

            onCurrentAmountChange?.Invoke();
        }
    }

    /// <summary>Seconds until the bank may be bought again; 0 once over.</summary>
    [JsonIgnore]
    public int RemainingBuyCooldown
    {
        get
        {
            if (remainingBuyCooldown == 0)
            {
                return 0;
            }

            var left = remainingBuyCooldown - Elapsed();
            if (left <= 0)
            {
                remainingBuyCooldown = 0;
                return 0;
            }

            return left;
        }
    }

    /// <summary>Seconds a full bank stays full; when that runs out its gems are lost.</summary>
    [JsonIgnore]
    public int RemainingMaxedCooldown
    {
        get
        {
            if (remainingMaxedCooldown == 0)
            {
                return 0;
            }

            var left = remainingMaxedCooldown - Elapsed();
            if (left <= 0)
            {
                remainingMaxedCooldown = 0;
                currentAmount = 0;
                return 0;
            }

            return left;
        }
    }

    public static PiggyBank? FromJson(JSONObject? json)
    {
        var bank = json is { IsObject: true } ? JsonRecords.Read<PiggyBank>(json) : null;
        if (bank is not null)
        {
            bank.receivedTime = Clock.UtcNow;
        }

        return bank;
    }

    /// <summary>The discount shown for the gems held: the level's least at its minimum, more for each gem above it.</summary>
    public static int Discount(PiggyBankInfo info, int amount) =>
        info.minOff + (int)Math.Round(info.offCoefficient * (amount - info.minValue), MidpointRounding.ToEven);

    private int Elapsed() => (int)Math.Floor((Clock.UtcNow - receivedTime).TotalSeconds);
}
