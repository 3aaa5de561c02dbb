namespace Tornaby.Client.Core.Utilities;

public static partial class Utils
{
    /// <summary>True unless the text is one or more letters, digits, punctuation, white space and combining marks.</summary>
    public static bool HasIllegalCharacter(string? s) => Tornaby.Rules.PlayerNames.HasIllegalCharacter(s);
}
