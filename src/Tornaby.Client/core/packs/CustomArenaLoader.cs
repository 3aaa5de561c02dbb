using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Packs;

/// <summary>
/// The special arena scene's art: the pack of <see cref="Constants.customArenaID"/>, else the player's
/// current arena's pack, else the built-in arena, placed in its own object when the scene starts.
/// </summary>
public sealed class CustomArenaLoader : Behaviour
{
    /// <summary>The player's current arena, counted from 0; the scene sets it from the profile.</summary>
    public int currentArena { get; set; }

    public SceneObject? arenaObject { get; private set; }

    protected override void Start()
    {
        arenaObject = ArenaLoader.Place(Constants.customArenaID, ArenaLoader.GetArenaAssetBundleID(currentArena + 1));
        arenaObject?.SetParent(Object, worldPositionStays: false);
    }
}
