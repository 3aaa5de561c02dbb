using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Tests.Heroes;

/// <summary>An effect of any kind with nothing of its own, to see which slots survive what.</summary>
internal sealed class HeldEffect(AEnum kind, int turns = 2) : AbilityEffect(turns, 1)
{
    public override AEnum Kind => kind;
}
