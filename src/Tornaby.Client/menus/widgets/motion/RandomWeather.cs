using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Menus.Widgets.Motion;

/// <summary>Picks the scene's weather once: the second look one time in three, the first otherwise.</summary>
public sealed class RandomWeather : Behaviour
{
    public SceneObject? Weather1 { get; set; }

    public SceneObject? Weather2 { get; set; }

    protected override void Start()
    {
        if (CosmeticRandom.Range(1, 4) == 1)
        {
            Weather2?.SetActive(true);
        }
        else
        {
            Weather1?.SetActive(true);
        }
    }
}
