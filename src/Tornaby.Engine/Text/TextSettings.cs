namespace Tornaby.Engine;

/// <summary>What a label's layout depends on, besides its rect.</summary>
internal readonly record struct TextSettings(
    string Source,
    bool Tags,
    bool Bold,
    float Size,
    bool Wrap,
    bool RightToLeft,
    RtlOptions? Shaping);
