namespace Tornaby.Engine.Packs;

/// <summary>What an asset-pack entry holds.</summary>
public enum PackEntryKind : byte
{
    Bytes = 0,
    Text = 1,
    Json = 2,

    /// <summary>SVG or PNG/JPEG art.</summary>
    Sprite = 3,

    /// <summary>An animation clip, as JSON.</summary>
    Clip = 4,

    /// <summary>Sound data (a recording or a synthesiser description).</summary>
    Sound = 5,

    /// <summary>An object template described as JSON (see <see cref="PackTemplates"/>).</summary>
    Template = 6,
}
