using Tornaby.Client.Core.Link;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    private bool voiceListening;

    /// <summary>A voice message of the opponent arrived: message kind "I" and variant "In".</summary>
    public event Action<int, int>? OnSimulateEnemyVCMessageEvent;

    /// <summary>A recorded voice message of the side shown as ours (replays).</summary>
    public event Action<int, int>? OnSimulateMyPlayerVCMessageEvent;

    /// <summary>
    /// The voice set the local side speaks with: fewer trophies than the opponent speak with set 1, more
    /// with set 0; on equal trophies the master takes set 0, so both devices agree.
    /// </summary>
    public static int VoiceSet(int ownTrophies, int rivalTrophies, bool isMaster) =>
        ownTrophies < rivalTrophies ? 1 : ownTrophies > rivalTrophies ? 0 : isMaster ? 0 : 1;

    public int GetPlayerVoiceMessageIndex(int ownTrophies, int rivalTrophies) => VoiceSet(ownTrophies, rivalTrophies, isMaster);

    /// <summary>Sends the shown message to the opponent; a bot, the tutorial and replays send nothing.</summary>
    public void SendVCMessageToEnemy(int messageIndex, int mInerIndex)
    {
        if (Link is null || isBotPlaying || isTutorial || isReplay)
        {
            return;
        }

        var record = JSONObject.CreateObject();
        record.AddField("I", messageIndex);
        record.AddField("In", mInerIndex);
        Link.Emit(Events.VcMessage, record);
    }

    /// <summary>Listens to the opponent's voice messages; offline it does nothing.</summary>
    public void VoiceListenersOn()
    {
        if (Link is null || voiceListening)
        {
            return;
        }

        Link.On(Pushes.SimulateVcMessage, SimulateEnemyVCMessage);
        voiceListening = true;
    }

    public void VoiceListenersOff()
    {
        if (Link is not null && voiceListening)
        {
            Link.Off(Pushes.SimulateVcMessage, SimulateEnemyVCMessage);
        }

        voiceListening = false;
    }

    public void SimulateEnemyVCMessage(SocketIOEvent e) =>
        DoOnMainThread.Instance.RunOnMainThread(() => MT_SimulateEnemyVCMessage(e.data ?? JSONObject.CreateObject()));

    public void MT_SimulateEnemyVCMessage(JSONObject data)
    {
        if (ReadVoice(data) is var (kind, variant))
        {
            OnSimulateEnemyVCMessageEvent?.Invoke(kind, variant);
        }
    }

    public void MT_SimulateMyPlayerVCMessage(JSONObject data)
    {
        if (ReadVoice(data) is var (kind, variant))
        {
            OnSimulateMyPlayerVCMessageEvent?.Invoke(kind, variant);
        }
    }

    private static (int Kind, int Variant)? ReadVoice(JSONObject data) =>
        data.GetField("I") is { IsNumber: true } kind && data.GetField("In") is { IsNumber: true } variant
            ? (kind.AsInt, variant.AsInt)
            : null;
}
