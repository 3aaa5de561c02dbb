/*
 * Checks how pointer input finds its way to UI objects: which object is hit, which ancestor
 * receives the event, and how clicks, drags, selection and button tints follow. The tests build
 * boxes through the fixture, feed pointer moves and presses at screen positions, and let frames
 * step so that EventSystem can act on them. Screen coordinates start at the lower left of a 1920
 * by 1080 screen. Later siblings lie above earlier ones, so the order in which boxes are made
 * matters. AutomationAgent is checked against the same scenes, and Recorder notes the order in
 * which events arrive.
 */
using System.Numerics;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Engine.Tests.UI;

[Collection("World")]
public sealed class EventSystemTests : UiFixture
{
    /// <summary>
    /// Ways to come between a pointer and the button. Some lay a full-screen overlay on top, others
    /// remove the overlay and change the button or its parent group instead.
    /// </summary>
    public enum Cover { None, Image, DecorativeImage, PassThroughGroup, NonInteractableGroup, NotInteractable, DisabledButton, InactiveCover, BlockingGroupInPassThrough }

    [Theory]
    [InlineData(Cover.None, true)]
    [InlineData(Cover.Image, false)]
    [InlineData(Cover.DecorativeImage, true)]
    [InlineData(Cover.PassThroughGroup, true)]
    [InlineData(Cover.NonInteractableGroup, false)]
    [InlineData(Cover.NotInteractable, false)]
    [InlineData(Cover.DisabledButton, false)]
    [InlineData(Cover.InactiveCover, true)]
    [InlineData(Cover.BlockingGroupInPassThrough, false)]
    public void Click_ReachesButtonOnlyWhenNothingCatchesItFirst(Cover cover, bool fires)
    {
        // The button sits inside a panel so that a group on the panel can switch it off from
        // above. The overlay is made after the panel and therefore covers it.
        var panel = Box("panel", 0, 0, 800, 800);
        var button = Box("button", 100, 100, 200, 100, panel);
        With<Image>(button);
        var clicks = 0;
        var widget = With<Button>(button);
        widget.OnClick.AddListener(() => clicks++);
        var overlay = Box("overlay", 0, 0, 1920, 1080);
        var image = With<Image>(overlay);
        switch (cover)
        {
            case Cover.None:
                overlay.Destroy();
                break;
            case Cover.DecorativeImage:
                image.RaycastTarget = false;
                break;
            case Cover.PassThroughGroup:
                With<CanvasGroup>(overlay).BlocksRaycasts = false;
                break;
            case Cover.NonInteractableGroup:
                overlay.Destroy();
                With<CanvasGroup>(panel).Interactable = false;
                break;
            case Cover.NotInteractable:
                overlay.Destroy();
                widget.Interactable = false;
                break;
            case Cover.DisabledButton:
                overlay.Destroy();
                widget.Enabled = false;
                break;
            case Cover.InactiveCover:
                overlay.SetActive(false);
                break;
            case Cover.BlockingGroupInPassThrough:
                // The overlay's group lets the pointer through, and its children would follow. The
                // sheet ignores parent groups, so it catches the click at 150,150 again.
                With<CanvasGroup>(overlay).BlocksRaycasts = false;
                var sheet = Box("sheet", 0, 0, 400, 400, overlay);
                With<Image>(sheet);
                With<CanvasGroup>(sheet).IgnoreParentGroups = true;
                break;
        }

        Step();
        // Reachable means only that nothing covers the button. A button that is not interactable
        // is still reachable, yet its click count stays at 0.
        Assert.Equal(cover is not (Cover.Image or Cover.BlockingGroupInPassThrough), EventSystem.IsReachable(button, new Vector2(150, 150)));
        Click(150, 150);
        Assert.Equal(fires ? 1 : 0, clicks);
    }

    [Fact]
    public void Listeners_RunInOrder_AndAReplacementMidCallTakesEffectNextCall()
    {
        var button = With<Button>(Box("button", 0, 0, 100, 100));
        With<Image>(button.Object);
        var calls = new List<string>();
        button.OnClick.AddListener(() =>
        {
            calls.Add("first");
            // Replacing the listeners during a call leaves the running call as it was, so "second"
            // still runs on the first click; the second click runs the replacement alone.
            button.OnClick.Replace(() => calls.Add("replacement"));
        });
        button.OnClick.AddListener(() => calls.Add("second"));

        Click(50, 50);
        Click(50, 50);

        Assert.Equal(["first", "second", "replacement"], calls);
    }

    [Fact]
    public void PointerEvents_ArriveInOrder_AtTheNearestReceiverAboveTheHit()
    {
        var card = Box("card", 100, 100, 300, 300);
        var recorder = With<Recorder>(card);
        With<Image>(card);
        // The label is what the pointer hits, but it has no handlers, so the events climb to the
        // card.
        var label = Box("label", 150, 150, 100, 50, card);
        With<Image>(label);

        // Starts outside the card, so that crossing its edge is what records "enter".
        Move(10, 10);
        Move(160, 160);
        Down(160, 160);
        // The release is 4 units off on each axis, which is still a click and not the start of a
        // drag.
        Up(164, 164);
        Move(500, 500);

        Assert.Equal(["enter", "down", "up", "click", "exit"], recorder.Calls);
    }

