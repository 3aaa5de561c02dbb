namespace Tornaby.Client;

public enum ScreenOrientation
{
    Portrait,
    LandscapeLeft,
}
