namespace Tornaby.Client.Core.Connection;

/// <summary>How far the start scene's connection has come.</summary>
public enum ConnectionState
{
    disconnected = 0,
    connected = 1,
    loggedIn = 2,
}
