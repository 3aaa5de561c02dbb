using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Boost;

/// <summary>The texts of one boost kind in the boost pop-up; "Idle" says that none of the kind runs.</summary>
public sealed record BoostKindView(SceneObject Root, Text Title, Text Time, Text Description, Text Rate, Text Idle);
