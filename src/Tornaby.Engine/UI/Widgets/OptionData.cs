using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI.Widgets;

/// <summary>One choice of a drop-down: its words and, optionally, its picture.</summary>
public sealed record OptionData(string Text, Sprite? Image = null);
