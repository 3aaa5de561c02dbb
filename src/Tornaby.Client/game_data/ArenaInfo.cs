namespace Tornaby.Client.GameData;

/// <summary>One arena of the arena list: its picture and the heroes whose cards drop there.</summary>
public sealed class ArenaInfo
{
    /// <summary>The art name of the arena's icon.</summary>
    public string arenaIcon = "";

    public UnitName[] units = [];
}
