namespace Tornaby.Client.GameData;

/// <summary>What a test driver reads of the player state from outside the client's load context: plain JSON text.</summary>
public static class ProfileAutomation
{
    /// <summary>The player state in the shape of the sign-in profile (see <see cref="PlayerProfile.ToProfileDocument"/>).</summary>
    public static string ProfileDocument() => PlayerProfile.ToProfileDocument().Print();

    /// <summary>The signed-in player's name, or his public id before he chose one.</summary>
    public static string PlayerName() => PlayerProfile.playerName.Length > 0 ? PlayerProfile.playerName : PlayerProfile.HID;

    /// <summary>Whether a sign-in profile has been applied yet.</summary>
    public static bool IsProfileSet() => PlayerProfile.isPlayerProfileSet;
}
