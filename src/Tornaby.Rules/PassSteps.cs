namespace Tornaby.Rules;

/// <summary>
/// The battle pass's steps as both sides count them: hats reach steps, the season's days open them, and hats past
/// the last step fill the gold bank. <c>f</c> is 1 when the first step is free.
/// </summary>
public static class PassSteps
{
    public const int Day = 86_400;

    /// <summary>The highest step the hats reach, -1 for none.</summary>
    public static int ReachedIndex(int hats, int perStep, bool firstFree, int steps) =>
        Math.Clamp((perStep > 0 ? hats / perStep : 0) + (firstFree ? 1 : 0) - 1, -1, Math.Max(-1, steps - 1));

    /// <summary>The highest step the day gate has opened after <paramref name="elapsed"/> seconds of the season.</summary>
    public static int LastAvailableIndex(long elapsed, bool firstFree, int steps) =>
        (int)Math.Clamp((elapsed / Day) + (firstFree ? 1 : 0), 0, Math.Max(0, steps - 1));

    /// <summary>The highest step both reached and open.</summary>
    public static int LastReachedAvailableIndex(int hats, int perStep, bool firstFree, int steps, long elapsed) =>
        Math.Min(ReachedIndex(hats, perStep, firstFree, steps), LastAvailableIndex(elapsed, firstFree, steps));

    /// <summary>The hats that reach the last step exactly.</summary>
    public static int MaxHatCapacity(int perStep, bool firstFree, int steps) => (steps - (firstFree ? 1 : 0)) * perStep;

    /// <summary>The day of the season, from 1.</summary>
    public static int CurrentDay(long elapsed) => (int)(elapsed / Day) + 1;

    /// <summary>New hats: the steps take what room is left, the rest goes to the gold bank.</summary>
    public static (int Hats, int Extra) AddHats(int hats, int extra, int added, int max)
    {
        var room = hats + added > max ? Math.Max(0, max - hats) : added;
        return (hats + room, extra + Math.Max(0, added - room));
    }

    /// <summary>The gold in the bank: nothing before the last step, then a start and a share per bank step, to its capacity.</summary>
    public static int StashedGold(int hats, int extra, int max, int startingGold, int hatsPerBankStep, int goldPerBankStep, int capacity) =>
        hats < max ? 0 : Math.Clamp(startingGold + ((hatsPerBankStep > 0 ? extra / hatsPerBankStep : 0) * goldPerBankStep), startingGold, Math.Max(startingGold, capacity));

    /// <summary>Whether a step can be claimed on a track: the next one in order, reached and open.</summary>
    public static bool CanClaim(int index, int lastClaimed, int lastReachedAvailable) => index == lastClaimed + 1 && index <= lastReachedAvailable;
}
