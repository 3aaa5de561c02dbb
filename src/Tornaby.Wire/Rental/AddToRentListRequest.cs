namespace Tornaby.Wire;

/// <summary>"addToRentList": the heroes to advertise, one to three hero ids.</summary>
public sealed record AddToRentListRequest(int[] heroIds);
