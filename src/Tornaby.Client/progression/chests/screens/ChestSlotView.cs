using System.Numerics;
using Tornaby.Client.Ads;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>
/// One of the four chest slots on the main page: empty, locked with its whole time, unlocking with its
/// countdown, queued behind the unlocking chest, or ready and bobbing to be opened. Its texts change only
/// when the shown second, state or boost changes, so an idle frame writes nothing.
/// </summary>
public sealed class ChestSlotView : Behaviour
{
    public const float Width = 300f;
    public const float Height = 250f;
    private const float PictureRest = -4f;

    private ChestState shownState = (ChestState)(-1);
    private ChestType shownType = (ChestType)(-1);
    private bool shownHeld;
    private int shownSecond = -1;
    private float shownBoost;
    private bool shownInvite;
    private float bob;

    public int Slot { get; set; }

    public KitButton Button { get; set; } = null!;

    public ButtonBody Body { get; set; } = null!;

    public Image Picture { get; set; } = null!;

    public Text Status { get; set; } = null!;

    public Text Timer { get; set; } = null!;

    /// <summary>The dark well an empty slot shows instead of a button face.</summary>
    public SceneObject Well { get; set; } = null!;

    /// <summary>The chest boost's mark on a chest whose time a boost shortened, until it is ready.</summary>
    public SceneObject BoostMark { get; set; } = null!;

    /// <summary>The slot's light: yellow while locked, orange while it invites the queue, green when ready.</summary>
    public Image Light { get; set; } = null!;

    /// <summary>Set by the panel: a press on a held slot.</summary>
    public Action<int>? Pressed { get; set; }

    public static ChestSlotView Build(int slot)
    {
        var node = Ui.Box(Width, Height).Named("ChestSlot" + slot);
        var body = node.AddComponent<ButtonBody>();
        body.Tone = Tone.Slate;
        var button = node.AddComponent<KitButton>();

        // An empty slot is a dark well in the floor, as the look draws it, not a button to press.
        var well = Ui.Box(Width, Height).Named("EmptyWell").Fill();
        var wellBody = well.AddComponent<PanelBody>();
        (wellBody.Kind, wellBody.CornerRadius, wellBody.RaycastTarget) = (PanelKind.Well, Theme.Radius.Panel, false);
        well.SetParent(node, worldPositionStays: false);
        var picture = Ui.Picture(ChestLooks.Closed(ChestType.Wooden), 180, 136).Pin(Spot.Center, 0, PictureRest);
        picture.SetParent(node, worldPositionStays: false);

        // The slot's second line (the chest's name, its time or "Ready") sits inside the slot's top band.
        var timer = Ui.Text(out var timerText, Theme.Type.Small).Fitted(Width - 110).Pin(Spot.Top, 0, 10);
        timer.SetParent(node, worldPositionStays: false);
        var status = Ui.Text(out var statusText, Theme.Type.Body).Fitted(Width - 30).Pin(Spot.Bottom, 0, 20);
        status.SetParent(node, worldPositionStays: false);
        var boost = Ui.Picture("inventory/boost-chest", 64, 64).Named("BoostMark").Pin(Spot.Right, 8, 6).Hidden();
        boost.SetParent(node, worldPositionStays: false);
        var light = Ui.Picture("chests/light-locked", 40, 40).Named("OpenIndicatorImage").Pin(Spot.TopLeft, 12, 12).Hidden();
        light.SetParent(node, worldPositionStays: false);

        var view = node.AddComponent<ChestSlotView>();
        view.Slot = slot;
        view.Button = button;
        view.Body = body;
        view.Picture = picture.GetComponent<Image>()!;
        view.Status = statusText;
        view.Timer = timerText;
        view.Well = well;
        view.BoostMark = boost;
        view.Light = light.GetComponent<Image>()!;
        button.AddListener(view.Press);
        return view;
    }

    public void Press()
    {
        if (PlayerProfile.GetChest(Slot).hasValue)
        {
            Pressed?.Invoke(Slot);
        }
    }

    protected override void Update()
    {
        var chest = PlayerProfile.GetChest(Slot);
        var left = chest.hasValue ? PlayerProfile.ChestSecondsLeft(Slot) : 0;
        var state = !chest.hasValue ? ChestState.locked : chest.chestState == ChestState.unlocking && left <= 0 ? ChestState.open : chest.chestState;
        var second = (int)Math.Ceiling(left);
        var invite = ChestQueue.InvitesQueue(Slot);
        if (chest.hasValue != shownHeld || state != shownState || chest.type != shownType || second != shownSecond || chest.boostRate != shownBoost || invite != shownInvite)
        {
            if (chest.hasValue && state == ChestState.open && (!shownHeld || shownState != ChestState.open))
            {
                // A chest that can be opened will soon offer a video for more cards: one loads now.
                VideoAdManager.RequestAd(VideoPlacementID.NormalChest);
            }

            Show(chest, state, left, invite);
            (shownHeld, shownState, shownType, shownSecond, shownBoost, shownInvite) = (chest.hasValue, state, chest.type, second, chest.boostRate, invite);
        }

        // A ready chest bobs to be opened; the others rest.
        bob = state == ChestState.open && chest.hasValue ? (bob + (Time.DeltaTime * 1.6f)) % 1f : 0f;
        Picture.Object.Rect.AnchoredPosition = new Vector2(0, PictureRest + (10f * MathF.Abs(MathF.Sin(bob * MathF.PI))));
    }

    private void Show(Chest chest, ChestState state, double left, bool invite)
    {
        ShowLight(chest.hasValue ? state : ChestState.unlocking, invite);
        Picture.Color = chest.hasValue ? Color.White : Color.Clear;
        Body.Enabled = chest.hasValue;
        Well.SetActive(!chest.hasValue);
        BoostMark.SetActive(chest.hasValue && chest.boostRate > 0 && state != ChestState.open);
        Status.Color = chest.hasValue ? Theme.Text : Theme.TextMuted;
        Status.OutlineWidth = chest.hasValue ? Theme.Type.Body.Outline : 0f;
        if (chest.hasValue)
        {
            Picture.Sprite = Art.Get(ChestLooks.Closed(chest.type));
        }

        if (!chest.hasValue)
        {
            (Body.Tone, Status.Value, Timer.Value) = (Tone.Grey, Texts.Get("KEY_CHEST_SLOT_EMPTY"), "");
            return;
        }

        (Body.Tone, Status.Value, Timer.Value) = state switch
        {
            ChestState.open => (Tone.Gold, Texts.Get("KEY_CHEST_OPEN"), Texts.Get("KEY_CHEST_READY")),
            ChestState.unlocking => (Tone.Blue, ChestLooks.Time(left), ChestLooks.Name(chest.type)),
            ChestState.queued => (Tone.Violet, Texts.Get("KEY_CHEST_QUEUED"), ChestLooks.Time(left)),
            _ => (Tone.Slate, Texts.Get(invite ? "KEY_CHEST_QUEUE" : "KEY_CHEST_TAP_UNLOCK"), ChestLooks.Time(left)),
        };
    }

    // Only a locked or a ready chest wears a light; the running and the queued one show their clock instead.
    private void ShowLight(ChestState state, bool invite)
    {
        var art = state switch
        {
            ChestState.open => "chests/light-ready",
            ChestState.locked => invite ? "chests/light-queue" : "chests/light-locked",
            _ => null,
        };
        Light.Object.SetActive(art is not null);
        if (art is not null)
        {
            Light.Sprite = Art.Get(art);
        }
    }
}
