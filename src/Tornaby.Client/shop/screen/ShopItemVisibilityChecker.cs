using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Device;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop;

/// <summary>
/// Reports an element of a card to the shop funnel as displayed once it has stood whole on screen for
/// <see cref="visibilityDuration"/> seconds, and again after every such stretch while it stays.
/// </summary>
public sealed class ShopItemVisibilityChecker : Behaviour
{
    private NewShopAnalytics.ShopSection section;

    public RectTransform? targetRT { get; set; }

    public NewShopAnalytics.ShopSection Section { set => section = value; }

    public int index { get; set; }

    public bool hasUSP { get; set; }

    public float visibilityDuration { get; set; } = 5f;

    public bool isCurrentlyVisible { get; private set; }

    public float startTime { get; private set; }

    protected override void Update()
    {
        if (targetRT is null)
        {
            return;
        }

        if (targetRT.IsFullyVisibleFrom())
        {
            if (Time.Elapsed - startTime > visibilityDuration)
            {
                MenuManager.NewShopAnalytics?.RegisterNewAction(section, NewShopAnalytics.ShopAcition.Displayed, index, hasUSP);
                startTime = Time.Elapsed;
            }

            isCurrentlyVisible = true;
        }
        else
        {
            startTime = Time.Elapsed;
            isCurrentlyVisible = false;
        }
    }
}
