namespace Tornaby.Engine.Core;

/// <summary>A direction along which layouts stack, scroll and stretch.</summary>
public enum Axis { Horizontal, Vertical }
