using Tornaby.Client.Progression;

namespace Tornaby.Client;

public static partial class PlayerProfile
{
    /// <summary>The player's tools, tickets and fragments; none before the first sign-in.</summary>
    public static Inventory? inventory;
}
