using System.Collections;
using System.Globalization;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.PastWars.Screens;

/// <summary>
/// The head of the past wars: the clan's name and badge over four numbers of the war in view (the clan's war
/// trophies, the trophies the war gained, its fighters and its collected cards), which count to each new war's.
/// </summary>
public sealed class ClanPastWarsStats : Behaviour
{
    public const float Width = 560f;

    /// <summary>Seconds a change of the numbers takes.</summary>
    public float changeDuration { get; set; } = 0.5f;

    public Text clanNameText { get; private set; } = null!;

    public Image clanIcon { get; private set; } = null!;

    /// <summary>War trophies, gained trophies, participants, collected cards.</summary>
    public Text[] numberTexts { get; private set; } = [];

    public int[] shownValues { get; } = new int[4];

    public DateTime startTime { get; private set; }

    private Routine? change;

    public static ClanPastWarsStats Build()
    {
        var numbers = new Text[4];
        var rows = new[]
        {
            Line(Ui.Picture("leaderboards/clan-trophy", 52, 52), "KEY_PAST_WARS_TROPHIES", out numbers[0]),
            Line(Ui.Picture("leaderboards/clan-trophy", 52, 52), "KEY_PAST_WARS_GAINED", out numbers[1]),
            Line(Ui.Icon(IconKind.ClanWar, 52), "KEY_ClanWar_Participants", out numbers[2]),
            Line(Ui.Picture("chests/card-back", 40, 54), "KEY_ClanWar_CardsCollected", out numbers[3]),
        };
        var head = Ui.Row(Ui.Picture("menu/clan-badge-empty", 96, 96).Ref(out var badge), Ui.Text(out var name, Theme.Type.Title).Fitted(Width - 130))
            .Spaced(Theme.Space.Gap).Named("PastWarsClan");
        name.RichText = false;
        var node = Ui.Column([head, .. rows]).Spaced(Theme.Space.Gap).Named("PastWarsStats").Width(Width);
        var stats = node.AddComponent<ClanPastWarsStats>();
        stats.clanNameText = name;
        stats.clanIcon = badge.GetComponent<Image>()!;
        stats.numberTexts = numbers;
        stats.clanIcon.Object.SetActive(false);
        stats.Write(stats.shownValues);
        return stats;
    }

    /// <summary>Shows a war's numbers: the name and badge at once, the numbers counting there from what they show.</summary>
    public void NewWarData(string clanName, int clanWarTrophy, int gainedTrophy, int participants, int collectedCards, Sprite? icon)
    {
        if (change is not null)
        {
            StopRoutine(change);
        }

        change = StartRoutine(Change(clanName, [clanWarTrophy, gainedTrophy, participants, collectedCards], icon));
    }

    /// <summary>Gained trophies read with a plus before a gain; a loss and none as they are.</summary>
    public static string ClanWarGainCupFormat(int gained) => gained > 0 ? "+" + gained.ToString(CultureInfo.InvariantCulture) : gained.ToString(CultureInfo.InvariantCulture);

    private IEnumerator Change(string clanName, int[] targets, Sprite? icon)
    {
        clanIcon.Sprite = icon;
        clanIcon.Object.SetActive(icon is not null);
        clanNameText.Value = Constants.FormatInputString(clanName);
        startTime = Clock.Now;
        double elapsed;
        while ((elapsed = (Clock.Now - startTime).TotalSeconds) < changeDuration)
        {
            var t = elapsed / changeDuration;
            for (var i = 0; i < shownValues.Length; i++)
            {
                shownValues[i] = (int)Math.Round(shownValues[i] + (t * (targets[i] - shownValues[i])), MidpointRounding.ToEven);
            }

            Write(shownValues);
            yield return null;
        }

        targets.CopyTo(shownValues, 0);
        Write(shownValues);
        change = null;
    }

    private void Write(int[] values)
    {
        numberTexts[0].Value = Constants.FormatString(values[0].ToString(CultureInfo.InvariantCulture), LTR: true);
        numberTexts[1].Value = Constants.FormatString(ClanWarGainCupFormat(values[1]), LTR: true);
        numberTexts[2].Value = Constants.FormatString(values[2].ToString(CultureInfo.InvariantCulture), LTR: true);
        numberTexts[3].Value = Constants.FormatString(values[3].ToString(CultureInfo.InvariantCulture), LTR: true);
    }

    // The number under its name, so the longest names of every language keep their room.
    private static SceneObject Line(SceneObject icon, string key, out Text number) =>
        Ui.Card(Tone.Slate, Ui.Row(icon, Ui.Column(Ui.Text(out _, Theme.Type.Small, Texts.Get(key)).Fitted(Width - 140), Ui.Text(out number, Theme.Type.Body).Fitted(Width - 140))
            .Spaced(0)).Spaced(Theme.Space.Gap)).Width(Width);
}
