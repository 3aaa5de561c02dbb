using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Deck;

/// <summary>One hero model of the menu pool: its key (the hero's name, with "_" and the skin for a skin's own model).</summary>
public sealed class MenuActorPoolItem
{
    public enum MenuActorState
    {
        pooled = 0,
        spawned = 1,
    }

    public string itemID = "";
    public UnitName heroID;
    public string? skinID;
    public int instanceID;
    public MenuActorState state = MenuActorState.pooled;
    public SceneObject actorGO = null!;

    /// <summary>The pool key of a hero, or of a hero in a skin.</summary>
    public static string Key(UnitName hero, string? skinID) => string.IsNullOrEmpty(skinID) ? hero.ToString() : hero + "_" + skinID;
}
