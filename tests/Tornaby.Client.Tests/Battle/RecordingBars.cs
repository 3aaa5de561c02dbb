/*
 * Notes the calls made to a side's bars as short lines of text, added to one list in call order
 * for a test to compare. Numbers go through an invariant-culture formatter, so 0.5 reads the same
 * on a machine whose culture writes a comma.
 */
using System.Globalization;
using Tornaby.Client.Battle;

namespace Tornaby.Client.Tests.Battle;

/// <summary>Writes down what a side asked its bars to show, with the delays.</summary>
internal sealed class RecordingBars : ISideBars
{
    public List<string> Calls { get; } = [];

    public void ShowMana(int mana, int maxMana, bool allMana, float delay, float lerpTime) => Calls.Add(Say($"mana {mana}"));

    public void ShowRage(float fraction, float delay, bool isEmpty, bool nextPreview, Tornaby.Engine.Particles.ParticleSystem? psys = null) => Calls.Add(Say($"rage {fraction} after {delay:0.##}"));

    public void ShowRagePreview(float fraction, float delay, bool isEmpty) => Calls.Add(Say($"preview {fraction} after {delay:0.##}"));

    public void SetPreviewEmpty() => Calls.Add("preview empty");

    private static string Say(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
