using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Progression.Skins;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Deck;

/// <summary>
/// An off-screen rig: an orthographic camera that draws one pooled hero model into a picture for a card or
/// pop-up. Only the object that started a rendering can stop it.
/// </summary>
public sealed class SkinRenderToTextureHelper : Behaviour
{
    /// <summary>Half the rig camera's height in world units.</summary>
    public const float ViewSize = 5f;

    private static SkinRenderToTextureHelper? main;

    public SceneObject _renderToTextureRoot { get; set; } = null!;

    public SceneObject heroSpawnPoint { get; set; } = null!;

    public Camera RigCamera { get; set; } = null!;

    public RenderTexture? CustomRenderTexture { get; private set; }

    public RenderTexture? OriginalRenderTexture { get; private set; }

    public object? ownerObj { get; private set; }

    /// <summary>A main rig is the shared one; rigs handed out by id never are.</summary>
    public bool isMain { get; set; }

    /// <summary>The shared rig, when one registered itself.</summary>
    public static SkinRenderToTextureHelper? Instance => main.Exists() ? main : null;

    public RenderTexture? TargetTexture => RigCamera.TargetTexture;

    public SceneObject? SpawnedHero { get; private set; }

    /// <summary>A rig with its camera and the point the model stands on; switched off until it renders.</summary>
    public static SkinRenderToTextureHelper Create(SceneObject? parent, bool isMain = false)
    {
        var root = new SceneObject("SkinRenderToTexture", parent);
        var camera = root.AddComponent<Camera>();
        camera.OrthographicSize = ViewSize;
        camera.Background = new Color(0, 0, 0, 0);
        var spawn = new SceneObject("HeroSpawnPoint", root);
        var helper = root.AddComponent<SkinRenderToTextureHelper>();
        (helper._renderToTextureRoot, helper.heroSpawnPoint, helper.RigCamera, helper.isMain) = (root, spawn, camera, isMain);
        if (isMain)
        {
            main = helper;
        }

        root.SetActive(false);
        return helper;
    }

    public bool EnableRendering(string? skinID, bool centerHorizontal, bool heroFallback, object? reqestObjRef, UnitName heroID) =>
        EnableRendering(skinID, centerHorizontal, heroFallback, reqestObjRef, heroID, out _);

    public bool EnableRendering(string? skinID, bool centerHorizontal, bool heroFallback, object? reqestObjRef, UnitName heroID, out SceneObject? placed)
    {
        placed = null;
        ownerObj = reqestObjRef;
        SetDefaults();
        DespawnLastSpawendHero();
        SceneObject? model;
        if (string.IsNullOrEmpty(skinID))
        {
            model = MenuActorPool.Instance.GetMenuActor(heroID);
        }
        else if (SkinManager.GetSKinInfo(skinID) is not { } skin)
        {
            Log.Error($"Could not fetch skin info for SkinId: {skinID}");
            return false;
        }
        else if (SkinManager.IsDownloaded(skinID))
        {
            model = MenuActorPool.Instance.GetMenuActor(skinID);
        }
        else
        {
            model = heroFallback ? MenuActorPool.Instance.GetMenuActor((UnitName)skin.heroID) : null;
        }

        if (model is null || MenuModels.Figure(model) is not { } figure || figure.BoundarySize.Y <= 0f)
        {
            MenuActorPool.Live?.DespawnMenuActor(model);
            return false;
        }

        _renderToTextureRoot.SetActive(true);
        SpawnedHero = model;
        model.SetParent(heroSpawnPoint, worldPositionStays: false);
        figure.DrawAsOne = true;

        // Twice as tall as the view with its top at the top edge: its upper half shows.
        var (s, a) = (RigCamera.OrthographicSize, RigCamera.Aspect);
        var k = 4f * s / figure.BoundarySize.Y;
        Place(figure, k, new Vector2(-(s * a) + (k * figure.BoundaryMin.X * -0.8f), s - (k * figure.BoundaryMax.Y)), centerHorizontal);
        placed = model;
        return true;
    }

    /// <summary>A new picture of that size, the whole hero standing on its bottom edge in the middle.</summary>
    public void SetCustomRenderTextureFullHeigt(int width, int height, bool centerHorizontal, float scaleMultiplier)
    {
        NewTexture(width, height);
        if (Figure() is not { } figure)
        {
            return;
        }

        var s = RigCamera.OrthographicSize;
        var k = 2f * s / figure.BoundarySize.Y * scaleMultiplier;
        Place(figure, k, new Vector2(-0.5f * k * (figure.BoundaryMax.X + figure.BoundaryMin.X), -s - (k * figure.BoundaryMin.Y)), centerHorizontal);
    }

    /// <summary>A new picture of that size, the hero filling its width with its top at the top edge.</summary>
    public void SetCustomRenderTextureFullWidth(int width, int height, bool centerHorizontal)
    {
        NewTexture(width, height);
        if (Figure() is not { } figure || figure.BoundarySize.X <= 0f)
        {
            return;
        }

        var (s, a) = (RigCamera.OrthographicSize, RigCamera.Aspect);
        var k = 2f * s * a / figure.BoundarySize.X * 0.95f;
        Place(figure, k, new Vector2(-(s * a) + (k * figure.BoundaryMin.X * -0.8f), s - (k * figure.BoundaryMax.Y)), centerHorizontal);
    }

    public void ClearCustomRenderTexture()
    {
        if (CustomRenderTexture is not { } texture)
        {
            return;
        }

        if (RigCamera.TargetTexture == texture)
        {
            RigCamera.TargetTexture = null;
        }

        texture.Dispose();
        CustomRenderTexture = null;
    }

    public void SetDefaults()
    {
        ClearCustomRenderTexture();
        if (OriginalRenderTexture is not null)
        {
            RigCamera.TargetTexture = OriginalRenderTexture;
        }
    }

    public void DisableRendering(object? reqestObjRef)
    {
        if (ownerObj is not null && !ReferenceEquals(ownerObj, reqestObjRef))
        {
            return;
        }

        DespawnLastSpawendHero();
        _renderToTextureRoot.SetActive(false);
    }

    public void DespawnLastSpawendHero()
    {
        if (SpawnedHero is not { } model)
        {
            return;
        }

        SpawnedHero = null;
        if (MenuModels.Figure(model) is { } figure)
        {
            figure.DrawAsOne = false;
        }

        if (MenuActorPool.Live is { } pool)
        {
            pool.DespawnMenuActor(model);
        }
        else
        {
            model.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        DespawnLastSpawendHero();
        ClearCustomRenderTexture();
        if (main == this)
        {
            main = null;
        }
    }

    private void NewTexture(int width, int height)
    {
        OriginalRenderTexture ??= RigCamera.TargetTexture;
        ClearCustomRenderTexture();
        CustomRenderTexture = new RenderTexture(width, height);
        RigCamera.TargetTexture = CustomRenderTexture;
    }

    private Puppet? Figure() => SpawnedHero.Exists() ? MenuModels.Figure(SpawnedHero) : null;

    // The figure's scale is the model's size in the rig; the model stands at the place worked out.
    private void Place(Puppet figure, float k, Vector2 local, bool centerHorizontal)
    {
        figure.Scale = k;
        SpawnedHero!.Transform.LocalScale = Vector2.One;
        SpawnedHero.Transform.LocalPosition = centerHorizontal ? new Vector2(0f, local.Y) : local;
    }
}
