namespace Tornaby.Engine.UI.Widgets;

/// <summary>What an input field accepts.</summary>
public enum ContentType
{
    /// <summary>Any printable character on one line.</summary>
    Standard,

    /// <summary>Digits, with a leading minus.</summary>
    IntegerNumber,

    /// <summary>Digits, one point, a leading minus.</summary>
    DecimalNumber,

    /// <summary>Latin letters and digits.</summary>
    Alphanumeric,

    /// <summary>Any printable character on one line, shown as dots and never copied out.</summary>
    Password,
}
