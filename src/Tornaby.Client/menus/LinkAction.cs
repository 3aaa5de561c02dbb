namespace Tornaby.Client.Menus;

/// <summary>What a deep link asks for.</summary>
public enum LinkActionType { Replay = 0, Clan = 1 }

/// <summary>A deep link's action: a replay or a clan, by id.</summary>
public sealed record LinkAction(LinkActionType ActionType, string Id);
