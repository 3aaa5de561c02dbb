using Tornaby.Engine.Rendering;

namespace Tornaby.Engine;

/// <summary>A vertical fill for each line of a label: top to bottom, through a middle colour when given.</summary>
public readonly record struct TextGradient(Color Top, Color Bottom, Color? Middle = null);
