using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    private JSONObject? passDocument;
    private BattlePassConfig? passConfig;

    /// <summary>The season's configuration, parsed once per document; none when no season is configured.</summary>
    public BattlePassConfig? BattlePassConfig
    {
        get
        {
            var document = GetBattlePassConfig();
            if (!ReferenceEquals(document, passDocument))
            {
                (passDocument, passConfig) = (document, document is { IsObject: true } ? Tornaby.Client.BattlePassConfig.FromJson(document) : null);
            }

            return passConfig;
        }
    }
}
