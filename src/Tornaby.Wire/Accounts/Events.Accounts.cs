/*
 * Adds the account requests' wire names to the shared event constants.
 */
namespace Tornaby.Wire;

public static partial class Events
{
    public const string SignIn = "signin";
    public const string SignUp = "signup";
    public const string ChangeName = "changename";
}
