using Tornaby.Engine.Packs;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Progression.Chests;

/// <summary>
/// A picture of the downloaded chest art, decoded from its pack the first time it is asked for: the pack holds
/// every chest's pictures, and decoding them all when it arrives would stall the menu for a moment.
/// </summary>
public sealed class ChestPicture(AssetPack pack, string name)
{
    public string Name => name;

    /// <summary>The picture, or none when its entry does not decode.</summary>
    public Sprite? Sprite => pack.GetSprite(name);
}
