namespace Tornaby.Client.Analytics.Services;

/// <summary>Where the attribution service is reached in the EU editions, from the shop configuration.</summary>
public sealed class AppsFlyerRouting
{
    public bool routingEnabled;
    public string routingHostPrefix = "";
    public string routingHostName = "";
}
