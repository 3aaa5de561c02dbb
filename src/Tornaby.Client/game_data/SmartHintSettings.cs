namespace Tornaby.Client.GameData;

/// <summary>The smart hints' tables; their meaning belongs to the hint feature.</summary>
public sealed class SmartHintSettings
{
    public Dictionary<string, List<string>> hintData = [];
    public Dictionary<string, List<string>> locationData = [];
    public Dictionary<string, string> configData = [];
}
