namespace Tornaby.Client.Models;

public enum RentState
{
    ForRent = 0,
    InRent = 1,
}
