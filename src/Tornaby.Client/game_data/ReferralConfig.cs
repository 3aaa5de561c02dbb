namespace Tornaby.Client.GameData;

/// <summary>The experience levels at which an invited player's inviter is rewarded.</summary>
public sealed class ReferralConfig
{
    public List<ReferralAwardData> awards = [];
    public int maxActiveInvites = 5;
    public string? lastModified;

    /// <summary>Gems at level 2, gold at 3, a silver chest at 4, a magical chest at 5.</summary>
    public static ReferralConfig BuiltIn() => new()
    {
        awards =
        [
            new() { level = 2, rewardType = "Gem", amount = 100 },
            new() { level = 3, rewardType = "Gold", amount = 200 },
            new() { level = 4, rewardType = "Chest", chestType = ChestType.Silver },
            new() { level = 5, rewardType = "Chest", chestType = ChestType.Magical },
        ],
    };
}

/// <summary>One referral award; the reward kind travels by name.</summary>
public sealed class ReferralAwardData
{
    public int level;
    public string rewardType = "";
    public ChestType chestType;
    public int amount;
}
