using System.Collections;
using Tornaby.Client.Core;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tutorial.Hints;

/// <summary>
/// A hint label: while the tutorial runs it shows the hint its step chose; afterwards a new hint for its
/// location every few seconds, starting afresh each time it is shown.
/// </summary>
public sealed class SmartHintUI : Behaviour
{
    public const string TutorialHintPrefix = "TUT_HINT_";
    public const int TutorialHints = 10;

    private Routine? rotationRoutine;

    public SmartHintsManager.HintLocation manualHintLocation = SmartHintsManager.HintLocation.SplashScreen;

    public Text? hintText;

    /// <summary>The location that suits the scene change under way: a battle's end, the way into one, or elsewhere.</summary>
    public static SmartHintsManager.HintLocation GetHintLocation_DifferentLoadings()
    {
        var next = Constants.NextScene;
        if (next == "MainMenu" && Constants.LastScene.Contains("Arena", StringComparison.Ordinal))
        {
            return Constants.battleType switch
            {
                GameData.BattleType.ClanWar => SmartHintsManager.HintLocation.ClanwarMatch,
                GameData.BattleType.Tournament => SmartHintsManager.HintLocation.TournamentMatch,
                _ => SmartHintsManager.HintLocation.NormalMatch,
            };
        }

        if (next.Contains("Arena", StringComparison.Ordinal))
        {
            return Constants.battleType switch
            {
                GameData.BattleType.ClanWar => SmartHintsManager.HintLocation.ClanwarMatchMake,
                GameData.BattleType.Tournament => SmartHintsManager.HintLocation.TournamentMatchMake,
                _ => SmartHintsManager.HintLocation.NormalMatchMake,
            };
        }

        return SmartHintsManager.HintLocation.SplashScreen;
    }

    public void ShowSmartHint()
    {
        StopRoutine(rotationRoutine);
        rotationRoutine = null;
        if (Constants.isTutorial)
        {
            // The tutorial's hints come from the built-in hint table; a language without a list shows none.
            var index = Math.Clamp(Preferences.Default.GetInt(TutorialController.HintIndexKey, 0), 0, TutorialHints - 1);
            var hints = GameData.InformationAsset.Instance.GetTutLoadingScreenHints();
            hintText?.Value = hints.TryGetValue(Constants.language, out var texts) && index < texts.Length ? Constants.FormatString(texts[index]) : "";
            return;
        }

        rotationRoutine = StartRoutine(GetSmartHintIE(manualHintLocation, SmartHintsManager.GetHintInterval()));
    }

    public IEnumerator GetSmartHintIE(SmartHintsManager.HintLocation location, float interval)
    {
        while (true)
        {
            var key = SmartHintsManager.GetKey_SmartHint(location);
            if (hintText is not null && key.Length > 0)
            {
                hintText.Value = Constants.FormatString(TC.GetSmartHint(key));
            }

            yield return Wait.Seconds(interval);
        }
    }

    protected override void Start() => ShowSmartHint();

    // Added before its label is handed over, the label starts showing at its first frame.
    protected override void OnEnable()
    {
        if (hintText is not null)
        {
            ShowSmartHint();
        }
    }

    protected override void OnDisable()
    {
        StopRoutine(rotationRoutine);
        rotationRoutine = null;
    }
}
