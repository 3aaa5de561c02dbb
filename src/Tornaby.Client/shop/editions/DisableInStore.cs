/*
 * Looks the running store up in DisableInStores once, at start; a null list or no match leaves the
 * object unchanged.
 */
using Tornaby.Client.Core;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop.Editions;

/// <summary>Hides its object in the listed editions.</summary>
public sealed class DisableInStore : Behaviour
{
    public Store[]? DisableInStores { get; set; }

    protected override void Start() => EditionRules.Apply(Object, EditionRules.DisableInStore(DisableInStores, Constants.store));
}
