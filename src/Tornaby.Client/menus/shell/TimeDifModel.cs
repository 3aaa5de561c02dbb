namespace Tornaby.Client.Menus.Shell;

/// <summary>The server's answer to the time check: device seconds minus server seconds.</summary>
public sealed class TimeDifModel
{
    public long timeDif;
}
