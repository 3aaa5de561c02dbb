using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI;

/// <summary>One graphic under the pointer. <see cref="Depth"/> 0 is the topmost.</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, int Depth)
{
    public SceneObject Object => Graphic.Object;

    public string Tag => Graphic.Object.Tag;
}
