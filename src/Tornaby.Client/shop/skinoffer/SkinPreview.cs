using Tornaby.Client.Core.Device;
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.Progression.Skins;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.SkinOffer;

/// <summary>
/// A live hero in a card's picture: a rig of its own, signed up on first use, draws the hero (in a skin once
/// that skin's pack is in) into the picture while the picture is on screen, and stops when it leaves it. Until
/// the pack arrives the picture stays hidden and the loading mark shows; a skin never falls back to the plain
/// hero. On destruction the rig is given back.
/// </summary>
public sealed class SkinPreview : Behaviour
{
    public const float ScaleMultiplier = 0.95f;

    /// <summary>A change of the window's scale past this share draws the picture anew at its new size.</summary>
    public const float RedrawScaleChange = 0.1f;

    private int helperID = -1;
    private PrivateSkinRenderToTextureHelper? rigs;
    private bool drawing;
    private float drawnScale;

    public Image Picture { get; set; } = null!;

    public SceneObject? Loading { get; set; }

    /// <summary>The skin shown; none for the plain hero.</summary>
    public string? SkinID { get; private set; }

    public UnitName Hero { get; private set; }

    /// <summary>Whether a hero is to be shown at all.</summary>
    public bool Wanted { get; private set; }

    /// <summary>Draws only while the card says so: a card scrolled away or a closed pop-up asks it to stop.</summary>
    public bool Allowed { get; set; } = true;

    public bool IsDrawing => drawing;

    public void ShowSkin(string skinID)
    {
        StopDrawing();
        (SkinID, Hero, Wanted) = (skinID, (UnitName)(SkinManager.GetSKinInfo(skinID)?.heroID ?? 0), true);
        Picture.Object.SetActive(false);
        Loading?.SetActive(true);
    }

    public void ShowHero(UnitName hero)
    {
        StopDrawing();
        (SkinID, Hero, Wanted) = (null, hero, true);
        Picture.Object.SetActive(false);
        Loading?.SetActive(true);
    }

    /// <summary>
    /// Has its rig signed up and the skin's model made ahead, while its card waits to be seen: the frame it starts
    /// drawing in finds them made.
    /// </summary>
    public void Prepare()
    {
        if (!Wanted || SkinID is not { } skin || !SkinManager.IsDownloaded(skin))
        {
            return;
        }

        SignUp();
        MenuActorPool.Instance.Prepare(skin);
    }

    public void Clear()
    {
        StopDrawing();
        Wanted = false;
        Picture.Object.SetActive(false);
    }

    protected override void Update()
    {
        var shouldDraw = Wanted && Allowed && (SkinID is null || SkinManager.IsDownloaded(SkinID)) && Picture.Object.Parent is { } parent && parent.Rect.IsItInScreen();
        if (shouldDraw && drawing && MathF.Abs(ShownScale() - drawnScale) > drawnScale * RedrawScaleChange)
        {
            // The window was resized: a picture of the new shown size, not one stretched from the old.
            StopDrawing();
        }

        if (shouldDraw && !drawing)
        {
            StartDrawing();
        }
        else if (!shouldDraw && drawing)
        {
            StopDrawing();
        }
    }

    protected override void OnDisable() => StopDrawing();

    protected override void OnDestroy()
    {
        StopDrawing();
        if (helperID >= 0 && rigs.Exists())
        {
            rigs!.WithdrawHelper(helperID);
        }

        helperID = -1;
    }

    private void StartDrawing()
    {
        var handOut = SignUp();
        var rig = handOut.GetHelper(helperID);
        if (rig is null || !rig.EnableRendering(SkinID, false, SkinID is null, this, Hero))
        {
            rig?.DisableRendering(this);
            Wanted = false;
            return;
        }

        // The picture is drawn at the size it is shown in the window, not at its design size: at 1280x720 that
        // is under half the pixels to fill every frame, and as sharp.
        drawnScale = ShownScale();
        var size = Picture.Object.Rect.SizeDelta * drawnScale;
        rig.SetCustomRenderTextureFullHeigt((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y), false, ScaleMultiplier);
        Picture.Sprite = rig.TargetTexture;
        Picture.Color = Color.White;
        Picture.Object.SetActive(true);
        Loading?.SetActive(false);
        drawing = true;
    }

    private PrivateSkinRenderToTextureHelper SignUp()
    {
        var handOut = PrivateSkinRenderToTextureHelper.Instance;
        if (helperID < 0 || handOut != rigs)
        {
            rigs = handOut;
            helperID = handOut.SignUpForAHelper();
        }

        return handOut;
    }

    /// <summary>Window pixels per design unit of the canvas the picture is shown on.</summary>
    private float ShownScale() => Picture.Object.GetComponentInParent<Canvas>()?.RootCanvas.ScaleFactor is > 0f and var scale ? scale : 1f;

    private void StopDrawing()
    {
        if (drawing && helperID >= 0 && rigs.Exists())
        {
            rigs!.GetHelper(helperID)?.DisableRendering(this);
        }

        drawing = false;
    }
}
