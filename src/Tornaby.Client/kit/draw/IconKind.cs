namespace Tornaby.Client.Kit.Draw;

/// <summary>The kit's drawn icons. Each shows what it does; none is a letter.</summary>
public enum IconKind { Close, Back, Globe, Support, Coin, Gem, Hourglass, Info, Plus, Check, Battle, Trophy, Shield, Quest, Rent, ClanWar, Chest, Play }
