namespace Tornaby.Engine.Animation;

/// <summary>The argument of a clip event that gives more than one of "int", "float" and "string".</summary>
public sealed record ClipValues(int Int, float Float, string String);
