namespace Tornaby.Client.Menus.Pages;

/// <summary>Icons of the menu's pages: the banner categories, chests, and copying.</summary>
public enum PageIconKind { Battle, Trophy, Shield, Quest, Rent, ClanWar, Chest, Copy }
