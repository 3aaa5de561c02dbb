namespace Tornaby.Client.Heroes.Effects;

/// <summary>An effect the rival's side does not see until something reveals it; its holder's side always sees it.</summary>
public abstract class RevealableEffect(int effectTimeLeft, bool isRevealed, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public bool isRevealed = isRevealed;

    public bool IsRevealed() => isRevealed || owner?.isMine == true;

    /// <summary>Shows the effect; false when it was shown already.</summary>
    public bool MakeReveal()
    {
        if (isRevealed)
        {
            return false;
        }

        isRevealed = true;
        owner?.SetEffect(Kind, this);
        return true;
    }
}
