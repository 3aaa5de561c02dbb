using Tornaby.Client.Ads;

namespace Tornaby.Client.Tests.PlatformServices;

/// <summary>A network that is ready or not as the test says, answers each play with the reports given, and keeps a log of what it was asked.</summary>
internal sealed class FakeVideoProvider(string name, List<string> asked) : VideoAdProvider
{
    public bool Ready { get; set; } = true;

    /// <summary>What the network reports for each play, in order.</summary>
    public bool[] Reports { get; set; } = [true];

    public int Plays { get; private set; }

    public int Requests { get; private set; }

    public override string GetProviderName() => name;

    public override bool IsAdAvailable(VideoPlacementID videoPlacementID)
    {
        asked.Add("available " + name);
        return Ready;
    }

    /// <summary>The placements asked to load, in order.</summary>
    public List<VideoPlacementID> Requested { get; } = [];

    public override void RequestAd(VideoPlacementID videoPlacementID)
    {
        Requests++;
        Requested.Add(videoPlacementID);
    }

    public override void PlayVideo(VideoPlacementID videoPlacementID, Action<bool> onFinished)
    {
        asked.Add("play " + name);
        Plays++;
        OnFinished = onFinished;
        foreach (var report in Reports)
        {
            Finish(report);
        }
    }

    public FakeVideoProvider WithPriority(int value)
    {
        m_Priority = value;
        return this;
    }
}
