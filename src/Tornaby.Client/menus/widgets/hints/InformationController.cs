/*
 * Opens and closes one shared hint bubble at the pointer. InfoButton reaches it through the static
 * Instance, which Awake claims and OnDestroy releases. OpenInfo fills in the text, places and
 * mirrors the bubble, then fires the animator's trigger; IsOpen turns a second open or close into
 * a no-op.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Hints;

/// <summary>
/// The scene's one hint bubble: it opens at the pointer, mirrored so that it grows towards the middle
/// of the screen, with the hint's text kept readable.
/// </summary>
public sealed class InformationController : Behaviour
{
    public const int WrapWidth = 15;

    public static InformationController? Instance { get; private set; }

    public Text? InfoText { get; set; }

    public Animator? Anim { get; private set; }

    public bool IsOpen { get; private set; }

    public void OpenInfo(InfoTag tag)
    {
        if (IsOpen)
        {
            return;
        }

        if (InfoTags.Key(tag) is { } key && InfoText is not null)
        {
            InfoText.Value = Constants.FormatString(Texts.Raw(key), fontWrap: WrapWidth);
        }

        var canvas = GetComponentInParent<Canvas>();
        var pointer = Input.PointerPosition;
        var world = canvas is not null ? canvas.ScreenToWorld(pointer) : Camera.Main?.ScreenToWorld(pointer) ?? pointer;
        Transform.Position = world;
        // On a 1920 by 1080 screen a pointer at (1500, 200) gives (-1, 1): mirrored sideways, not
        // vertically.
        var scale = new Vector2(pointer.X > Screen.Width / 2f ? -1 : 1, pointer.Y > Screen.Height / 2f ? -1 : 1);
        Transform.LocalScale = scale;
        if (InfoText is not null)
        {
            // The text repeats the bubble's flip to cancel it, since -1 times -1 is 1.
            InfoText.Transform.LocalScale = scale;
        }

        Anim?.SetTrigger("open");
        IsOpen = true;
    }

    public void CloseInfo()
    {
        if (!IsOpen)
        {
            return;
        }

        Anim?.SetTrigger("open");
        IsOpen = false;
    }

    protected override void Awake()
    {
        if (Instance.Exists() && Instance != this)
        {
            Object.Destroy();
            return;
        }

        Instance = this;
    }

    protected override void Start() => Anim = Object.GetComponentInChildren<Animator>();

    protected override void OnDestroy()
    {
        // A duplicate that Awake destroyed must not clear the Instance held by the first bubble.
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
