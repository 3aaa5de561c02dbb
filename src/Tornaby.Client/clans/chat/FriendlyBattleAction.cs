namespace Tornaby.Client.Models;

public enum FriendlyBattleAction
{
    Req = 0,
    Accept = 1,
    Cancel = 2,
}
