using System.Text.Json.Nodes;

namespace Tornaby.Server.GameData;

/// <summary>One configuration document as it is sent: its name, its version and its JSON text.</summary>
public sealed record GameDataDocument(string Name, string Version, string Text)
{
    /// <summary>A fresh copy to put into an answer; the shared text is never handed out as a tree.</summary>
    public JsonObject Copy() => JsonNode.Parse(Text)!.AsObject();
}
