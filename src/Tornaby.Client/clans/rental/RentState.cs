/*
 * Tells a hero on offer from one lent out; RentalAutomation.Lent returns these numbers.
 */
namespace Tornaby.Client.Clans.Rental;

public enum RentState
{
    ForRent = 0,
    InRent = 1,
}
