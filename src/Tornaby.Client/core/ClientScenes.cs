using System.Numerics;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>The scenes of the game, in build order.</summary>
public static class ClientScenes
{
    public static void RegisterAll()
    {
        Scenes.Register(ClientApp.FirstScene, BuildStartScreen);
    }

    private static void BuildStartScreen()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().Background = Color.Hex("#1f1428");
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var title = new SceneObject("Title", canvas, ui: true);
        title.Rect.SizeDelta = new Vector2(1200, 200);
        var text = title.AddComponent<Text>();
        text.Value = "Tornaby";
        text.FontSize = 120;
        text.OutlineWidth = 6;
    }
}