    [Fact]
    public void DraggingAParent_CancelsTheChildsClick_AndDeliversDragEvents()
    {
        var list = Box("list", 0, 0, 600, 600);
        With<Image>(list);
        var dragger = With<Recorder>(list);
        var button = With<Button>(Box("button", 100, 100, 200, 100, list));
        With<Image>(button.Object);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The press starts on the button, which takes it, so the list records no "down". The
        // button does not handle drags, so the drag goes to the list, and the pointer ends inside
        // the list, so there is no "exit".
        Drag(new Vector2(150, 150), new Vector2(150, 400));

        Assert.Equal(0, clicks);
        Assert.Equal(["enter", "begin", "drag", "end"], dragger.Calls);
        Assert.False(button.IsPointerDown);
    }

    [Fact]
    public void PressDuration_TellsTapFromHold()
    {
        var box = With<Image>(Box("box", 0, 0, 100, 100));
        Down(50, 50);
        // Five frames stay within the tap time and the thirty below exceed it. The duration is
        // read while the pointer is still down, the tap flag after the release.
        Step(5);
        Up(50, 50);
        Assert.True(EventSystem.PointerData.IsTap);

        Down(50, 50);
        Step(30);
        Assert.True(EventSystem.PressDuration > EventSystem.TapSeconds);
        Up(50, 50);
        Assert.False(EventSystem.PointerData.IsTap);
        Assert.NotNull(box);
    }

    [Fact]
    public void Pressables_AreTheUncoveredObjectsThatTakeAPress_AtTheirCentres()
    {
        var open = Box("open", 100, 100, 200, 100);
        With<Image>(open);
        With<Button>(open);
        var covered = Box("covered", 600, 100, 200, 100);
        With<Image>(covered);
        With<Button>(covered);
        With<Image>(Box("cover", 550, 50, 400, 300));
        With<Image>(Box("picture", 1000, 100, 200, 100));
        var hidden = Box("hidden", 1300, 100, 200, 100);
        With<Image>(hidden);
        With<Button>(hidden);
        hidden.SetActive(false);
        Step();

        // The result is a flat list of x and y pairs. Only "open" counts, with its centre at 100 +
        // 200 / 2 and 100 + 100 / 2; the others are covered, have no button or are inactive.
        Assert.Equal([200f, 150f], AutomationAgent.Pressables());
    }

