using Tornaby.Engine.Net;

namespace Tornaby.Client.Core.Connection;

/// <summary>
/// Where the sign-in finds the server link and the hand-over to the game thread. The socket component
/// fills these in; tests put a fake link here.
/// </summary>
public static class ServerLink
{
    /// <summary>The current link, or null (offline, or while a reconnection makes a new one).</summary>
    public static Func<IServerLink?> Find { get; set; } = () => null;

    /// <summary>Makes a new link in the current scene for a reconnection.</summary>
    public static Func<IServerLink?> Create { get; set; } = () => null;

    /// <summary>Runs an action on the game thread in a later frame; callable from any thread.</summary>
    public static Action<Action> Post { get; set; } = GameThread.Post;

    /// <summary>The end of a scene: drops actions posted and not yet run, but not the lasting pushes for the player state.</summary>
    public static Action ClearPosted { get; set; } = () => { };

    /// <summary>Puts the link and the dispatcher into a newly built start scene.</summary>
    public static Action PlaceInScene { get; set; } = () => { };
}
