namespace Tornaby.Client.Models;

public enum DailyGemType
{
    Normal = 0,
    TimeLimited = 1,
}
