/*
 * Names the two shapes between which ScreenOrientationHelper turns the screen.
 */
namespace Tornaby.Client.Core.Device;

public enum ScreenOrientation
{
    Portrait,
    LandscapeLeft,
}
