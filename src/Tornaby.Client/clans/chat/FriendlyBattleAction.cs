/*
 * Lists the friendly-battle requests; SendClanBattleMessage sends the member's name, so renaming
 * one changes the message.
 */
namespace Tornaby.Client.Clans.Chat;

public enum FriendlyBattleAction
{
    Req = 0,
    Accept = 1,
    Cancel = 2,
}
