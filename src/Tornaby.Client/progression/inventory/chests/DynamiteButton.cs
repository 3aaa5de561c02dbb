/*
 * Shows how much dynamite the player holds and takes a press from confirmation to blast. Build
 * assembles the node and links it with the slots panel; from Start on, the static inventory events
 * drive SetupDynamiteButton, which sets visibility and count, while Update keeps the icon's grey
 * state current. A press runs OnDynamiteClicked, whose message box calls Light on consent, and
 * Light schedules the blast and the end of the effect on the menu. The dynamiteEffect flag, raised
 * in Light, turns further presses away until the effect is over.
 */
using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Chests;

/// <summary>
/// The dynamite beside the chest slots: shown while the player holds one, bright while some chest waits. A
/// press asks first; the blast shakes the slots, and a moment later every waiting chest is ready.
/// </summary>
public sealed class DynamiteButton : Behaviour
{
    /// <summary>
    /// Must stay below EffectSeconds: the flag then holds for another 0.8 s after the blast, so a
    /// press in that gap gets the toast and no second message box.
    /// </summary>
    public const float BlastDelay = 1.6f;
    public const float EffectSeconds = 2.4f;

    /// <summary>
    /// Both animators are made on first use and then reused; pulse beats this button, shake moves
    /// the slots panel.
    /// </summary>
    private Animator? pulse;
    private Animator? shake;
    /// <summary>
    /// True from the inventory shortcut until the next accepted press, so that "stop" is sent only
    /// for a beat that was started.
    /// </summary>
    private bool focus;

