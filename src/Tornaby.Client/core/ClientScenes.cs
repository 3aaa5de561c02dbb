using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>The scenes of the game, in build order.</summary>
public static class ClientScenes
{
    public static void RegisterAll()
    {
        Scenes.Register(ClientApp.FirstScene, BuildStartScreen);
        Menus.PopupMessageManager.RegisterTemplate();
    }

    private static void BuildStartScreen()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().Background = Kit.Theme.Ink;
        StartScreen.Build();
    }
}
