using System.Collections;
using Tornaby.Engine;

namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    private Routine? questMenuDelayCoroutineHandle;

    /// <summary>Waits, then calls back; start it on the object whose end should stop it.</summary>
    public IEnumerator DoWithDelay(float delay, Action cb)
    {
        ArgumentNullException.ThrowIfNull(cb);
        return Delayed(delay, cb);
    }

    /// <summary>Waits, then acts; a zero delay still resumes on a later frame.</summary>
    public static IEnumerator DoLater(Action ac, float delay = 0)
    {
        ArgumentNullException.ThrowIfNull(ac);
        return Delayed(delay, ac);
    }

    /// <summary>Waits, then acts when there is an action.</summary>
    public IEnumerator DoActionWithDelay(Action? action, float delay) => Delayed(delay, action);

    /// <summary>Two frames on, the rewards menu opens.</summary>
    public IEnumerator GoToRewardScreenWithDelay(Action? callback = null)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        GoToRewardsMenu(MenuState.Main, callback);
    }

    /// <summary>Shows the quest menu at a slot: outside the main page it goes there first and shows a second later.</summary>
    public void ShowQuestMenu(int questSlotIndex = -1, float delay = -1)
    {
        if (menuAnimState != MenuState.Main)
        {
            GotoMainMenu();
            delay = 1f;
        }

        StopRoutine(questMenuDelayCoroutineHandle);
        questMenuDelayCoroutineHandle = null;
        if (delay < 0)
        {
            MenuHooks.ShowQuests?.Invoke(questSlotIndex);
            return;
        }

        questMenuDelayCoroutineHandle = StartRoutine(ShowQuestMenuRoutine(questSlotIndex, delay));
    }

    public static IEnumerator ShowQuestMenuRoutine(int questSlotIndex, float delay)
    {
        yield return Wait.Seconds(delay);
        MenuHooks.ShowQuests?.Invoke(questSlotIndex);
    }

    /// <summary>Runs a delayed action on the controller, ending with it.</summary>
    public Routine After(float delay, Action action) => StartRoutine(Delayed(delay, action));

    private static IEnumerator Delayed(float delay, Action? action)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }
        else
        {
            yield return Wait.Frame;
        }

        action?.Invoke();
    }
}