    public KitButton Button { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public Text Count { get; set; } = null!;

    public ChestSlotsPanel? Slots { get; set; }

    public bool dynamiteEffect { get; private set; }

    public const float Size = 150f;

    /// <summary>Stands on the main page just above the last chest slot.</summary>
    public static DynamiteButton Build(SceneObject page, ChestSlotsPanel? slots)
    {
        // Lines the button's right edge up with the last slot's. Counting from Edge - 10, n slots
        // take n * (Width + Gap) less the gap after the last one, and taking off Size turns that
        // right edge into the button's left.
        var x = Theme.Space.Edge - 10 + (PlayerProfile.ChestSlotCount * (ChestSlotView.Width + Theme.Space.Gap)) - Theme.Space.Gap - Size;
        var node = Ui.Box(Size, Size + 30).Named("DynamiteButton").Pin(Spot.BottomLeft, x, Theme.Space.Edge + 16 + ChestSlotView.Height + Theme.Space.Tight);
        node.AddComponent<ButtonBody>().Tone = Tone.Red;
        var button = node.AddComponent<KitButton>();
        var content = Ui.Column(Ui.Picture("inventory/dynamite", 110, 110).Ref(out var icon), Ui.Text(out var count, Theme.Type.Body, "0"))
            .Spaced(0)
            .Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        content.SetParent(node, worldPositionStays: false);
        button.Content = content.Rect;
        node.SetParent(page, worldPositionStays: false);
        var dynamite = node.AddComponent<DynamiteButton>();
        (dynamite.Button, dynamite.Icon, dynamite.Count, dynamite.Slots) = (button, icon.GetComponent<Image>()!, count, slots);
        // The link goes both ways: the button needs the panel to shake it, and the panel gets a
        // reference to the button. Without a panel the button still works, only nothing shakes.
        if (slots is not null)
        {
            slots.Dynamite = dynamite;
        }
        button.AddListener(dynamite.OnDynamiteClicked);
        return dynamite;
    }

    /// <summary>The inventory's dynamite shortcut: the button beats until pressed.</summary>
    public void SetChestDynamiteEffect()
    {
        focus = true;
        pulse ??= Animate.Pulse(Object, 0.1f, 0.8f);
        pulse.SetTrigger("pulse");
    }

    protected override void Start()
    {
        // These events are static and outlive this object, so OnDestroy must remove the same two
        // handlers, or they would go on calling a destroyed button.
        Tornaby.Client.Progression.Inventory.OnDynamiteClaimed += SetupDynamiteButton;
        Tornaby.Client.Progression.Inventory.OnChanged += SetupDynamiteButton;
        // The events only report later changes, so the first state has to be read here.
        SetupDynamiteButton();
    }

    protected override void OnDestroy()
    {
        Tornaby.Client.Progression.Inventory.OnDynamiteClaimed -= SetupDynamiteButton;
        Tornaby.Client.Progression.Inventory.OnChanged -= SetupDynamiteButton;
    }

    protected override void Update()
    {
        var bright = ChestTools.GetUnlockableChestsCount(ToolType.ChestsDynamite) > 0;
        // Grey should be the opposite of bright, so equal values mean the icon is out of date; it
        // is written only then.
        if (Icon.Grey == bright)
        {
            Icon.Grey = !bright;
        }
    }

    public void SetupDynamiteButton()
    {
        // An inventory that is missing or not yet available counts as zero held, which hides the
        // button.
        var held = PlayerProfile.inventory is { IsAvailable: true } inventory ? inventory.tools.ChestsDynamite.itemCount : 0;
        Object.SetActive(held > 0);
        Count.Value = Constants.FormatString(held.ToString(CultureInfo.InvariantCulture));
    }

    private void OnDynamiteClicked()
    {
        // The "is not > 0" pattern also catches a null inventory, so this one test covers both no
        // inventory and no dynamite.
        if (MenuManager.Instance is not { } menu || PlayerProfile.inventory?.tools.ChestsDynamite.itemCount is not > 0 || menu.isCollectingCards)
        {
            return;
        }

        if (focus)
        {
            focus = false;
            pulse?.SetTrigger("stop");
        }

        var count = ChestTools.GetUnlockableChestsCount(ToolType.ChestsDynamite);
        // Checked before asking, so the player is not offered a blast with no chest to open or
        // while one is still running.
        if (count == 0 || dynamiteEffect)
        {
            menu.Toast(Texts.Get("KEY_CHESTS_DYNAMITE_NOT_USABLE"), Color.White);
            return;
        }

        menu.popupMessage.ShowMessage(
            Texts.Get("KEY_CONSUME_CHESTS_DYNAMITE_TITLE"),
            Texts.Format("KEY_CONSUME_CHESTS_DYNAMITE_DESCRIPTION", Constants.FormatString(count.ToString(CultureInfo.InvariantCulture))),
            Texts.Get("KEY_YES"), "", false, null, null, () => Light(menu),
            secButtonInfo: Texts.Get("KEY_CANCEL_NO"), secButtonRed: true, secButtonCB: static () => { });
    }

    private void Light(MenuManager menu)
    {
        // Counted again because the chests may have changed while the message box was open; the
        // count taken at the press is only good for its text.
        if (ChestTools.GetUnlockableChestsCount(ToolType.ChestsDynamite) == 0)
        {
            menu.Toast(Texts.Get("KEY_CHESTS_DYNAMITE_NOT_USABLE"), Color.White);
            return;
        }

        // Raised only after the check above, since the early return schedules nothing that would
        // lower it again.
        dynamiteEffect = true;
        UISound.PlayOnce(SoundBank.Default.Find("button_confirm"));
        if (Slots is { } slots)
        {
            shake ??= Animate.Pulse(slots.Object, 0.05f, 0.3f);
            shake.SetTrigger("pulse");
        }

        // Both delays run on the menu and not on this button, which the refresh after the blast
        // can hide before the second one is due.
        menu.After(BlastDelay, () =>
        {
            ChestTools.Blast();
            shake?.SetTrigger("stop");
            // Rereads the held count after the blast; at zero this hides the button.
            SetupDynamiteButton();
            MenuAnalytics.Event("eventLeague:inventory:dynamiteUsed");
        });
        menu.After(EffectSeconds, () => dynamiteEffect = false);
    }
}
