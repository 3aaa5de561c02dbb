namespace Tornaby.Client.GameData.Profile;

/// <summary>One chest slot as the server reported it; <see cref="hasValue"/> false is the empty record.</summary>
public struct Chest
{
    public bool hasValue;
    public ChestType type;

    /// <summary>Seconds to unlock; for an unlocking chest counted from <see cref="recivedTime"/>.</summary>
    public int timeToUnlock;
    public ChestState chestState;

    /// <summary>Local receipt time, set only for a chest that arrived unlocking.</summary>
    public DateTimeOffset recivedTime;
    public int slot;
    public int arenaIndex;

    /// <summary>Active unlock-speed factor, 0 when none.</summary>
    public float boostRate;

    public override readonly string ToString() =>
        $"{hasValue} , {type} , {timeToUnlock} , {chestState} , {recivedTime:O} , {slot} , {arenaIndex} , {boostRate.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
}
