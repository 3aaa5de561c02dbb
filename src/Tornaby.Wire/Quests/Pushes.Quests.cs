/*
 * Names the quest pushes; both carry the whole book as questInfo.
 */
namespace Tornaby.Wire;

public static partial class Pushes
{
    public const string QuestUpdate = "questUpdate";
    public const string OnBoostAdded = "onBoostAdded";
}
