/*
 * Looks the running store up in GroupAStores once, at start, and gives the two groups opposite
 * states.
 */
using Tornaby.Client.Core;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop.Editions;

/// <summary>Shows group A in the listed editions and group B in all others.</summary>
public sealed class ToggleByStore : Behaviour
{
    public SceneObject[] GroupAObjects { get; set; } = [];

    public SceneObject[] GroupBObjects { get; set; } = [];

    public Store[] GroupAStores { get; set; } = [];

    public static void SetState(SceneObject[] objects, bool state)
    {
        foreach (var target in objects)
        {
            target.SetActive(state);
        }
    }

    protected override void Start()
    {
        // An empty list matches no store, so group A is hidden and group B shown.
        var inA = Array.IndexOf(GroupAStores, Constants.store) >= 0;
        SetState(GroupAObjects, inA);
        // Set last, so an object in both groups ends in group B's state.
        SetState(GroupBObjects, !inA);
    }
}
