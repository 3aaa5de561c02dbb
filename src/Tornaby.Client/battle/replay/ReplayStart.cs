using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle.Replay;

/// <summary>Starts the arena as a replay when the menus handed one over: no link, no time-out, the controls shown.</summary>
public static class ReplayStart
{
    /// <summary>True when the arena plays a replay; an arena without one goes on as a battle.</summary>
    public static bool TryBegin(LevelController controller, ArenaView? view)
    {
        if (LevelContext.PopContext() is not ReplayContext context)
        {
            return false;
        }

        // A replay sends nothing: the controller listens to no pushes and emits no battle events.
        controller.isReplay = true;
        controller.Link = null;
        controller.CloseLink = null;
        controller.InitLevelController();
        var player = controller.StartReplay(context);
        if (view is not null)
        {
            var panel = ReplayPanelLayout.Build(view.Object);
            panel.Bind(player);
            view.End.ShowReplayAgain(() => controller.PlayReplayAgain(context));
        }

        if (context.RecordedEvents().Count == 0)
        {
            Log.Warning("[Replay] a battle without recorded events goes back to the menu");
            controller.ExitReplay();
        }

        return true;
    }
}
