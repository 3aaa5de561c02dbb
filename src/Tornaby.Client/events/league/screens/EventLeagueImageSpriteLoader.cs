using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Screens;

/// <summary>
/// Puts a picture of the league pack on its object's image (or backdrop) when it starts or is shown, trying
/// again every two seconds until the pack is there.
/// </summary>
public sealed class EventLeagueImageSpriteLoader : Behaviour
{
    public const float tryInterval = 2f;

    private float lastTry = float.NegativeInfinity;

    /// <summary>The picture's name in the pack: a slot's name, or a numbered one.</summary>
    public string spriteName { get; set; } = "";

    public bool isSpriteLoaded { get; private set; }

    /// <summary>Shows another picture of the pack; the retries follow the new name.</summary>
    public void Show(string name)
    {
        if (name != spriteName)
        {
            spriteName = name;
            isSpriteLoaded = false;
            TryLoad();
        }
    }

    protected override void OnEnable()
    {
        if (!isSpriteLoaded)
        {
            TryLoad();
        }
    }

    protected override void Update()
    {
        if (!isSpriteLoaded && Time.Elapsed - lastTry > tryInterval)
        {
            TryLoad();
        }
    }

    private void TryLoad()
    {
        lastTry = Time.Elapsed;
        if (spriteName.Length == 0 || EventLeagueSpriteLoader.Instance.GetSprite(spriteName) is not { } sprite)
        {
            return;
        }

        if (GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
            image.Color = Color.White;
        }
        else if (GetComponent<CoverImage>() is { } cover)
        {
            cover.Sprite = sprite;
        }

        isSpriteLoaded = true;
    }

    /// <summary>A picture of the pack at a size, empty until the pack is in.</summary>
    public static SceneObject Picture(string name, float width, float height)
    {
        var node = Ui.Box(width, height).Named("LeaguePicture " + name);
        var image = node.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Color = Color.Clear;
        node.AddComponent<EventLeagueImageSpriteLoader>().spriteName = name;
        return node;
    }

    /// <summary>A backdrop of the pack that covers its parent.</summary>
    public static SceneObject Backdrop(string name, out CoverImage cover)
    {
        var node = Ui.Box(0, 0).Named("LeagueBackdrop " + name).Fill();
        cover = node.AddComponent<CoverImage>();
        cover.RaycastTarget = false;
        node.AddComponent<EventLeagueImageSpriteLoader>().spriteName = name;
        return node;
    }
}
