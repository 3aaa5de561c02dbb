using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Davood's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class DavoodInfo : BalanceRecord
{
    public float fst_basedamage;
    public float[] fst_cocktalePercents = [];
    public float[] fst_geranadePercents = [];
    public float sec_basedamage;
    public float[] sec_dynamitePercents = [];
    public int sec_DynamiteEffectTime;
    public float Special_basedamage;
}
