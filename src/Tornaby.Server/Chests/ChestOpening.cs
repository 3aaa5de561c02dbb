namespace Tornaby.Server.Chests;

/// <summary>
/// The chest being opened, until the client says it is done: every card dealt, how many of them the player
/// has been paid (the picks, then one per extra pick bought) and the answer sent, kept to be sent again to a
/// client that asks for the same chest again. A chest may hide a video card: its reward (<see cref="Video"/>:
/// gold, gems or more picks, as <see cref="VideoKinds"/> numbers them; -1 for none) is paid once, after the video.
/// </summary>
public sealed record ChestOpening(
    int Group, int Slot, int Type, List<DealtCard> Cards, int Paid, int Picks, int Bought, int CostMultiplier, string Answer,
    int Video = VideoKinds.None, int VideoAmount = 0, bool VideoPaid = false);

/// <summary>The rewards of a chest's video card, by the client's numbers.</summary>
public static class VideoKinds
{
    public const int None = -1;
    public const int Gold = 0;
    public const int Gem = 1;
    public const int Pick = 2;
}
