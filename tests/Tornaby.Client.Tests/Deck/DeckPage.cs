using Tornaby.Client.Deck;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Deck;

/// <summary>The deck page built on a fresh world, past the tutorial, and opened at a window size.</summary>
internal static class DeckPage
{
    public static DeckManager Open(int width = 1920, int height = 1080)
    {
        World.Reset();
        HeroRoster.RegisterTemplates();
        Constants.TutorialStatus = false;
        new SceneObject("camera").AddComponent<Camera>();
        Frames.Step(1, width, height);
        Ui.Screen("Page", DeckLayout.Build());
        var deck = World.FindFirst<DeckManager>()!;
        Frames.Step(2, width, height);
        deck.OnOpenDeck();
        Frames.Step(2, width, height);
        return deck;
    }
}
