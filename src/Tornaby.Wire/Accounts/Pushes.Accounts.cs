/*
 * Names the account answers; sign-in, sign-up and refusals share "loggedin".
 */
namespace Tornaby.Wire;

public static partial class Pushes
{
    public const string LoggedIn = "loggedin";
    public const string ChangeNameConfirm = "changenameconfirm";
}
