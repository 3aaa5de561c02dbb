using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Popups;

/// <summary>
/// The modal message box of every feature: a title, a message, a main button and an optional second
/// one, optional warning, link, error and info rows, or a waiting box the player cannot dismiss. Every
/// button, while the box is open, first closes it (running its close action once), then runs its own action.
/// </summary>
public sealed partial class PopupMessageManager : Behaviour
{
    private Action? onCloseCallback;
    private string? lastTrigger;
    private float? floor;

    public bool isOpen { get; private set; }

    public bool isWaiting { get; private set; }

    public bool closeWitchBackButton { get; private set; }

    /// <summary>The player must answer with a button: neither the cancel area nor the back key closes it.</summary>
    public bool cantCancel { get; private set; }

    public PopupFrame Frame { get; internal set; } = null!;

    public Text MessageText { get; internal set; } = null!;

    public Text WarningText { get; internal set; } = null!;

    public SceneObject ErrorRow { get; internal set; } = null!;

    public Text ErrorText { get; internal set; } = null!;

    public IconGraphic ErrorIcon { get; internal set; } = null!;

    public KitButton LinkButton { get; internal set; } = null!;

    public SceneObject WaitingIndicator { get; internal set; } = null!;

    public Text InfoText { get; internal set; } = null!;

    public KitButton InfoButton { get; internal set; } = null!;

    public SceneObject ButtonHolder { get; internal set; } = null!;

    public KitButton MainButton { get; internal set; } = null!;

    public SceneObject SecondRow { get; internal set; } = null!;

    public KitButton SecondButton { get; internal set; } = null!;

    public KitButton CancelArea { get; internal set; } = null!;

    public Text TitleText => Frame.Title!;

    public KitButton CloseButton => Frame.CloseButton!;

    /// <summary>Makes the box's template ("UI/PopupPanelWithCanvas": a box with its own canvas) known.</summary>
    public static void RegisterTemplate() => Templates.Register(PopupMessageLayout.TemplatePath, PopupMessageLayout.Build);

    /// <summary>A new message box from the template.</summary>
    public static PopupMessageManager Create(SceneObject? parent = null)
    {
        if (!Templates.Contains(PopupMessageLayout.TemplatePath))
        {
            RegisterTemplate();
        }

        var root = Templates.Instantiate(PopupMessageLayout.TemplatePath, parent)!;
        return root.GetComponentInChildren<PopupMessageManager>(includeInactive: true)!;
    }

    protected override void Awake()
    {
        CloseButton.AddListener(CloseMessage);
        CancelArea.AddListener(CloseMessage);
        InfoButton.AddListener(ToggleInfo);
    }

    protected override void Update()
    {
        if (closeWitchBackButton && Input.Back)
        {
            CloseMessage();
        }

        if (WaitingIndicator.ActiveSelf)
        {
            WaitingIndicator.Transform.LocalRotation -= 180f * Time.UnscaledDeltaTime;
        }

        Lift();
    }

    /// <summary>Closes the box: nothing while it waits or is closed; the close action runs once.</summary>
    public void CloseMessage()
    {
        if (isWaiting || !isOpen)
        {
            return;
        }

        var callback = onCloseCallback;
        onCloseCallback = null;
        callback?.Invoke();
        setAnimTrigger("close");
        isOpen = false;
    }

    public void OpenWaitMessage(string tilte, string message, bool showWaitigAnim = true)
    {
        TitleText.Value = tilte;
        MessageText.Value = message;
        ButtonHolder.SetActive(false);

        // A waiting box holds its title, its text and the waiting sign alone.
        ErrorRow.SetActive(false);
        LinkButton.Object.SetActive(false);
        InfoButton.Object.SetActive(false);
        InfoText.Object.SetActive(false);
        CancelArea.Interactable = false;
        CloseButton.Object.SetActive(false);
        isWaiting = true;
        WaitingIndicator.SetActive(showWaitigAnim);
        setAnimTrigger("open");
        isOpen = true;
        BuildLayouts();
        WarningText.Object.SetActive(false);
    }

    public void CloseWaitMessage()
    {
        isWaiting = false;
        WaitingIndicator.SetActive(false);
        CloseMessage();
        isOpen = false;
    }

    /// <summary>The info button: shows the info text if hidden, hides it if shown.</summary>
    public void ToggleInfo()
    {
        if (isOpen)
        {
            InfoText.Object.SetActive(!InfoText.Object.ActiveSelf);
            BuildLayouts();
        }
    }

    public void setAnimTrigger(string inTrigger)
    {
        lastTrigger = inTrigger;
        if (inTrigger == "open")
        {
            // Every message opens centred; one lifted clear of the screen below it stays so only until the next.
            floor = null;
            Frame.Box?.AnchoredPosition = System.Numerics.Vector2.Zero;
        }

        Frame.SetTrigger(inTrigger);
    }

    /// <summary>
    /// Lifts the open box until its lower edge stands a gap above the world height <paramref name="line"/>,
    /// as far as the screen's top allows, so that what lies below it stays in sight and in reach of the dimmer.
    /// </summary>
    public void StandAbove(float line)
    {
        floor = line;
        Lift();
    }

    // Each frame while lifted: a box just made is sized by the screen only on its first frame, and a window
    // resized while it is open moves both the box's room and what it stands above.
    private void Lift()
    {
        if (floor is not { } line || Frame.Box is not { } box || box.ParentRect is not { } area)
        {
            return;
        }

        var room = area.LocalRect;
        var bottom = area.InverseTransformPoint(new System.Numerics.Vector2(0, line)).Y + Theme.Space.Gap;
        var pivot = MathF.Min(bottom + (box.Size.Y * box.Pivot.Y), room.YMax - (box.Size.Y * (1f - box.Pivot.Y)));
        box.AnchoredPosition = new System.Numerics.Vector2(0, MathF.Max(0f, pivot - room.Center.Y));
    }

    /// <summary>Lays the rows out again after their content changed.</summary>
    public void BuildLayouts()
    {
        if (Frame.Box is { } box)
        {
            LayoutRebuilder.ForceRebuild(box);
        }
    }

    public string? LastTrigger => lastTrigger;
}
