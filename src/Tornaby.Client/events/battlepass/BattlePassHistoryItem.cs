/*
 * Holds one season parsed by BattlePassHistory.FromJson; battlePassId is what a claim sends back
 * when hasClaimableRewards says something is left.
 */
namespace Tornaby.Client;

/// <summary>One past season as the history lists it.</summary>
public sealed class BattlePassHistoryItem
{
    public string? battlePassId;
    public string? buttonImageUrl;
    public string? frontImageUrl;
    public string? seasonColor;
    public string? bgTopColor;
    public string? bgMidColor;
    public string? bgBotColor;
    public string? name;
    public string? text;
    public bool hasClaimableRewards;
}
