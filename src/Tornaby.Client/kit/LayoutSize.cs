namespace Tornaby.Client.Kit;

/// <summary>
/// What a piece asks of the stack it sits in: a fixed width or height (negative: measure the content),
/// and a share of the main axis's room left over.
/// </summary>
public sealed class LayoutSize : Tornaby.Engine.Component
{
    public float Width { get; set; } = -1f;

    public float Height { get; set; } = -1f;

    /// <summary>Share of the leftover room along the stack; 0 keeps the measured size.</summary>
    public float Grow { get; set; }

    /// <summary>Takes the stack's whole width (in a column) or height (in a row).</summary>
    public bool Stretch { get; set; }

    /// <summary>Placed by hand (pinned): the stack leaves it where it is.</summary>
    public bool Ignore { get; set; }
}
