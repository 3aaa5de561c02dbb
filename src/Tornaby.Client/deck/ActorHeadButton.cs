/*
 * Builds one head, handles its presses and selection, and glides it to its place in the list.
 * Build wires up the parts but binds no hero; SetActor must follow to fill them. A press passes
 * through OnPointerDown to OnClicked, which selects the head through HeadSelected, closes the
 * others and hands the hero to the deck manager. The frame's look follows currentAnim, while
 * isClicked tells which head is selected. Update runs the availability countdown and any glide in
 * progress.
 */
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Deck;

/// <summary>
/// One hero's head in the deck screen's list: the portrait in its frame and the marks — grey while not
/// collected, a label and lock while rented out or coming soon, a hat for a borrowed hero, the new-hero,
/// upgrade and hero-ticket marks. Pressing it selects the hero.
/// </summary>
public sealed partial class ActorHeadButton : Behaviour, IPointerDownHandler, IPointerExitHandler
{
    public const float Size = 156f;
    private static readonly Color GreyTint = new(0.42f, 0.42f, 0.48f, 1f);

    public UnitName unitName;
    public ButtonBody FrameBackImage = null!;
    public Image actorHeadImage = null!;
    public SceneObject stateBgImage = null!;
    public Text stateText = null!;
    public SceneObject upgradeIndicatorAnim = null!;
    public Image newHeroImageIndicator = null!;
    public SceneObject lockImage = null!;
    public SceneObject hatImage = null!;
    public Image heroTicket = null!;
    public bool isCollected;
    /// <summary>
    /// True for the selected head; HeadSelected clears it on the others.
    /// </summary>
    public bool isClicked;
    /// <summary>
    /// Set while a press that began here is still pending; leaving the head or completing the click
    /// clears it.
    /// </summary>
    public bool isDown;
    /// <summary>
    /// The last trigger given to SetAnim: "Down", "Idle" or "Open", and empty before the first.
    /// SetImageAndInfo reads it to restore the frame's tone.
    /// </summary>
    public string currentAnim = "";
    public DeckManager deckManager = null!;
    /// <summary>
    /// Invoked when the head is pressed while already selected; may be null.
    /// </summary>
    public Action? boostedheroHeadButtonCB;
    /// <summary>
    /// Set only while a countdown runs; null makes TickAvailability return at once.
    /// </summary>
    public HeroAvailabilityTime? heroAvailabilityTime;
    public KitButton Button = null!;

    /// <summary>
    /// Where the glide is heading; it has effect only while moving is true.
    /// </summary>
    private Vector2 target;
    private bool moving;
    private Menus.Widgets.Layout.CanvasHelper? order;

    /// <summary>Presses count while the screen is not searching for an opponent.</summary>
    public bool isEnable => deckManager.deckState != DeckState.findingOP;

    public static ActorHeadButton Build(DeckManager deck, int index)
    {
        var node = Ui.Box(Size, Size).Named("ActorHead" + index);
        var frame = node.AddComponent<ButtonBody>();
        frame.Tone = Tone.Blue;
        frame.CornerRadius = Theme.Radius.Well;
        var button = node.AddComponent<KitButton>();
        // Grey on a head means a hero the player cannot use, and GreyAll sets it; the button's own
        // state must not grey it as well.
        button.GreysWhenDisabled = false;
        var portrait = Ui.Picture("heroes/Changiz/portrait", Size - 26, Size - 26).Named("Portrait").Pin(Spot.Center, 0, 4);
        portrait.SetParent(node, worldPositionStays: false);
        var state = Ui.Box(Size - 10, 40).Named("State").Pin(Spot.Bottom, 0, 10);
        // The shade takes no raycasts, so it does not catch presses meant for the head.
        var shade = state.AddComponent<Image>();
        (shade.Color, shade.CornerRadius, shade.RaycastTarget) = (Theme.Shade.WithAlpha(0.8f), 12f, false);
        var label = Ui.Text(out var stateText, Theme.Type.Small).Fitted(Size - 18).Pin(Spot.Center);
        label.SetParent(state, worldPositionStays: false);
        state.SetParent(node, worldPositionStays: false);
        var upgrade = Ui.Picture("deck/up", 50, 50).Named("UpgradeMark").Pin(Spot.TopLeft, -6, 6);
        upgrade.SetParent(node, worldPositionStays: false);
        var fresh = Ui.Picture("deck/new", 46, 46).Named("NewMark").Pin(Spot.TopRight, -6, 6);
        fresh.SetParent(node, worldPositionStays: false);
        var locked = Ui.Picture("deck/lock", 52, 58).Named("Lock").Pin(Spot.Center, 0, 14);
        locked.SetParent(node, worldPositionStays: false);
        var hat = Ui.Picture("deck/hat", 62, 44).Named("Hat").Pin(Spot.Top, 0, 8);
        hat.SetParent(node, worldPositionStays: false);
        var ticket = Ui.Picture("deck/ticket", 58, 38).Named("Ticket").Pin(Spot.BottomRight, -4, 30);
        ticket.SetParent(node, worldPositionStays: false);

        var head = node.AddComponent<ActorHeadButton>();
        (head.deckManager, head.FrameBackImage, head.actorHeadImage, head.Button) = (deck, frame, portrait.GetComponent<Image>()!, button);
        (head.stateBgImage, head.stateText, head.upgradeIndicatorAnim) = (state, stateText, upgrade);
        (head.newHeroImageIndicator, head.lockImage, head.hatImage, head.heroTicket) = (fresh.GetComponent<Image>()!, locked, hat, ticket.GetComponent<Image>()!);
        button.AddListener(head.OnClicked);
        head.order = node.AddComponent<Menus.Widgets.Layout.CanvasHelper>();
        return head;
    }

