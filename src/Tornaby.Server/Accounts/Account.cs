namespace Tornaby.Server.Accounts;

/// <summary>
/// One stored account. <see cref="Uid"/> is the secret the device signs in with; <see cref="Hid"/> is the
/// public id players see. <see cref="Tutorial"/> counts in halves of the client's steps; negative means done.
/// </summary>
public sealed record Account(string Uid, string Hid, string Did, string Name, int Tutorial, string Profile)
{
    public override string ToString() => $"account {Hid}";
}
