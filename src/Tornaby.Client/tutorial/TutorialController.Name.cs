using System.Collections;
using System.Globalization;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Wire;

namespace Tornaby.Client.Tutorial;

/// <summary>The tutorial's progress in the menu, and the name the player chooses at its end.</summary>
public sealed partial class TutorialController
{
    public const int MinNameLength = 4;
    public const int MaxNameLength = 10;

    /// <summary>Seconds the name button waits for the server's word before it may be pressed again.</summary>
    public const float NameAnswerSeconds = 8f;

    private string? sentName;
    private Routine? nameTimeout;

    /// <summary>The menu's bar of battles won: the last win fills in after a moment.</summary>
    public IEnumerator LerpTutProgressBar()
    {
        var bar = TutorialProgress.Show();
        var s = tutorialStatus * 0.5f;
        var start = (s - 1f) / BattlesCount;
        var end = s / BattlesCount;
        bar.Set(start, Count(s - 1f));
        yield return Wait.Seconds(0.6f);
        for (var elapsed = 0f; elapsed < 0.25f; elapsed += Time.DeltaTime)
        {
            bar.Set(start + ((end - start) * elapsed / 0.25f), Count(s - 1f));
            yield return null;
        }

        bar.Set(end, Count(s));
    }

    /// <summary>
    /// The name panel's button: a name of 4 to 10 allowed characters is sent, and the button waits for the
    /// server's word; a refusal or no word at all gives the button back.
    /// </summary>
    public void ChangeName()
    {
        if (NamePanel.Current is not { } panel)
        {
            return;
        }

        var name = panel.Field.Text.Trim();
        panel.Field.Text = name;
        var refusal = name.Length < MinNameLength ? "KEY_NAME_TOO_SHORT"
            : name.Length > MaxNameLength ? "KEY_NAME_TOO_LONG"
            : Utils.HasIllegalCharacter(name) ? "KEY_NAME_HAS_IRREGULAR_CHAR"
            : null;
        if (refusal is not null)
        {
            panel.Refuse(Texts.Get(refusal));
            return;
        }

        panel.Refuse("");

        if (socketComponent is null)
        {
            PageToast.Error("KEY_BATTLE_UNAVAILABLE");
            return;
        }

        sentName = name;
        panel.Submit.Interactable = false;
        socketComponent.Emit(Events.ChangeName, WirePayload.Of(new NameChange(name)));
        StopRoutine(nameTimeout);
        nameTimeout = StartRoutine(NameTimeout(panel));
    }

    /// <summary>"changenameconfirm": the name is the player's now, and the tutorial may end.</summary>
    public void ChangeNameConfirm(SocketIOEvent e)
    {
        if (e.data is { } data && data.HasField("ok") && !data.GetBool("ok"))
        {
            RefuseName();
            return;
        }

        var name = e.data?["username"]?.ValueText is { Length: > 0 } stored ? stored : sentName;
        if (name is null)
        {
            return;
        }

        StopRoutine(nameTimeout);
        PlayerProfile.playerName = name;
        changeNameSignal = true;
        Progression.Achievements.AchievementManager.CompleteAchievement(Progression.Achievements.AchievementType.CompleteTutorial);
    }

    private IEnumerator NameTimeout(NamePanel panel)
    {
        yield return Wait.Seconds(NameAnswerSeconds);
        if (!changeNameSignal && panel.Exists())
        {
            RefuseName();
        }
    }

    private void RefuseName()
    {
        sentName = null;
        StopRoutine(nameTimeout);
        if (NamePanel.Current is { } panel)
        {
            panel.Submit.Interactable = true;
            panel.Refuse(Texts.Get("KEY_NAME_NOT_TAKEN"));
            return;
        }

        PageToast.Error("KEY_NAME_NOT_TAKEN");
    }

    private static string Count(float battles) =>
        Constants.FormatString(((int)battles).ToString(CultureInfo.InvariantCulture) + "/" + BattlesCount.ToString(CultureInfo.InvariantCulture), LTR: true);
}
