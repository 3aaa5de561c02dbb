using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

/// <summary>
/// One skin of the catalogue, read by field name from the "SkinInfo" configuration; the store marks which
/// skins the player has. Members the catalogue adds beyond these stay in <see cref="extra"/> for the shop.
/// </summary>
public sealed class SkinInfo
{
    public int heroID;
    public string skinID = "";
    public string skinType = "";
    public int version;
    public string[] links = [];

    /// <summary>The skin's name per language, indexed by the language's value.</summary>
    public string[] names = [];
    public int price;
    public bool isAvailable;
    public bool isNew;
    public int relativeTimeIn;
    public string bgLink = "";

    /// <summary>HTML colour texts of the card's gradient (top, bottom), its border, and the pop-up's gradient (left, right).</summary>
    public string bgTopColor = "";
    public string bgBotColor = "";
    public string marginColor = "";
    public string popUpLeftColor = "";
    public string popUpRightColor = "";

    /// <summary>The shop pop-up's colours while it shows this skin's offer; none for the design's.</summary>
    public JSONObject? shopPopUpColorSettings;

    /// <summary>Not sold for gems nor tickets.</summary>
    public bool isExclusive;

    [System.Text.Json.Serialization.JsonIgnore]
    public JSONObject? extra;

    /// <summary>The name in a language (by its value); empty when the catalogue has none.</summary>
    public string NameIn(int language) => language >= 0 && language < names.Length ? names[language] : "";
}

/// <summary>A skin the player may use, from the sign-in answer's "availableSkins".</summary>
public sealed class AvailableSkin
{
    public string skinID = "";
    public bool isNew;
    public int relativeTimeIn;
}
