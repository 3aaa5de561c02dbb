using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    public int tournamentWinLimit = 12;
    public int deathDraftTournamentWinLimit = 9;
    public int tournamentLooseLimit = 3;
    public int tournamentShowButtonXp;
    public int tournamentEnterButtonXp;

    /// <summary>Death-draft levels (same order as the friendly levels): forced on heroes not collected, a cap on the rest.</summary>
    public int[] fixDeathDraftLevels = [3, 3, 2, 1];
    public int[] clampDeathDraftLevels = [5, 5, 3, 2];

    public JSONObject GetTournamentConfig() => Document(ConfigNames.TournamentConfig);

    public void PopulateTournamentConfig()
    {
        var document = GetTournamentConfig();
        if (!document.IsObject || document.Count == 0)
        {
            return;
        }

        tournamentWinLimit = Numbers.Int(document, "tournamentWinLimit", tournamentWinLimit);
        deathDraftTournamentWinLimit = Numbers.Int(document, "deathDraftTournamentWinLimit", deathDraftTournamentWinLimit);
        tournamentLooseLimit = Numbers.Int(document, "tournamentLooseLimit", tournamentLooseLimit);
        tournamentShowButtonXp = Numbers.Int(document, "tournamentShowButtonXp", tournamentShowButtonXp);
        tournamentEnterButtonXp = Numbers.Int(document, "tournamentEnterButtonXp", tournamentEnterButtonXp);
    }

    /// <summary>Wins a tournament allows: the death-draft limit in that mode, the general one otherwise.</summary>
    public int GetTournamentWinLimit(bool deathDraft) => deathDraft ? deathDraftTournamentWinLimit : tournamentWinLimit;
}
