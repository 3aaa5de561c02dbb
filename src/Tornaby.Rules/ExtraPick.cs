namespace Tornaby.Rules;

/// <summary>The gem price of one more card from an opened chest: it grows with every card already taken.</summary>
public static class ExtraPick
{
    public static int Price(int costMultiplier, int picks, int bought) => costMultiplier * (picks + 1 + bought);
}
