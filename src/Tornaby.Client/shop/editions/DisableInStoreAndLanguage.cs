using Tornaby.Client.Core;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop.Editions;

/// <summary>Hides its object in a listed edition when the language is listed too.</summary>
public sealed class DisableInStoreAndLanguage : Behaviour
{
    public Store[]? DisableInStores { get; set; }

    public Language[] DisableInLanguage { get; set; } = [];

    protected override void Start() =>
        EditionRules.Apply(Object, EditionRules.DisableInStoreAndLanguage(DisableInStores, DisableInLanguage, Constants.store, Constants.language));
}
