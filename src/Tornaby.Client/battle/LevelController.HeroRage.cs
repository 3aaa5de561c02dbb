using Tornaby.Client.Heroes;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    /// <summary>A hero's ability fills or drains a side's rage bar.</summary>
    void IBattleField.ChargeRage(bool mine, float amount, float delay, bool isEmpty, Tornaby.Engine.Particles.ParticleSystem? psys)
    {
        if (mine)
        {
            PlayerSide.ChargeRage(amount, delay, isEmpty, psys);
        }
        else
        {
            EnemySide.ChargeRage(amount, delay, isEmpty, psys);
        }
    }
}
