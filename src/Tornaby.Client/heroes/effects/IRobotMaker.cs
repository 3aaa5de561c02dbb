namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero whose robot heals its holder on arrival and at each own turn start.</summary>
public interface IRobotMaker
{
    void DoHealOverTime(Actor owner, int actionID, bool atOnce);
}
