using Microsoft.Data.Sqlite;
using Tornaby.Rules;
using Tornaby.Server.Accounts;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>
/// Decides a link: the identity joins the account (status 0, with the first link's gems), belongs to
/// another account, which is named so the device may load it (1), meets an account already linked to
/// another identity of that service (2), or did not pass its check (3). An identity is proved by the pass
/// phrase given when it was first linked: without the same phrase no account is named or handed over.
/// </summary>
public static class AccountLinking
{
    public const int Linked = 0;
    public const int OtherAccount = 1;
    public const int AlreadyLinked = 2;
    public const int Unverified = 3;

    public static LinkResult Link(SqliteTransaction data, string uid, int kind, string? identity, string? secret)
    {
        if (string.IsNullOrWhiteSpace(identity) || identity.Length > 256 || !IdentitySecret.IsUsable(secret))
        {
            return new LinkResult(Unverified);
        }

        var key = kind.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + identity.Trim().ToLowerInvariant();
        var owner = LinkStore.Owner(data, key);
        if (owner is not null)
        {
            // A link made before phrases were asked takes the first phrase given for it.
            if (LinkStore.SecretOf(data, key) is not { } stored)
            {
                LinkStore.SetSecret(data, key, IdentitySecret.Hash(secret!));
            }
            else if (!IdentitySecret.Matches(secret!, stored))
            {
                return new LinkResult(Unverified);
            }
        }

        if (owner == uid)
        {
            return new LinkResult(Linked);
        }

        if (owner is not null && AccountStore.ByUid(data, owner) is { } other)
        {
            return new LinkResult(OtherAccount, other.Uid, other.Name, other.Hid, other.Tutorial);
        }

        if (LinkStore.IdentityOf(data, uid, kind) is not null)
        {
            return new LinkResult(AlreadyLinked);
        }

        LinkStore.Link(data, key, kind, uid, IdentitySecret.Hash(secret!));
        if (LinkStore.MarkRewardPaid(data, uid) && ProfileStore.Load(data, uid) is { } state)
        {
            ProfileStore.Save(data, uid, state with { Gem = state.Gem + LinkReward.Gems });
            return new LinkResult(Linked, GemReward: LinkReward.Gems);
        }

        return new LinkResult(Linked);
    }
}