    public UnitName GetUnitIndex() => unitName;

    public void SetActor(UnitName inName)
    {
        // Set before the refresh, which looks everything up by this name.
        unitName = inName;
        Object.Name = "ActorHead " + inName;
        SetImageAndInfo();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        // A selected head is skipped so that it keeps its open look.
        if (!isClicked && isEnable)
        {
            SetAnim("Down");
            isDown = true;
        }
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        // Only a press that began on this head is undone; a pointer merely passing over changes
        // nothing.
        if (!isClicked && isEnable && isDown)
        {
            SetAnim("Idle");
            isDown = false;
        }
    }

    /// <summary>Selects this head; <paramref name="selectActor"/> says whether the hero's model is shown.</summary>
    public void HeadSelected(bool selectActor)
    {
        isClicked = true;
        SetAnim("Open");

        // The opened head draws over its neighbours.
        (order ??= GetComponent<Menus.Widgets.Layout.CanvasHelper>() ?? Object.AddComponent<Menus.Widgets.Layout.CanvasHelper>()).OrderToTop();
        // Keeps a single head open: any other that was selected goes back to idle.
        foreach (var other in deckManager.actorHeads)
        {
            if (other != this && other.isClicked)
            {
                other.isClicked = false;
                other.SetAnim("Idle");
            }
        }

        deckManager.BoostedHeroOtherSelected?.Invoke((int)unitName);
        deckManager.SelectActor(unitName, CalcScrollPos(), selectActor);
        // A hero not yet collected is not recorded as seen, so its new mark can still light once
        // it is collected.
        if (PlayerProfile.IsHeroCollected(unitName, true))
        {
            DeckPrefs.SetSeen(unitName);
            // New hero and new skin share one mark, so it stays lit while a skin waits to be
            // looked at.
            if (DeckPrefs.NewSkin(unitName).Length == 0)
            {
                newHeroImageIndicator.Object.SetActive(false);
            }
        }
    }

    /// <summary>The list position that shows this head whole, or −1 when it shows already.</summary>
    public float CalcScrollPos()
    {
        // Also −1 when the head is not inside a content and viewport, or the deck has no scroll,
        // as there is nothing to measure.
        if (Object.Parent is not { } content || content.Parent is not { } viewport || deckManager.HeroScroll is not { } scroll)
        {
            return -1f;
        }

        return DeckRules.ScrollPos(content.Rect.LocalRect.Height, viewport.Rect.LocalRect.Height, Object.Rect.LocalRect.Height, Object.Rect.AnchoredPosition.Y, scroll.VerticalNormalizedPosition);
    }

    public void SetCallback(Action? cb) => boostedheroHeadButtonCB = cb;

    /// <summary>Glides to a new place in the list and shows its hero afresh at once.</summary>
    public void LerpToNewPos(Vector2 position)
    {
        // Only sets the goal; Update does the moving from wherever the head stands, so a new call
        // in mid-glide simply bends the path.
        target = position;
        moving = true;
        SetImageAndInfo();
    }

    /// <summary>Places the head at once.</summary>
    public void PlaceAt(Vector2 position)
    {
        target = position;
        // Stops a running glide, which would otherwise pull the head away again on the next frame.
        moving = false;
        Object.Rect.AnchoredPosition = position;
    }

    protected override void Update()
    {
        // Before the early return, so the countdown also runs on heads that stand still.
        TickAvailability();
        if (!moving)
        {
            return;
        }

        var position = Object.Rect.AnchoredPosition;
        // The share of the remaining way covered this frame: at 60 frames a second 0.2, so 100
        // units left become 80, then 64. The cap at 1 keeps a long frame, from a twelfth of a
        // second up, from overshooting.
        var step = MathF.Min(1f, Time.DeltaTime * 0.2f * 60f);
        position += (target - position) * step;
        // Easing by shares only creeps up on the target, so within about 0.22 units (the root of
        // 0.05) the head snaps to it and the glide ends.
        if (Vector2.DistanceSquared(position, target) <= 0.05f)
        {
            position = target;
            moving = false;
        }

        Object.Rect.AnchoredPosition = position;
    }

    internal void SetAnim(string trigger)
    {
        // Repeating the current trigger leaves the frame untouched, including a tone
        // SetImageAndInfo has given it.
        if (trigger == currentAnim)
        {
            return;
        }

        currentAnim = trigger;
        FrameBackImage.Tone = trigger == "Open" ? Tone.Gold : Tone.Blue;
        FrameBackImage.Pressed = trigger == "Down";
    }

    private void OnClicked()
    {
        // Checked before isEnable, so the callback on a selected head works even during the search
        // for an opponent.
        if (isClicked)
        {
            boostedheroHeadButtonCB?.Invoke();
            return;
        }

        if (!isEnable)
        {
            return;
        }

        isDown = false;
        HeadSelected(true);
    }

    private static void Tint(Image image, bool grey) => image.Color = grey ? GreyTint : Color.White;

    /// <summary>
    /// Changes only the look: the KitButton is not disabled here, so a hero the player lacks can
    /// still be selected.
    /// </summary>
    private void GreyAll(bool grey)
    {
        Tint(actorHeadImage, grey);
        FrameBackImage.Disabled = grey;
    }
}
