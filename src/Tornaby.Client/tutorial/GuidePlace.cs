using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tutorial;

/// <summary>
/// Keeps a menu guide off what his page shows: in the lower left corner as a rule, but on the new-hero page,
/// where the new hero stands in that corner, smaller in the free room between the hero and Continue.
/// </summary>
public sealed class GuidePlace : Behaviour
{
    /// <summary>The guide's lower left corner in the new hero's page, in design units, and his size there.</summary>
    public static readonly Vector2 NewHeroCorner = new(700f, 20f);
    public const float NewHeroScale = 0.72f;

    public static readonly Vector2 Corner = new(20f, 20f);

    private bool? beside;

    public SceneObject? Body { get; set; }

    protected override void LateUpdate()
    {
        var newHero = MenuManager.Instance?.GetMenuState() == MenuState.NewHero;
        if (newHero == beside || Body is null)
        {
            return;
        }

        beside = newHero;
        var corner = newHero ? NewHeroCorner : Corner;
        Object.Pin(Spot.BottomLeft, corner.X, corner.Y);
        Body.Transform.LocalScale = new Vector2(newHero ? NewHeroScale : 1f);
    }
}