    [Fact]
    public void A_screen_built_since_the_last_frame_is_found_and_clicked_where_its_first_picture_shows_it()
    {
        var screen = new SceneObject("new screen", ui: true);
        screen.AddComponent<Canvas>();
        var card = new SceneObject("card", screen, ui: true);
        // Anchors and pivot in the middle place the card from the screen centre: its centre is
        // 960, 540 + 70 = 610, so its lower left corner is 860, 560.
        card.Rect.AnchorMin = card.Rect.AnchorMax = card.Rect.Pivot = new Vector2(0.5f, 0.5f);
        card.Rect.SizeDelta = new Vector2(200, 100);
        card.Rect.AnchoredPosition = new Vector2(0, 70);
        With<Image>(card);
        var clicks = 0;
        With<Button>(card).OnClick.AddListener(() => clicks++);

        // No frame is stepped between building the screen and this call, so the agent has to find
        // the card's place without the test's help.
        Assert.Equal([860f, 560f, 200f, 100f], AutomationAgent.Find("card"));
        Assert.Equal("", AutomationAgent.Click("card"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void RaycastAll_ListsHitsTopmostFirst_AcrossCanvasesAndThroughMasks()
    {
        var back = Box("back", 0, 0, 500, 500);
        back.Tag = "Back";
        With<Image>(back);
        var viewport = Box("viewport", 0, 0, 200, 200);
        With<Mask>(viewport);
        With<Image>(viewport);
        var clipped = Box("clipped", 0, 0, 500, 500, viewport);
        clipped.Tag = "Clipped";
        With<Image>(clipped);

        var popupCanvas = new SceneObject("popup canvas", ui: true).AddComponent<Canvas>();
        popupCanvas.SortingOrder = 5;
        var popup = Box("popup", 0, 0, 400, 400, popupCanvas.Object);
        popup.Tag = "Popup";
        With<Image>(popup);
        Step();

        // The popup's canvas has the higher sorting order and comes first. Within the other canvas
        // a child lies above its parent, and the viewport, which was given no tag, shows up as
        // "Untagged".
        Assert.Equal(["Popup", "Clipped", "Untagged", "Back"], EventSystem.RaycastAll(new Vector2(100, 100)).Select(h => h.Tag));
        // The clipped box reaches to 500, but its mask ends at 200, so at 300 it is not hit.
        Assert.Equal(["Popup", "Back"], EventSystem.RaycastAll(new Vector2(300, 300)).Select(h => h.Tag));

        // Turning raycasts off for a canvas takes all it holds out of the hits, here the popup.
        popupCanvas.Raycasts = false;
        Assert.Equal(["Back"], EventSystem.RaycastAll(new Vector2(300, 300)).Select(h => h.Tag));
    }

    [Fact]
    public void WorldCanvas_IsHitWhereTheCameraShowsIt_EvenMirrored()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 5;
        var hero = new SceneObject("hero");
        hero.Transform.LocalPosition = new Vector2(2, 0);
        // The negative scale flips the bar's left and right edges, so the hit test has to cope
        // with a mirrored rectangle.
        hero.Transform.LocalScale = new Vector2(-1, 1);
        var bar = new SceneObject("bar", hero, ui: true);
        bar.AddComponent<Canvas>().Mode = CanvasMode.World;
        bar.Rect.SizeDelta = new Vector2(2, 1);
        With<Image>(bar);
        var button = With<Button>(bar);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Step();

        // 108 pixels a unit: the bar spans x 1..3, y -0.5..0.5 around the screen centre.
        var centre = camera.WorldToScreen(new Vector2(2, 0));
        Assert.Equal(new Vector2(960 + 216, 540), centre);
        // The bar reaches 108 pixels to each side of its centre and 54 up and down. An offset of
        // 100, 50 is just inside and 120 is just outside, so one click counts.
        Click(centre.X + 100, centre.Y + 50);
        Click(centre.X + 120, centre.Y);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Press_SelectsASelectable_AndAPressElsewhereClearsIt_WhilePointerWentDownIsGlobal()
    {
        var button = With<Button>(Box("button", 0, 0, 100, 100));
        With<Image>(button.Object);
        With<Image>(Box("backdrop", 500, 500, 100, 100));

        Down(50, 50);
        Assert.True(EventSystem.IsPointerOver(button.Object));
        Assert.Same(button.Object, EventSystem.Selected);
        Assert.True(button.HasSelection);
        Up(50, 50);

        // Feeds the press directly and steps a single frame, because PointerWentDown holds only
        // for the frame of the press. The point 900,900 misses both boxes, which shows that the
        // flag needs no UI under the pointer.
        Input.FeedPointerButton(true, new Vector2(900, 900));
        Step();
        Assert.True(EventSystem.PointerWentDown);
        Assert.False(EventSystem.IsPointerOverUI);
        Assert.False(EventSystem.IsPointerOver(button.Object));
        Assert.Null(EventSystem.Selected);
        Assert.False(button.HasSelection);
        Step();
        Assert.False(EventSystem.PointerWentDown);
    }

    [Fact]
    public void Tint_FollowsState_AndADisabledComponentLooksNormalUnlikeANonInteractableOne()
    {
        var image = With<Image>(Box("button", 0, 0, 100, 100));
        var button = With<Button>(image.Object);
        // Without a fade the tint reaches its new colour at once, so each state can be compared
        // right after the input.
        button.Colors = ColorBlock.Default with { FadeDuration = 0 };
        button.GreyWhenNotInteractable = true;
        var label = With<Image>(Box("label", 10, 10, 50, 50, image.Object));
        var states = new List<SelectionState>();
        button.StateChanged.AddListener(states.Add);

        Down(50, 50);
        Assert.Equal(button.Colors.Pressed, image.TintColor);
        Up(50, 50);
        Assert.Equal(button.Colors.Highlighted, image.TintColor);

        button.Interactable = false;
        Step();
        Assert.Equal(button.Colors.Disabled, image.TintColor);
        // The grey reaches the label, a child of the button, as well as the button's own image.
        Assert.True(label.Grey);

        // The pointer still rests on the button, so it goes back to Highlighted and not to a
        // normal state. Disabling the component then resets tint and grey but adds no entry to the
        // recorded states.
        button.Interactable = true;
        button.Enabled = false;
        Step();
        Assert.Equal(Color.White, image.TintColor);
        Assert.False(label.Grey);
        Assert.Equal(
            [SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Highlighted, SelectionState.Disabled, SelectionState.Highlighted],
            states);
    }

    /// <summary>
    /// Handles every pointer and drag event so that a test can compare the whole sequence in one
    /// assertion.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
        IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Calls { get; } = [];

        public void OnPointerEnter(PointerEventData data) => Calls.Add("enter");

        public void OnPointerExit(PointerEventData data) => Calls.Add("exit");

        public void OnPointerDown(PointerEventData data) => Calls.Add("down");

        public void OnPointerUp(PointerEventData data) => Calls.Add("up");

        public void OnPointerClick(PointerEventData data) => Calls.Add("click");

        public void OnBeginDrag(PointerEventData data) => Calls.Add("begin");

        public void OnDrag(PointerEventData data)
        {
            // Drag events can come once per move, so repeats are folded into one entry. Reading
            // the last entry needs an earlier one, which "begin" provides.
            if (Calls[^1] != "drag")
            {
                Calls.Add("drag");
            }
        }

        public void OnEndDrag(PointerEventData data) => Calls.Add("end");
    }
}
