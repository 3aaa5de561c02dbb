namespace Tornaby.Client.Heroes;

/// <summary>One applied hit as the presentation shows it: the change in hit points and how to play it.</summary>
public readonly record struct HitShown(
    float changedHP,
    bool isHit,
    float delayTime,
    bool noCover,
    ActionType actionType,
    int actionID,
    bool noHitAnim,
    float playDieDelay,
    bool isDamageMissed,
    bool noDeathAnim);
