/*
 * Checks that Fonts.Prefer decides which family draws characters the main face lacks, skipping
 * families that aren't installed. The list is static, so Dispose empties it.
 */
namespace Tornaby.Engine.Tests.Typesetting;

[Collection("World")]
public sealed class FontPreferenceTests : IDisposable
{
    public void Dispose() => Fonts.Prefer([]);

    [Fact]
    public void APreferredFamily_DrawsWhatTheMainFaceLacks_AndAMissingOneIsSkipped()
    {
        Fonts.Prefer(["No Such Family", "Noto Sans Arabic"]);
        // U+FEE3 is an Arabic presentation form, the initial meem.
        Assert.Equal("Noto Sans Arabic", Fonts.For('\uFEE3', isBold: true).FamilyName);
        Assert.Equal(Fonts.Get(true).FamilyName, Fonts.For('a', isBold: true).FamilyName);

        Fonts.Prefer(["Noto Naskh Arabic"]);
        Assert.Equal("Noto Naskh Arabic", Fonts.For('\uFEE3', isBold: true).FamilyName);
        // A Chinese character still finds a face with only an Arabic family preferred.
        Assert.True(Fonts.CanDraw("\u4E2D"));
    }
}
