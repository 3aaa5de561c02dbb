using Tornaby.Client.Core.Packs;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Widgets.Layout;

/// <summary>The loading background, replaced by the picture the game data names once it has arrived.</summary>
public sealed class DynamicUI : Behaviour
{
    public SceneObject? DefaultBG { get; set; }

    public SceneObject? DynamicBG { get; set; }

    public CoverImage? DynamicLoadingScreenImage { get; set; }

    /// <summary>The picture's address; the game data's loading-screen link unless set.</summary>
    public Func<string> Address { get; set; } = () => InformationAsset.Instance.GetLoadingScreenURl();

    protected override void Start()
    {
        var address = Address();
        if (address.Length == 0)
        {
            return;
        }

        LoadSpriteFromURL.Instance.LoadSprite(address, Show);
    }

    private void Show(Sprite? picture)
    {
        if (picture is null || IsDestroyed || !Object.ActiveInHierarchy)
        {
            return;
        }

        if (DynamicLoadingScreenImage is not null)
        {
            DynamicLoadingScreenImage.Sprite = picture;
        }

        DefaultBG?.SetActive(false);
        DynamicBG?.SetActive(true);
    }
}
