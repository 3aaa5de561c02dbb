namespace Tornaby.Client.Models;

/// <summary>The server's answer to the time check: device seconds minus server seconds.</summary>
public sealed class TimeDifModel
{
    public long timeDif;
}
