using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Widgets.Motion;

/// <summary>Keeps its element's world rotation fixed, whatever its parents do.</summary>
public sealed class RotationIgnore : Behaviour
{
    public float Rotation { get; set; }

    public bool Ignore { get; set; } = true;

    protected override void LateUpdate()
    {
        if (Ignore)
        {
            Transform.LocalRotation = Rotation - (Transform.ParentTransform?.Rotation ?? 0f);
        }
    }
}
