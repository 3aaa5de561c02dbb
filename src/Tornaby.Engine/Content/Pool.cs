using Tornaby.Engine.Core;

namespace Tornaby.Engine.Content;

/// <summary>
/// Reuses spawned effect objects by name ("DeathStone", "P_Missed"). A pooled object that someone
/// destroyed is dropped quietly; a returned one is deactivated and kept until asked for again.
/// </summary>
public static class Pool
{
    private static readonly Dictionary<string, Stack<SceneObject>> Idle = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<SceneObject?, SceneObject>> Makers = new(StringComparer.Ordinal);

    /// <summary>Names what to build when the pool of that name is empty.</summary>
    public static void Define(string name, Func<SceneObject?, SceneObject> make) => Makers[name] = make;

    public static SceneObject Spawn(string name, SceneObject? parent = null)
    {
        if (Idle.TryGetValue(name, out var stack))
        {
            while (stack.TryPop(out var reused))
            {
                if (!Usable(reused))
                {
                    continue;
                }

                // Idle objects wait in the persistent scene; one spawned at the root belongs to this scene again.
                if (parent is null)
                {
                    reused.MoveToScene(World.ActiveScene);
                }
                else
                {
                    reused.SetParent(parent, worldPositionStays: false);
                }

                reused.SetActive(true);
                return reused;
            }
        }

        SceneObject made;
        if (Makers.TryGetValue(name, out var make))
        {
            made = make(parent);
        }
        else
        {
            Strict.Fault("pool", $"no pool named '{name}'");
            made = new SceneObject(name, parent);
        }

        made.Name = name;
        return made;
    }

    /// <summary>Puts an object back; it is deactivated and moved out of its parent's way. Twice is once.</summary>
    public static void Return(SceneObject item)
    {
        if (!Usable(item))
        {
            return;
        }

        if (!Idle.TryGetValue(item.Name, out var stack))
        {
            Idle[item.Name] = stack = new Stack<SceneObject>();
        }
        else if (stack.Contains(item))
        {
            return;
        }

        item.SetActive(false);
        item.SetParent(null, worldPositionStays: false);
        item.DontDestroyOnLoad();
        stack.Push(item);
    }

    public static int IdleCount(string name) => Idle.TryGetValue(name, out var stack) ? stack.Count(Usable) : 0;

    // An object destroyed this frame is as good as gone: handing it out would lose it at the frame's end.
    private static bool Usable(SceneObject item) => item.Exists() && !item.IsDestroyPending;

    internal static void Clear()
    {
        Idle.Clear();
        Makers.Clear();
    }
}
