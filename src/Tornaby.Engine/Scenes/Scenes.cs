using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Packs;
using Tornaby.Engine.Sprites;

namespace Tornaby.Engine;

/// <summary>
/// The scenes the game knows, by name and build index, each a function that builds its objects.
/// Loading is deferred: the switch happens at the end of the frame in which it was asked for, so a
/// caller can still set state after asking. The old scene is destroyed before the new one builds.
/// </summary>
public static class Scenes
{
    private static readonly List<(string Name, Action Build)> Catalog = [];
    private static string? pendingName;
    private static SceneLoad? background;

    /// <summary>Frames a scene must have run for its closing to be worth a full collection.</summary>
    public const int LongLivedFrames = 300;

    private static long switchedFrame;

    /// <summary>
    /// Whether leaving a scene that ran a while drops its sounds and rasters and ends with a full collection that hands
    /// freed memory back to the system, the native heap's too: what the closed screen held goes at once, in the frame that already pays for building the
    /// next one. Short scenes (those passed through on the way in) are left to the collector.
    /// </summary>
    public static bool ReturnsMemoryOnSwitch { get; set; }

    /// <summary>Raised once a scene has built, before its objects start.</summary>
    public static event Action<Scene>? Loaded;

    public static string ActiveName => World.ActiveScene.Name;

    public static int ActiveBuildIndex => World.ActiveScene.BuildIndex;

    public static int Count => Catalog.Count;

    public static void Register(string name, Action build)
    {
        var index = Catalog.FindIndex(entry => entry.Name == name);
        if (index >= 0)
        {
            Catalog[index] = (name, build);
        }
        else
        {
            Catalog.Add((name, build));
        }
    }

    public static bool Contains(string name) => Catalog.Exists(entry => entry.Name == name);

    public static void Load(string name)
    {
        if (!Contains(name))
        {
            Strict.Fault("scene", $"no scene named '{name}'");
            return;
        }

        Ask(name);
    }

    public static void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Catalog.Count)
        {
            Strict.Fault("scene", $"no scene at index {buildIndex}");
            return;
        }

        Ask(Catalog[buildIndex].Name);
    }

    /// <summary>Starts a background load; it completes over a few frames.</summary>
    public static SceneLoad LoadInBackground(string name)
    {
        var load = new SceneLoad(name);
        if (!Contains(name))
        {
            Strict.Fault("scene", $"no scene named '{name}'");
            load.Complete();
            return load;
        }

        background = load;
        return load;
    }

    /// <summary>Called by the world at the end of each frame.</summary>
    /// <summary>Switches to an asked-for scene; true when it did.</summary>
    internal static bool SwitchIfAsked()
    {
        if (background is { } load && pendingName is null)
        {
            load.Progress = Math.Min(0.9f, load.Progress + 0.3f);
            if (load.Progress >= 0.9f && load.AllowActivation)
            {
                background = null;
                Switch(load.SceneName);
                load.Complete();
                return true;
            }
        }

        if (pendingName is { } name)
        {
            pendingName = null;
            Switch(name);
            return true;
        }

        return false;
    }

    // The newer request wins: a background load still under way would otherwise switch over the scene asked for now.
    private static void Ask(string name)
    {
        pendingName = name;
        background = null;
    }

    internal static void Reset()
    {
        Catalog.Clear();
        pendingName = null;
        background = null;
        Loaded = null;
        switchedFrame = 0;
    }

    private static void Switch(string name)
    {
        var index = Catalog.FindIndex(entry => entry.Name == name);
        var longLived = Time.FrameCount - switchedFrame >= LongLivedFrames;
        switchedFrame = Time.FrameCount;
        World.ReplaceActiveScene(new Scene(name, index));
        if (ReturnsMemoryOnSwitch && longLived)
        {
            // Before the build, so that what the new scene asks for stays.
            SoundBank.Default.ReleaseSceneSounds();
        }

        try
        {
            Catalog[index].Build();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"building scene '{name}'");
        }

        var scene = World.ActiveScene;
        try
        {
            Loaded?.Invoke(scene);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"scene-loaded notice of '{name}'");
        }

        if (ReturnsMemoryOnSwitch && longLived)
        {
            SpriteLibrary.Sweep();
            SpriteLibrary.ReleaseRasters();
            AssetPacks.ReleaseRasters();
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            NativeHeap.Trim();
        }
    }
}
