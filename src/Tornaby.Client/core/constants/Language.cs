namespace Tornaby.Client.Core;

/// <summary>
/// The interface languages. The value is also the column of the language in every text table, so the
/// order is fixed; the language menu shows them in another order.
/// </summary>
public enum Language
{
    FA = 0,
    EN = 1,
    RU = 2,
    DE = 3,
    ES = 4,
    FR = 5,
    AR = 6,
    IT = 7,
    PL = 8,
    TR = 9,
    CNS = 10,
    CNT = 11,
}
