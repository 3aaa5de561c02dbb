namespace Tornaby.Rules.Tests;

public class ChestBoostTests
{
    [Theory]
    [InlineData(3600, 2f, 1800)]
    [InlineData(3601, 2f, 1801)] // rounded up: never ready before the boost says
    [InlineData(100, 3f, 34)]
    [InlineData(0, 2f, 0)]
    public void A_chest_not_yet_unlocking_has_its_time_divided(double seconds, float rate, double expected) =>
        Assert.Equal(expected, ChestBoost.Divided(seconds, rate));

    [Theory]
    [InlineData(3600, 3600, 2f, 1800)] // unboosted: as dividing
    [InlineData(1800, 3600, 2f, 0)] // already halved: a second halving saves the half of the whole time again
    [InlineData(1800, 3600, 4f, 0)] // saves more than is left: ready, not below nothing
    [InlineData(3600, 3600.9, 7f, 515)] // the type's time counts in whole seconds, the boosted time rounded up
    public void An_unlocking_chest_loses_what_the_boost_saves_on_its_whole_time(double seconds, double full, float rate, double expected) =>
        Assert.Equal(expected, ChestBoost.Unlocking(seconds, full, rate));
}
