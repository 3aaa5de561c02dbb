using Tornaby.Client.Core.Connection;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    private readonly List<(string Name, Action<JSONObject?> Handler)> listeners = [];
    private IServerLink? socketComponent;

    /// <summary>The server link the menu was made with; null when it runs offline.</summary>
    public IServerLink? Link => socketComponent;

    /// <summary>Takes the server link and registers the menu's pushes, then tells the server the menu is up.</summary>
    public void TurnMenuListenersOn()
    {
        socketComponent = ServerLink.Find();
        if (socketComponent is null)
        {
            Constants.OfflineMode = true;
            return;
        }

        Listen(Pushes.Stat, OnStat);
        Listen(Pushes.News, OnNews);
        Listen(Pushes.EarnFreeGem, HandleEarnedFreeGem);
        Listen(Pushes.JoinRoom, OnJoinroom);
        Listen(Pushes.SetRewards, OnSetRewards);
        Listen(Pushes.OnBoostAdded, OnBoostAdded);
        ListenForShop();
        ListenForLeague();
        ListenForPass();
        ListenForClans();
        ListenForChat();
        ListenForRental();
        ListenForLeaderboards();
        ListenForClanWars();
        socketComponent.Emit(Events.MainLoaded, JSONObject.CreateObject());
    }

    /// <summary>Removes every handler this controller registered, then drops work posted and not yet run.</summary>
    public void TurnMenuListenersOff()
    {
        StopListeningForShop();
        StopListeningForChat();
        if (socketComponent is not null)
        {
            foreach (var (name, handler) in listeners)
            {
                socketComponent.Off(name, handler);
            }
        }

        listeners.Clear();
        ServerLink.ClearPosted();
    }

    /// <summary>Registers one push handler, kept so that the controller's end removes it again.</summary>
    private void Listen(string name, Action<JSONObject?> handler)
    {
        socketComponent!.On(name, handler);
        listeners.Add((name, handler));
    }

    /// <summary>Sends an event without payload when online.</summary>
    private void Emit(string name) => socketComponent?.Emit(name, JSONObject.CreateObject());

    /// <summary>Hands an answer to the game thread unless this controller is gone by then.</summary>
    private void PostToMenu(Action action) => ServerLink.Post(() =>
    {
        if (this.Exists())
        {
            action();
        }
    });

    private void HandleEarnedFreeGem(JSONObject? data)
    {
    }
}
