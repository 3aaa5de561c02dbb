namespace Tornaby.Client.Core;

/// <summary>The kind of scene the client is in; decides what a lost link does.</summary>
public enum GameState
{
    ConnectionScreen = 0,
    LoadingScreen = 1,
    MainMenu = 2,
    Battle = 3,
}
