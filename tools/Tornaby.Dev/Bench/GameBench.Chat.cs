using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Menus;
using Tornaby.Desktop;

namespace Tornaby.Dev;

/// <summary>The clan chat with a long history, scrolled from end to end and back while it is measured.</summary>
public static partial class GameBench
{
    public const int ChatMessages = 500;

    /// <summary>Frames of one sweep from the newest message to the oldest.</summary>
    private const int ChatSweepFrames = 240;

    private static void Chat(WindowHost host, Figures figures, int frames)
    {
        Client.Clans.ClanAutomation.Ready(400, 450);
        ChatAutomation.StageHistory(ChatMessages);
        MenuManager.Instance?.GotoClan();
        if (!RunUntil(host, static () => ChatAutomation.LaidOut() == ChatMessages, 10))
        {
            figures.Fail($"the chat did not lay out {ChatMessages} messages within 10 s");
            return;
        }

        Frames(host, 60, null);
        var sample = new Sample(frames);
        for (var i = 0; i < frames && !host.CloseRequested; i++)
        {
            var phase = (float)(i % (2 * ChatSweepFrames)) / ChatSweepFrames;
            ChatAutomation.ScrollTo(phase <= 1 ? phase : 2 - phase);
            Frame(host, sample, i);
        }

        // Beside the whole frame, the step alone: the list's own work (recycling, refilling rows) on a shared machine.
        var steps = sample.Steps.Order().ToArray();
        figures.Add("chat_p99_ms", sample.P99).Add("chat_step_p99_ms", steps[Math.Min(steps.Length - 1, (int)(steps.Length * 0.99))]);
        Check(figures, sample.P99 <= FrameTargetMs, $"1% of chat frames with {ChatMessages} messages are over {sample.P99:0.##} ms");
        MenuManager.Instance?.GotoMainMenu();
        RunUntil(host, MainPageStands, 5);
    }
}
