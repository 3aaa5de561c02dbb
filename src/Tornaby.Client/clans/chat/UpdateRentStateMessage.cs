namespace Tornaby.Client.Clans.Chat;

/// <summary>The clan's count of borrowed heroes; applied to the clan, never listed.</summary>
public sealed class UpdateRentStateMessage : ClanMessage
{
    public int borrowCount;
}
