using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine;

namespace Tornaby.Client.Battle.Hud;

/// <summary>A card's record of the block on one hero: marked while blocked, with its overlay once shown.</summary>
public sealed class CardBlock
{
    public bool Marked { get; set; }

    public CardOverlay? Overlay { get; set; }

    public AE_DisableAbility? Effect { get; set; }

    public Routine? Routine { get; set; }

    public void Clear()
    {
        Marked = false;
        Overlay = null;
        Effect = null;
    }
}
