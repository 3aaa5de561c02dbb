using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes;

public partial class Actor
{
    /// <summary>Battle set-up, right after the battle creates the hero.</summary>
    public virtual void Init(int inlevel, int infst_level, int insec_level, int inspecial_level, int inNumber, bool isMyActor, UnitName inActorName)
    {
        SetUpNumbers(inlevel, infst_level, insec_level, inspecial_level, inActorName);
        orderIndex = inNumber;

        // The side comes before the health bar: its look and colour depend on it.
        isMine = isMyActor;
        View.Build(this);

        SubscribeTurns();
        isInit = true;
    }

    /// <summary>Menu set-up: numbers only, no side, bar or markers.</summary>
    public virtual void MenuInit(int inlevel, int infst_level, int insec_level, int inspecial_level, UnitName inActorName, bool partialInit, int inOrderIndex)
    {
        orderIndex = Math.Max(0, inOrderIndex);
        SetUpNumbers(inlevel, infst_level, insec_level, inspecial_level, inActorName);
        if (!partialInit)
        {
            View.BuildMenu(this);
        }

        isMenuInit = true;
    }

    /// <summary>Called once per hero after its side has been placed.</summary>
    public virtual void PostInit()
    {
    }

    /// <summary>Copies hit points, costs, rage share and the hero's tuning from its balance record.</summary>
    protected virtual void GetBalanceInfo() => Log.Warning($"{Name}: the hero reads no balance record");

    public void PublicGetBalanceInfo() => GetBalanceInfo();

    /// <summary>Copies the record's head; heroes call it from <see cref="GetBalanceInfo"/> with their own record.</summary>
    protected void CopyBalance(BalanceRecord record)
    {
        maxHitPoint = record.maxHitPoint;
        fst_ManaCost = record.fst_ManaCost;
        sec_ManaCost = record.sec_ManaCost;
        special_ManaCost = record.special_ManaCost;
        specialChargeRate = record.specialChargeRate;
    }

    private void SetUpNumbers(int inlevel, int infst_level, int insec_level, int inspecial_level, UnitName inActorName)
    {
        fst_Percent = Store.fst_Percent;
        sec_Percent = Store.sec_Percent;
        special_Percent = Store.special_Percent;
        health_Percent = Store.health_Percent;
        GetBalanceInfo();

        // A second set-up scales from the record again, not from an already scaled maximum.
        if (initialMaxHitPoint == -1f)
        {
            initialMaxHitPoint = maxHitPoint;
        }

        actorName = inActorName;
        level = inlevel;
        fst_level = infst_level;
        sec_level = insec_level;
        special_level = inspecial_level;
        maxHitPoint = BattleMath.Round(CalcDamageByLvl(initialMaxHitPoint, level, health_Percent));
        hitPoint = maxHitPoint;
    }
}
