using System.Numerics;
using Tornaby.Client.Battle.End;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Core.Packs;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Battle;

/// <summary>
/// Builds an arena scene: the camera, the backdrop, the battle controller bound to the connection, the
/// intro and the end panel; the start path is chosen when the scene starts.
/// </summary>
public static class ArenaBuilder
{
    /// <summary>A friendly battle's arena: its art is placed by the scene's <see cref="CustomArenaLoader"/> as it starts.</summary>
    public static LevelController BuildCustom(int arenaIndex) => Make(arenaIndex, [], custom: true);

    public static LevelController Build(int arenaIndex, params string[] packIds) => Make(arenaIndex, packIds, custom: false);

    private static LevelController Make(int arenaIndex, string[] packIds, bool custom)
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().Background = Theme.Ink;
        // A screen wider than the design draws the field between bars when letterboxing is on.
        camera.AddComponent<Menus.Widgets.Layout.LetterBoxingCamera>();
        camera.AddComponent<CameraStartOffset>();
        camera.AddComponent<CameraShake>();
        // The edge heroes keep clear of the display's corner buttons.
        var lens = camera.AddComponent<CameraController>();
        lens.worldEdgeXOffset = 2.4f;
        lens.anim = CameraRig.Hang(camera);

        // The arena's art comes from its downloaded pack; the first arena's is built in and stands in for a
        // pack that has not arrived.
        var arena = new SceneObject("Arena");
        arena.AddComponent<BackdropEdges>();
        if (custom)
        {
            arena.AddComponent<CustomArenaLoader>().currentArena = arenaIndex;
        }
        else
        {
            ArenaLoader.Place(packIds)?.SetParent(arena, worldPositionStays: false);
        }

        var root = new SceneObject("Battle");
        var spawn = new SceneObject("SpawnPoint", root);
        spawn.Transform.LocalPosition = new Vector2(0f, Presentation.HeroPlacement.FeetY);

        var screen = Ui.Screen("ArenaCanvas");
        var view = screen.AddComponent<ArenaView>();
        view.Backdrop = arena;
        view.Intro = IntroPanel.Build(screen);
        view.End = EndGameRewardHandler.Build(screen);

        var controllerObject = new SceneObject("LevelController", root);
        var controller = controllerObject.AddComponent<LevelController>();
        controller.unitSpawnPoint = spawn;
        controller.Arena = view;
        controller.LastTurnEffects = LastTurnEffect.Build();
        if (SocketIOComponent.Instance is { } socket)
        {
            controller.Link = new SocketBattleLink(socket);
            controller.CloseLink = socket.Close;
        }

        controller.PresentHeroes = true;
        controller.Show = new ArenaShow(view);
        view.Hud = Hud.BattleHud.Build(controller);
        controllerObject.AddComponent<ArenaStart>().ArenaIndex = arenaIndex;
        SceneSound.Place(SceneSound.BattleLoop);
        return controller;
    }
}
