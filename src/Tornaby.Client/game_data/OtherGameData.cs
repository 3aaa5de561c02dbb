namespace Tornaby.Client.GameData;

/// <summary>A game of ours shown in the cross-promotion, with its picture and colours as text.</summary>
public sealed class OtherGameData
{
    public string imageUrl = "";
    public string link = "";
    public string backgroundColor = "";
    public string imageColor = "";
    public string burstPSColor = "";
    public string continuousPSMinColor = "";
    public string continuousPSMaxColor = "";
}
