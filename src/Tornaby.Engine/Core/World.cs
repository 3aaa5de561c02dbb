using Tornaby.Engine.Content;
using Tornaby.Engine.Net;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Storage;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Core;

/// <summary>
/// The process's one world: the active scene, the persistent scene, and the frame loop.
/// <see cref="Step"/> runs one frame in a fixed order:
/// time → input → canvases fitted → pending starts → input systems → updates → routines and delayed
/// calls → timed destroys → animation → late updates → new starts → layout → end-of-frame routines →
/// layout → destroys → scene switch.
/// Drawing only reads (see <see cref="Renderer"/>).
/// </summary>
public static partial class World
{
    private static readonly List<Behaviour?> Behaviours = [];
    private static readonly Queue<Behaviour> PendingStarts = new();
    private static readonly List<SceneObject> DestroyQueue = [];
    private static readonly List<Component> ComponentDestroyQueue = [];
    private static readonly List<(SceneObject Target, float Due)> TimedDestroys = [];
    // Replaced whole on change, so a system added while the systems run waits for the next frame.
    private static FrameSystem[] systems = [];
    private static long nextId;
    private static long nextOrder;
    private static int removedBehaviours;

    public static Scene ActiveScene { get; private set; } = new("Empty", -1);

    /// <summary>Holds the objects that survive scene loads.</summary>
    public static Scene PersistentScene { get; private set; } = new("Persistent", -1);

    /// <summary>Set by anything that moves or resizes interface objects; layout runs when it is set.</summary>
    public static bool LayoutDirty { get; set; } = true;

    public static bool IsPaused { get; private set; }

    /// <summary>Adds an engine system to a phase of the frame (input dispatch, animation, layout).</summary>
    public static void AddSystem(FramePhase phase, string name, Action run)
    {
        var next = new List<FrameSystem>(systems);
        next.RemoveAll(system => system.Name == name);
        next.Add(new FrameSystem(phase, name, run));
        next.Sort(static (a, b) => a.Phase.CompareTo(b.Phase));
        systems = [.. next];
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public static void Step(float unscaledDelta)
    {
        Time.Advance(unscaledDelta);
        Input.BeginFrame();
        RenderPipeline.FitCanvases();
        RunStarts();
        RunSystems(FramePhase.Input);
        RunUpdates(late: false);
        Routines.RunFrame();
        RunTimedDestroys();
        RunSystems(FramePhase.Animation);
        RunUpdates(late: true);
        RunStarts();
        RunSystems(FramePhase.Layout);
        Routines.RunEndOfFrame();
        RunSystems(FramePhase.Layout);
        FlushDestroys();
        if (Scenes.SwitchIfAsked())
        {
            // The new scene's first picture is drawn before the next frame: it is laid out now, not a frame late.
            RenderPipeline.FitCanvases();
            RunSystems(FramePhase.Layout);
        }
    }

    /// <summary>Tells every behaviour that the application paused or resumed.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        ForEachLive(behaviour => behaviour.OnApplicationPause(paused));
    }

    /// <summary>Longest a quit waits for the downloads under way to end once they are cancelled.</summary>
    public static readonly TimeSpan DownloadPatience = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Tells every behaviour that the application quits, stops the downloads and closes their connections, then
    /// waits for the files the game saved.
    /// </summary>
    public static void Quit()
    {
        ForEachLive(static behaviour => behaviour.OnApplicationQuit());

        // Before the files are waited for, so that no download writes one after the quit.
        if (!WebDownload.StopAll(DownloadPatience))
        {
            Log.Info($"downloads still ran {DownloadPatience.TotalSeconds:0} s after the quit cancelled them");
        }

        // What the game saved, at the quit too, is on the disk before the process may end.
        BackgroundWrites.WaitForAll();
    }

    /// <summary>Drops everything: objects, scenes, routines, time. For tests and tool runs.</summary>
    public static void Reset()
    {
        foreach (var root in Roots().ToArray())
        {
            root.DestroyNow();
        }

        Behaviours.Clear();
        PendingStarts.Clear();
        DestroyQueue.Clear();
        ComponentDestroyQueue.Clear();
        TimedDestroys.Clear();
        removedBehaviours = 0;
        Routines.Reset();
        GameThread.Reset();
        Scenes.Reset();
        Templates.Clear();
        Pool.Clear();
        Time.Reset();
        Input.Reset();
        EventSystem.Reset();
        Canvas.Forget();
        ActiveScene = new Scene("Empty", -1);
        PersistentScene = new Scene("Persistent", -1);
        IsPaused = false;
        LayoutDirty = true;
    }

    internal static long NextId() => ++nextId;

    internal static void Register(Behaviour behaviour)
    {
        behaviour.Order = ++nextOrder;
        Behaviours.Add(behaviour);
    }

    internal static void Unregister(Behaviour behaviour)
    {
        var index = Behaviours.IndexOf(behaviour);
        if (index >= 0)
        {
            Behaviours[index] = null;
            removedBehaviours++;
        }
    }

    internal static void QueueStart(Behaviour behaviour)
    {
        if (!behaviour.Started)
        {
            PendingStarts.Enqueue(behaviour);
        }
    }

    /// <summary>Runs a callback; an exception is logged (and fails strict runs) instead of ending the frame.</summary>
    internal static void Guard(Behaviour behaviour, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{behaviour.GetType().Name} on '{behaviour.Object.Name}'");
        }
    }

    internal static void ReplaceActiveScene(Scene scene)
    {
        foreach (var root in ActiveScene.Roots.ToArray())
        {
            root.DestroyNow();
        }

        ActiveScene = scene;
        LayoutDirty = true;
    }

    private static void RunStarts()
    {
        while (PendingStarts.TryDequeue(out var behaviour))
        {
            behaviour.RunStart();
        }
    }

    private static void RunUpdates(bool late)
    {
        var count = Behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = Behaviours[i];
            if (behaviour is not { Started: true } || !behaviour.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                if (late)
                {
                    behaviour.LateUpdate();
                }
                else
                {
                    behaviour.Update();
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{behaviour.GetType().Name} on '{behaviour.Object.Name}'");
            }
        }
    }

    private static void RunSystems(FramePhase phase)
    {
        foreach (var system in systems)
        {
            if (system.Phase != phase)
            {
                continue;
            }

            try
            {
                system.Run();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"system {system.Name}");
            }
        }
    }

    private static void ForEachLive(Action<Behaviour> callback)
    {
        foreach (var behaviour in Behaviours.ToArray())
        {
            if (behaviour is { Awoken: true, IsDestroyed: false })
            {
                Guard(behaviour, () => callback(behaviour));
            }
        }
    }

    private sealed record FrameSystem(FramePhase Phase, string Name, Action Run);
}
