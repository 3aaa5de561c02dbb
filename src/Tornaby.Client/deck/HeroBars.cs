using Tornaby.Engine.UI;

namespace Tornaby.Client.Deck;

/// <summary>The selected hero's bars on the hero panel: its upgrade with the boost's overlay and mask, and its four strengths.</summary>
public sealed record HeroBars(BarMotion Upgrade, BarMotion Boosted, BarMotion Mask, Text LevelText, BarMotion Rage, BarMotion Damage, BarMotion Tank, BarMotion Support);
