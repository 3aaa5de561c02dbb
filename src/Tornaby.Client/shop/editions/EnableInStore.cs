using Tornaby.Client.Core;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop.Editions;

/// <summary>Shows its object only in the listed editions; on an iPhone with an iOS version set, a listed edition leaves it as designed.</summary>
public sealed class EnableInStore : Behaviour
{
    public Store[]? EnableInStores { get; set; }

    public string iOSVersion { get; set; } = "";

    /// <summary>Whether the game runs on an iPhone; a desktop build never does.</summary>
    public static bool IsIPhone { get; set; }

    protected override void Start() => EditionRules.Apply(Object, EditionRules.EnableInStore(EnableInStores, Constants.store, IsIPhone, iOSVersion));
}
