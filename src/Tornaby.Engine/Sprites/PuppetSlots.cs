namespace Tornaby.Engine.Sprites;

/// <summary>Names (and tags) of the anchor objects every puppet carries.</summary>
public static class PuppetSlots
{
    /// <summary>Where hits land: the middle of the torso.</summary>
    public const string Hit = "HitSlot";

    /// <summary>Just above the head: bars, stars, speech.</summary>
    public const string Head = "HeadSlot";

    /// <summary>The middle of the head, for head shots.</summary>
    public const string HeadShot = "HeadShotSlot";

    /// <summary>The far end of the front arm (what it holds, a muzzle).</summary>
    public const string HandFront = "HandSlotF";

    public const string HandBack = "HandSlotB";

    /// <summary>On the shoulder, for a companion that rides there.</summary>
    public const string Parrot = "ParrotSlot";

    /// <summary>The middle of the figure, for anything else.</summary>
    public const string Custom = "CustomSlot";

    public static IReadOnlyList<string> All { get; } = [Hit, Head, HeadShot, HandFront, HandBack, Parrot, Custom];

    /// <summary>The standard parts, back to front; a figure may add others.</summary>
    public static IReadOnlyList<string> Parts { get; } = ["armB", "legB", "legF", "torso", "head", "armF"];
}
