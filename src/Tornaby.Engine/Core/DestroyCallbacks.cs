namespace Tornaby.Engine.Core;

/// <summary>The calls a destroyed object or component owes to those that followed it.</summary>
internal static class DestroyCallbacks
{
    public static void Run(ref List<Action>? callbacks)
    {
        if (callbacks is not { } due)
        {
            return;
        }

        callbacks = null;
        foreach (var callback in due)
        {
            try
            {
                callback();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "a destroy callback");
            }
        }
    }
}
