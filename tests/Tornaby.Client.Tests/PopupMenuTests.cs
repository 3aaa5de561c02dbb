/*
 * Drives a popup menu through opening, a locked close and a real close, and checks that its frame
 * is shown and hidden to match. CountingMenu counts the OnOpened calls, and the shared World is
 * reset before and after the test, since xUnit builds and disposes the class around it.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class PopupMenuTests : IDisposable
{
    public PopupMenuTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Fact]
    public void OpensOnce_ClosesUnlessLocked_AndItsFrameFollows()
    {
        var root = Ui.Screen("Canvas", Ui.Popup("Language", out var frame, Ui.Label("KEY_LANGUAGE")));
        var menu = root.AddComponent<CountingMenu>();
        menu.Frame = frame;

        menu.OpenMenu();
        menu.OpenMenu("settings");
        Frames.Step(20);
        // The second OpenMenu finds the menu open already, so OnOpened has run once, not twice.
        Assert.Equal(1, menu.Opened);
        Assert.True(frame.IsShown);

        menu.lockClose = true;
        menu.CloseMenu();
        Assert.True(menu.IsOpen());

        menu.lockClose = false;
        menu.CloseMenu();
        Frames.Step(20);
        Assert.False(menu.IsOpen());
        Assert.False(frame.Object.ActiveSelf);
    }

    private sealed class CountingMenu : PopupMenuBase
    {
        public int Opened { get; private set; }

        protected override void OnOpened() => Opened++;
    }
}
