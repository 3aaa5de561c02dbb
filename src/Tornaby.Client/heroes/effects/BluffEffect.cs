using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>
/// A hidden effect placed by a hero that may be a bluff: revealing a real one shows it, revealing a bluff
/// removes it from its holder's slot.
/// </summary>
public abstract class BluffEffect(int effectTimeLeft, bool isBluff, bool isRevealed, int actionID)
    : AbilityEffect(effectTimeLeft, actionID), IHiddenEffect
{
    public bool isBluff = isBluff;
    public bool isRevealed = isRevealed;

    /// <summary>The hero who placed it.</summary>
    protected abstract Actor? Maker { get; }

    public bool IsReal() => !isBluff;

    public void MakeReal() => isBluff = false;

    public bool IsRevealed() => isRevealed;

    public bool MakeReveal()
    {
        if (isRevealed)
        {
            return false;
        }

        isRevealed = true;
        owner?.SetEffect(Kind, isBluff ? null : this);
        return !isBluff;
    }

    protected override void WriteFields(JSONObject json)
    {
        WriteHero(json, "ECauser", Maker);
        json.AddField("isRevealed", isRevealed);
        json.AddField("isBluff", isBluff);
    }
}
