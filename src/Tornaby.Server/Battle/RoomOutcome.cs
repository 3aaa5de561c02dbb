namespace Tornaby.Server.Battle;

/// <summary>How a battle ended, from the master's side: 1 it won, −1 it lost, 0 a draw.</summary>
public sealed record RoomOutcome(int MasterWin, RoomEnd End, int LoserSeat, int MasterScore, int OtherScore, int Turns)
{
    /// <summary>The win state of a seat: the master's, or its opposite.</summary>
    public int WinOf(int seat) => seat == 0 ? MasterWin : -MasterWin;
}
