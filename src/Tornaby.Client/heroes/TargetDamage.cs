using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes;

/// <summary>
/// One planned hit of an ability: a positive amount is damage, a negative one a heal, and a zero hit may
/// only carry an effect. Delays feed the presentation only.
/// </summary>
public readonly record struct TargetDamage(
    float damage,
    Actor target,
    bool focused = false,
    AbilityEffect? abilityEffect = null,
    float extraDelayTime = 0f,
    bool isPure = false,
    float extraOffsetTime = 0f,
    bool noHitAnim = false,
    bool noBoost = false,
    float playDieDelay = 0f,
    bool noDeathAnim = false,
    bool noCover = false,
    bool noMissDamage = false);
