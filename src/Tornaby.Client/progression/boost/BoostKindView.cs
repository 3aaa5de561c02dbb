using Tornaby.Engine;

namespace Tornaby.Client.Boost;

/// <summary>The texts of one boost kind in the boost pop-up; "Idle" says that none of the kind runs.</summary>
public sealed record BoostKindView(SceneObject Root, Text Title, Text Time, Text Description, Text Rate, Text Idle);
