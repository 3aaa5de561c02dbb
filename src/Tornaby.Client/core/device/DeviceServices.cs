/*
 * Creates the run-long singletons by reading their Instance, routes the pack lookup to the pack
 * manager and registers the per-frame orientation check, then puts the development tools on one
 * scene object.
 */
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Packs;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Core.Device;

/// <summary>The services that live for the whole run: packs, pictures, and the development log and capture.</summary>
public static class DeviceServices
{
    public static void Start()
    {
        _ = AssetBundleDownloadManager.Instance;
        Continuation.IsPackDownloaded = static id => AssetBundleDownloadManager.Instance.IsDownloaded(id);
        _ = LoadSpriteFromURL.Instance;
        _ = AssetBundleManager.Instance;
        World.AddSystem(FramePhase.Input, "screen orientation", static () => ScreenOrientationHelper.Follow(Screen.Width, Screen.Height));
        var tools = new SceneObject("LogHandler");
        tools.AddComponent<LogHandler>();
        if (Constants.isInDevelopment)
        {
            // LogHandler checks the development flag itself in Start; ScreenShot has no such
            // check, so the flag is tested here.
            tools.AddComponent<ScreenShot>();
        }
    }
}
