using System.Collections;
using Tornaby.Client.Core.Link;

namespace Tornaby.Client.Analytics.Services;

/// <summary>Runs a report a couple of frames later, on the game thread's dispatcher.</summary>
public static class AnalyticsDelay
{
    public static void TwoFrames(Action action) => DoOnMainThread.Instance.StartRoutine(Wait(action));

    private static IEnumerator Wait(Action action)
    {
        yield return null;
        yield return null;
        action();
    }
}
