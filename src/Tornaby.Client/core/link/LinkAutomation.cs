namespace Tornaby.Client.Core.Link;

/// <summary>What a test driver reaches of the link from outside the client's load context: its pushes, by name, and frames as if the server sent them.</summary>
public static class LinkAutomation
{
    /// <summary>The push events some part of the game listens to now.</summary>
    public static string[] Events() => SocketIOComponent.Instance?.HandledEvents() ?? [];

    /// <summary>Reads a frame as if it came from the server; it is handled in the next frame, as a real one is.</summary>
    public static void Receive(string frame) => SocketIOComponent.Instance?.OnMessage(frame);
}
