using Tornaby.Client.Core.Link;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Utilities;

/// <summary>Operations many screens share: time stamps and duration texts, name checks, the scene tree, reloading.</summary>
public static partial class Utils
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Local date and time of a stamp in milliseconds since 1970 (UTC).</summary>
    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) =>
        Epoch.AddMilliseconds(unixTimeStamp).ToLocalTime();

    /// <summary>Whole seconds since 1970 (UTC), now.</summary>
    public static long GetUnixTimeStamp() => (long)(Clock.UtcDateTime - Epoch).TotalSeconds;

    /// <summary>
    /// Signs in again: closing the link takes the client back through the start scene, without the
    /// connection-problem message. Offline, the main menu is loaded again.
    /// </summary>
    public static void ReloadGame()
    {
        if (SocketIOComponent.Instance is { } socket)
        {
            LinkHost.NoDisconnectDialog = true;
            socket.Close();
        }
        else
        {
            Scenes.Load("MainMenu");
        }
    }

    /// <summary>Destroys a scene object's children, last first.</summary>
    public static void ClearChildren(SceneObject Container)
    {
        for (var i = Container.ChildCount - 1; i >= 0; i--)
        {
            var child = Container.GetChild(i);
            child.SetParent(null);
            child.Destroy();
        }
    }

    /// <summary>The first descendant of that name, depth first; a direct child of that name comes first.</summary>
    public static SceneObject? FindDeepChild(SceneObject aParent, string aName)
    {
        if (aParent.Find(aName) is { } direct)
        {
            return direct;
        }

        for (var i = 0; i < aParent.ChildCount; i++)
        {
            if (FindDeepChild(aParent.GetChild(i), aName) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
