using System.Collections;
using System.Numerics;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Packs;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Offers.Cards;

/// <summary>
/// A card's backdrop from the offer's art pack: the drawn default stands until the pack is stored, then the pack's
/// picture covers the backdrop, cut to its rect. A card shown again for another offer forgets the pack it asked for.
/// </summary>
public sealed class OfferArt
{
    public const string BackdropEntry = "backdrop";

    private readonly Behaviour owner;
    private readonly Image backdrop;
    private readonly string fallback;
    private Image? cover;
    private string packId = "";

    public OfferArt(Behaviour owner, Image backdrop, string fallback)
    {
        (this.owner, this.backdrop, this.fallback) = (owner, backdrop, fallback);
        backdrop.Object.AddComponent<Mask>();
    }

    /// <summary>The pack asked for; empty while the default shows.</summary>
    public string PackId => packId;

    /// <summary>The pack's picture is on show.</summary>
    public bool Loaded => cover is { } shown && shown.Object.ActiveSelf;

    /// <summary>Called once the pack's picture is on show.</summary>
    public Action? OnLoaded { get; set; }

    /// <summary>Shows the default, then asks for the pack; a link that is no web address leaves the default.</summary>
    public void Show(string id, uint version, string? link, string? fallbackArt = null)
    {
        backdrop.Sprite = Art.Get(fallbackArt ?? fallback);
        backdrop.Color = Color.White;
        cover?.Object.SetActive(false);
        packId = id;
        var address = Promo.RemotePicture.Resolve(link ?? "");
        if (id.Length == 0 || !SafeLink.IsWebPage(address))
        {
            packId = "";
            return;
        }

        var downloads = AssetBundleDownloadManager.Instance;
        downloads.DownloadAssetBundle(id, version, address, 0);
        downloads.ListenAssetBundleDownload(id, owner, Loaded_, version);
    }

    private void Loaded_(string id)
    {
        if (id != packId || !owner.Exists())
        {
            return;
        }

        if (AssetBundleDownloadManager.Instance.GetAssetBundle(id)?.GetSprite(BackdropEntry) is not { } picture)
        {
            Log.Warning("Failed to load AssetBundle! " + id);
            return;
        }

        var area = backdrop.Object.Rect.Size;
        var size = picture.Size;
        var scale = size.X > 0 && size.Y > 0 ? Math.Max(area.X / size.X, area.Y / size.Y) : 1f;

        // Vector art is rasterised on a worker while the default stays, so that the frame it comes in does not
        // rasterise a card-sized picture; a card not running, or a drawing that wants every picture exact from its
        // frame, shows it at once, rasterised when drawn.
        var pixels = PixelScale(backdrop.Object) * scale;
        if (picture is SvgSprite art && SvgSprite.RastersAhead && owner.IsActiveAndEnabled && !art.MakeReady(pixels))
        {
            owner.StartRoutine(ShowWhenReady(id, art, scale, pixels));
            return;
        }

        ShowCover(picture, scale);
    }

    private IEnumerator ShowWhenReady(string id, SvgSprite art, float scale, float pixels)
    {
        while (!art.MakeReady(pixels))
        {
            yield return null;
            if (id != packId)
            {
                yield break;
            }
        }

        if (id == packId && owner.Exists())
        {
            ShowCover(art, scale);
        }
    }

    private void ShowCover(Sprite picture, float scale)
    {
        cover ??= NewCover();
        cover.Sprite = picture;
        var size = picture.Size;
        cover.Object.Rect.SizeDelta = new Vector2(size.X * scale, size.Y * scale);
        cover.Object.SetActive(true);
        OnLoaded?.Invoke();
    }

    // Window pixels per unit where the backdrop is drawn now.
    private static float PixelScale(SceneObject node)
    {
        var m = node.Transform.LocalToWorld;
        return MathF.Sqrt(MathF.Abs((m.M11 * m.M22) - (m.M12 * m.M21)));
    }

    private Image NewCover()
    {
        var node = Ui.Picture(fallback, 10, 10).Named("PackBackdrop").Pin(Spot.Center);
        node.SetParent(backdrop.Object, worldPositionStays: false);
        return node.GetComponent<Image>()!;
    }
}
