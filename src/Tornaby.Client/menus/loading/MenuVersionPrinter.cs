using Tornaby.Client.Core;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Loading;

/// <summary>
/// Prints the application's version into the text on its own object, through the formatter like every
/// text of the system: in Persian and Arabic it takes their digits and reads from the right.
/// </summary>
public sealed class MenuVersionPrinter : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<Text>() is { } text)
        {
            text.Value = Label(StartScreen.Version);
        }
    }

    /// <summary>The label's text for a version in the interface language.</summary>
    public static string Label(string version) => Constants.FormatString("V : " + version);
}
