namespace Tornaby.Client.GameData;

/// <summary>Exchange rates of gems: gold per gem and seconds of waiting per gem, and the attribution currency.</summary>
public sealed class ConversionConstantConfig
{
    public int gemToGold = 20;
    public int gemToTime = 600;
    public int appsFlyerRialToDollar_Android = 1;
    public int appsFlyerRialToDollar_iOS = 1;
    public string appsFlyerRialIsoCode = "CAD";
    public string lastModified = "";
}
