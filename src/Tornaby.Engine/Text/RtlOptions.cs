namespace Tornaby.Engine;

/// <summary>Which digits a right-to-left text shows.</summary>
public enum DigitShape
{
    /// <summary>Digits stay as they were written.</summary>
    Keep,

    /// <summary>0-9 become the Persian digits ۰-۹.</summary>
    Persian,

    /// <summary>0-9 become the Arabic-Indic digits ٠-٩.</summary>
    ArabicIndic,
}

/// <summary>
/// How <see cref="RtlText"/> shapes: Persian turns digits Persian, Arabic keeps them; both keep marks.
/// With <paramref name="Tags"/>, colour tags are kept around the characters they colour, wherever
/// reordering moves them; leave it off for text typed by players.
/// </summary>
public readonly record struct RtlOptions(DigitShape Digits = DigitShape.Keep, bool KeepMarks = true, bool Tags = false)
{
    public static readonly RtlOptions Persian = new(DigitShape.Persian);
    public static readonly RtlOptions Arabic = new(DigitShape.Keep);
}
