using System.Globalization;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Wire;

namespace Tornaby.Client.Core.Connection;

/// <summary>
/// Guards against a device clock moved while the game runs: asks the server how far the device clock
/// is from its own when the menu starts and after every return from the background, and stops the
/// player when the difference has moved by more than <see cref="DIFF_TRESHOLD"/> seconds.
/// </summary>
public sealed class TimeCheckAgent : Behaviour
{
    public const float DIFF_TRESHOLD = 20f;

    /// <summary>The offline answer: no server, no check.</summary>
    public const long OfflineDifference = 100;

    public bool m_Initialized;

    public long m_TimeDiff;

    protected override void Start() => GetTimeDif(answer =>
    {
        m_Initialized = true;
        m_TimeDiff = answer;
        Constants.Print(DebugLevel.debug, "[TimeCheckAgent] TimeDiff: " + answer.ToString(CultureInfo.InvariantCulture));
    });

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && m_Initialized)
        {
            GetTimeDif(Compare);
        }
    }

    /// <summary>The device's local wall clock as it reads, in whole seconds since 1970.</summary>
    public static long GetLocalTimeStamp() =>
        (long)(Clock.Now - new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified)).TotalSeconds;

    public void Compare(long newDiff)
    {
        Constants.Print(DebugLevel.debug, "[TimeCheckAgent] new Diff: " + newDiff.ToString(CultureInfo.InvariantCulture));
        if (MathF.Abs(m_TimeDiff - newDiff) > DIFF_TRESHOLD)
        {
            var box = World.FindFirst<Menus.Popups.PopupMessageManager>() ?? Menus.Popups.PopupMessageManager.Create();
            box.ShowMessage(
                Texts.Get("ERROR"),
                Texts.Get("KEY_TIME_CHECK_ERROR"),
                Texts.Get("KEY_DONE_OK"),
                "",
                false,
                null,
                null,
                null,
                cantCancel: true,
                onCloseCB: Utils.ReloadGame);
        }
    }

    private static void GetTimeDif(Action<long> answer)
    {
        if (ServerLink.Find() is not { } link)
        {
            answer(OfflineDifference);
            return;
        }

        var request = WirePayload.Of(new TimeCheckRequest(GetLocalTimeStamp().ToString(CultureInfo.InvariantCulture)));
        link.Emit(Events.GetTimeDif, request, reply => answer(WirePayload.Read<TimeDifAnswer>(reply).TimeDif));
    }
}
