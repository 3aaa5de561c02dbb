using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Core.Link;

/// <summary>
/// The pushes that must reach the player state in every scene, registered once for the life of one
/// socket component and forwarded on the main thread to the owners of the data; and the one request
/// that works from any scene, "sharebattlelog".
/// </summary>
public sealed class SocketIOPersistentEvent : Behaviour
{
    private const int OfflineAnswerMilliseconds = 1000;

    public DoOnMainThread? doOnMainThread;

    public SocketIOComponent? socketComponent;

    /// <summary>The rented hero's document.</summary>
    public static event Action<JSONObject>? RentedHeroUpdated;

    /// <summary>The quest document.</summary>
    public static event Action<JSONObject>? QuestUpdated;

    /// <summary>A clan-war message.</summary>
    public static event Action<JSONObject>? ClanWarMessage;

    /// <summary>Shares a recorded battle into the clan chat; <paramref name="OnResponse"/> gets the answer object on the main thread.</summary>
    public void ShareBattleLog(string _id, string message, Action<JSONObject> OnResponse)
    {
        var request = WirePayload.Of(new ShareRequest(_id, message));
        if (socketComponent.Exists())
        {
            socketComponent!.Emit(Events.ShareBattleLog, request, answer =>
            {
                if (!this.Exists())
                {
                    return;
                }

                var response = answer.IsArray && answer.Count > 0 ? answer[0] : answer;
                Post(() => OnResponse(response));
            });
            return;
        }

        // Offline: the answer comes a moment later, as a server's would.
        var dispatcher = DoOnMainThread.Instance;
        new Thread(() =>
        {
            Thread.Sleep(OfflineAnswerMilliseconds);
            var ok = JSONObject.CreateObject().AddField("ok", true);
            dispatcher.RunOnMainThread(() => OnResponse(ok));
        })
        { IsBackground = true, Name = "offline share" }.Start();
    }

    protected override void Start() => TurnListenersOn();

    private void TurnListenersOn()
    {
        doOnMainThread = DoOnMainThread.Instance;
        socketComponent = SocketIOComponent.Instance;
        if (socketComponent is null)
        {
            return;
        }

        socketComponent.On(Pushes.TrophyChanged, OnTrophyChanged);
        socketComponent.On(Pushes.RentedHeroUpdated, OnRentedHeroUpdated);
        socketComponent.On(Pushes.QuestUpdate, OnQuestUpdate);
        socketComponent.On(Pushes.ClanWarMessage, OnClanWarMessage);
    }

    private DoOnMainThread Dispatcher => doOnMainThread.Exists() ? doOnMainThread! : DoOnMainThread.Instance;

    private void Post(Action action) => Dispatcher.RunOnMainThread(action);

    // A push for the player state outlives the scene it came in: the battle's or the menu's end drops only their own work.
    private void PostLasting(Action action) => Dispatcher.RunLastingOnMainThread(action);

    private void OnTrophyChanged(SocketIOEvent e)
    {
        var data = e.data;
        PostLasting(() => MT_OnTrophyChanged(data));
    }

    private void OnRentedHeroUpdated(SocketIOEvent e)
    {
        var data = e.data;
        PostLasting(() => MT_OnRentedHeroUpdated(data));
    }

    private void OnQuestUpdate(SocketIOEvent e)
    {
        var data = e.data;
        PostLasting(() =>
        {
            // The server always sends the whole quest document; anything else would wipe the quests shown.
            if (data?.GetField("slots") is { IsArray: true })
            {
                QuestUpdated?.Invoke(data);
            }
            else
            {
                Log.Warning("[SocketIO] questUpdate without a quest document; ignored");
            }
        });
    }

    private void OnClanWarMessage(SocketIOEvent e)
    {
        var data = e.data;
        PostLasting(() =>
        {
            if (data is not null)
            {
                ClanWarMessage?.Invoke(data);
            }
        });
    }

    /// <summary>Far above the last arena's trophies.</summary>
    private const double TrophyLimit = 1_000_000;

    private static void MT_OnTrophyChanged(JSONObject? data)
    {
        // A count no player can hold would also raise the best count for good, and with it the road's rewards.
        if (data?.GetField("trophy") is { IsNumber: true } trophy && trophy.AsDouble is >= 0 and <= TrophyLimit)
        {
            PlayerProfile.OnTrophyChanged((int)trophy.AsDouble);
        }
        else
        {
            Log.Warning("[SocketIO] trophychanged without a trophy count; ignored");
        }
    }

    private static void MT_OnRentedHeroUpdated(JSONObject? data)
    {
        if (data is not null)
        {
            PlayerProfile.UpdateRentedHero(data);
            RentedHeroUpdated?.Invoke(data);
        }
    }
}
