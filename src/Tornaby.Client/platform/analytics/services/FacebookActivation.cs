using Tornaby.Engine.Core;

namespace Tornaby.Client.Analytics.Services;

/// <summary>Hears the game come back from the background, so the social service counts each return as an activation.</summary>
public sealed class FacebookActivation : PersistentSingleton<FacebookActivation>
{
    /// <summary>Makes the listener once; later calls find the live one.</summary>
    public static void Ensure()
    {
        if (Current is null)
        {
            new SceneObject(nameof(FacebookActivation)).AddComponent<FacebookActivation>();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            FacebookAPI.OnResume();
        }
    }
}
