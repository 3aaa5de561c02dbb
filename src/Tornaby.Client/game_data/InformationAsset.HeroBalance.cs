using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    private readonly Dictionary<UnitName, JSONObject> balances = [];

    /// <summary>Mana a side receives when its turn n begins, at entry n − 1.</summary>
    public int[] manaPerTurn = [];

    /// <summary>Hit points of the first scripted tutorial battle's heroes, then of the later ones.</summary>
    public int[] step1TutorialHP = [];
    public int[] step2TutorialHP = [];

    /// <summary>The "lastModified" of the balance document last parsed; empty when it had none.</summary>
    public string HeroBalanceInfoLastModified { get; private set; } = "";

    public JSONObject GetHeroBalanceInfo() => Document(ConfigNames.HeroBalanceInfo);

    public void PopulateHeroBalanceInfo()
    {
        var document = GetHeroBalanceInfo();
        if (document.IsNull)
        {
            return;
        }

        HeroBalanceInfoLastModified = document["lastModified"]?.ValueText ?? "";
        if (!document.IsObject || document.Count == 0)
        {
            return;
        }

        foreach (var hero in Enum.GetValues<UnitName>())
        {
            if (document[hero.ToString()] is { IsObject: true } record)
            {
                balances[hero] = record;
            }
        }

        manaPerTurn = document.HasField("ManaPerTurn") ? Numbers.Ints(document["ManaPerTurn"]) : manaPerTurn;
        step1TutorialHP = document.HasField("step1TutorialHP") ? Numbers.Ints(document["step1TutorialHP"]) : step1TutorialHP;
        step2TutorialHP = document.HasField("step2TutorialHPNew") ? Numbers.Ints(document["step2TutorialHPNew"]) : step2TutorialHP;
    }

    /// <summary>
    /// A hero's balance record, read afresh into the hero's own record type; an empty record when no
    /// document has given the hero one.
    /// </summary>
    public T GetBalance<T>(UnitName hero)
        where T : BalanceRecord, new() =>
        balances.TryGetValue(hero, out var record) ? JsonRecords.Read<T>(record) ?? new T() : new T();

    /// <summary>The head of a hero's record: hit points, mana costs and rage share.</summary>
    public BalanceRecord GetBalanceHead(UnitName hero) => GetBalance<BalanceRecord>(hero);

    /// <summary>Whether the balance data holds a record for the hero.</summary>
    public bool HasBalance(UnitName hero) => balances.ContainsKey(hero);
}
