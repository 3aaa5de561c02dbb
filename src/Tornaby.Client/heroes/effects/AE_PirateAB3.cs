using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Every ability of its holder costs one mana more.</summary>
public sealed class AE_PirateAB3(int effectTimeLeft, Actor? pirateActor, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public Actor? PirateActor = pirateActor;

    public override AEnum Kind => AEnum.AE_PirateAB3;

    protected override void WriteFields(JSONObject json)
    {
        WriteHero(json, "ECauser", PirateActor);
    }
}
