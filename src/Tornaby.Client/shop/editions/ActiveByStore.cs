using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop.Editions;

/// <summary>Shows the object of the running edition's region (Iranian and Mena, European, Chinese) and hides the other two.</summary>
public sealed class ActiveByStore : Behaviour
{
    public SceneObject? FAStoreObject { get; set; }

    public SceneObject? EUStoreObject { get; set; }

    public SceneObject? CNStoreObject { get; set; }

    protected override void Start()
    {
        if (EditionRules.RegionOf(Constants.store) is not { } region)
        {
            return;
        }

        FAStoreObject?.SetActive(region == EditionRules.Region.FA);
        EUStoreObject?.SetActive(region == EditionRules.Region.EU);
        CNStoreObject?.SetActive(region == EditionRules.Region.CN);
    }
}
