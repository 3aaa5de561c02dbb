using System.Globalization;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Menus.Widgets.Motion;

/// <summary>On entering its state, sets an integer parameter to a random value from the range (upper bound left out).</summary>
public sealed class RandomIntegerParameterSeter : StateBehaviour
{
    public string IntegerName { get; set; } = "";

    public int MinRange { get; set; }

    public int MaxRange { get; set; } = 1;

    protected internal override void OnStateEnter(Animator animator)
    {
        var value = CosmeticRandom.Range(MinRange, MaxRange);
        animator.SetInteger(IntegerName, value);
        Log.Info($"{IntegerName} = {value.ToString(CultureInfo.InvariantCulture)}");
    }
}
