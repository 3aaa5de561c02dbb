using Tornaby.Client.GameData;

namespace Tornaby.Client.Battle;

/// <summary>What one team slot will spawn; a level of −1 leaves an own slot empty.</summary>
public record struct UnitProperty(UnitName unitName, int unitLevel, int ab1Level, int ab2Level, int ab3Level, string skin);
