using Tornaby.Engine.Rendering;

namespace Tornaby.Client.GameData.Profile;

/// <summary>One card of a hero as the screens show it: held, level, what the next level asks, and its pictures.</summary>
public readonly record struct GeneralCardInfo(int collectedCount, int lvl, int cardsForNextLvl, Sprite? icon, Sprite? damageIcon, int goldForNextLVL, int needheroLVL);
