using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Rules;
using Tornaby.Server.Accounts;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Platform;

/// <summary>
/// Decides a link: the identity joins the account (status 0, with the first link's gems), belongs to
/// another account, which is named so the device may load it (1), meets an account already linked to
/// another identity of that service (2), or did not pass its check (3).
/// </summary>
public static class AccountLinking
{
    public const int Linked = 0;
    public const int OtherAccount = 1;
    public const int AlreadyLinked = 2;
    public const int Unverified = 3;

    public static JsonObject Link(SqliteTransaction data, string uid, int kind, string? identity)
    {
        if (string.IsNullOrWhiteSpace(identity) || identity.Length > 256)
        {
            return new JsonObject { ["status"] = Unverified };
        }

        var key = kind.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + identity.Trim().ToLowerInvariant();
        var owner = LinkStore.Owner(data, key);
        if (owner == uid)
        {
            return new JsonObject { ["status"] = Linked };
        }

        if (owner is not null && AccountStore.ByUid(data, owner) is { } other)
        {
            var answer = new JsonObject
            {
                ["status"] = OtherAccount,
                ["UID"] = other.Uid,
                ["name"] = other.Name,
                ["HID"] = other.Hid,
                ["TutorialStatus"] = other.Tutorial,
            };
            return answer;
        }

        if (LinkStore.IdentityOf(data, uid, kind) is not null)
        {
            return new JsonObject { ["status"] = AlreadyLinked };
        }

        LinkStore.Link(data, key, kind, uid);
        var result = new JsonObject { ["status"] = Linked };
        if (LinkStore.MarkRewardPaid(data, uid) && ProfileStore.Load(data, uid) is { } state)
        {
            ProfileStore.Save(data, uid, state with { Gem = state.Gem + LinkReward.Gems });
            result["gemReward"] = LinkReward.Gems;
        }

        return result;
    }
}
