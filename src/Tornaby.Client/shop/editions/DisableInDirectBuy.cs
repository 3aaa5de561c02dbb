using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop.Editions;

/// <summary>Hides its object while purchases go through the web checkout.</summary>
public sealed class DisableInDirectBuy : Behaviour
{
    protected override void Start() => EditionRules.Apply(Object, EditionRules.DisableInDirectBuy(Constants.IsDirectBuyAvailable()));
}
