namespace Tornaby.Client.Battle.Presentation;

/// <summary>
/// Battle spots: each team stands from its own screen edge towards the middle, slot 2 at the edge and
/// slot 0 in front, each hero as wide as its figure; the front ones stand lower, nearer the viewer.
/// </summary>
public static class HeroPlacement
{
    public const float FeetY = -5.6f;
    public const float RowRise = 0.55f;
    public const float Gap = 0.3f;

    /// <summary>The x of a hero's feet, from the widths of its team (slot order) and the visible half-width.</summary>
    public static float SpotX(int slot, IReadOnlyList<float> widths, float halfWidth, float edgeOffset, bool isMine)
    {
        var fromEdge = edgeOffset;
        for (var i = widths.Count - 1; i > slot; i--)
        {
            fromEdge += widths[i] + Gap;
        }

        fromEdge += widths[slot] / 2f;
        var x = halfWidth - fromEdge;
        return isMine ? -x : x;
    }

    public static float SpotY(int slot) => FeetY + (RowRise * slot);
}
