namespace Tornaby.Wire;

public static partial class Pushes
{
    /// <summary>A batch of clan messages, "clanMessages", to every member online; the sender's own line comes back so too.</summary>
    public const string ClanMessage = "clanmessage";
}
