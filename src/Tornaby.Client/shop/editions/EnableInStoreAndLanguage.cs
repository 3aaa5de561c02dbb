using Tornaby.Client.Core;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop.Editions;

/// <summary>With a list of editions, shows its object exactly in a listed edition and a listed language.</summary>
public sealed class EnableInStoreAndLanguage : Behaviour
{
    public Store[]? EnableInStores { get; set; }

    public Language[] EnableInLanguage { get; set; } = [];

    protected override void Start() =>
        EditionRules.Apply(Object, EditionRules.EnableInStoreAndLanguage(EnableInStores, EnableInLanguage, Constants.store, Constants.language));
}
