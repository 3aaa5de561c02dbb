using Tornaby.Client.Shop;

namespace Tornaby.Client.Menus;

/// <summary>Back from a checkout page: the payment's waits end a little after the app resumes.</summary>
public sealed partial class MenuManager
{
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            CheckoutWait.OnResume(this);
        }
    }
}
