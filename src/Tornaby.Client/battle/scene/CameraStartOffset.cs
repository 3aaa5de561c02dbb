using System.Numerics;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle;

/// <summary>On a screen with a notch the camera starts a little lower, so the heroes clear the cut-out.</summary>
public sealed class CameraStartOffset : Behaviour
{
    public float YOffset = -1.4f;

    /// <summary>Moves the camera before the shake reads its rest position at start.</summary>
    protected override void Awake()
    {
        if (Constants.IsNotchScreen)
        {
            Transform.LocalPosition += new Vector2(0f, YOffset);
        }
    }
}
