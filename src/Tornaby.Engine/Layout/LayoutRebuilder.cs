using Tornaby.Engine.Core;

namespace Tornaby.Engine.Layout;

/// <summary>
/// Runs layout over the interface: widths first (children measured before their parents, then groups
/// placed from the top down), then heights, which may depend on the widths just given (wrapped text).
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<Behaviour> Controllers = [];

    /// <summary>Lays out this rect's subtree at once, for code that reads sizes in the same frame.</summary>
    public static void ForceRebuild(RectTransform rect)
    {
        Controllers.Clear();
        Collect(rect.Object);
        Run();
    }

    /// <summary>Lays out everything, if something moved or resized since the last pass.</summary>
    public static void RunIfDirty()
    {
        if (!World.LayoutDirty)
        {
            return;
        }

        Controllers.Clear();
        var persistentSceneRoots = World.PersistentScene.Roots;
        for (var i = 0; i < persistentSceneRoots.Count; i++)
        {
            Collect(persistentSceneRoots[i]);
        }

        var activeSceneRoots = World.ActiveScene.Roots;
        for (var i = 0; i < activeSceneRoots.Count; i++)
        {
            Collect(activeSceneRoots[i]);
        }

        Run();
        World.LayoutDirty = false;
    }

    private static void Run()
    {
        for (var axis = 0; axis < 2; axis++)
        {
            for (var i = Controllers.Count - 1; i >= 0; i--)
            {
                if (Controllers[i] is LayoutGroup group)
                {
                    group.CalculateInput(axis);
                }
            }

            foreach (var controller in Controllers)
            {
                switch (controller)
                {
                    case ContentSizeFitter fitter:
                        fitter.SetLayout(axis);
                        break;
                    case LayoutGroup group:
                        group.SetLayout(axis);
                        break;
                }
            }
        }

        Controllers.Clear();
    }

    private static void Collect(SceneObject node)
    {
        if (!node.ActiveInHierarchy || node.Transform is not RectTransform)
        {
            if (node.ActiveInHierarchy)
            {
                CollectChildren(node);
            }

            return;
        }

        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter { IsActiveAndEnabled: true } fitter)
            {
                Controllers.Add(fitter);
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
            {
                Controllers.Add(group);
            }
        }

        CollectChildren(node);
    }

    private static void CollectChildren(SceneObject node)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }
}
