namespace Tornaby.Client.Heroes.Effects;

/// <summary>The vanguard that gives a taunt: it plays the blocks and keeps the taunt it gave.</summary>
public interface ITauntMaker
{
    AE_Taunt? TauntEffectRef { get; set; }

    void PlayTauntEffect(Actor owner);

    void CheckTauntIsActive(AE_Taunt taunt);
}
