using Tornaby.Engine;

namespace Tornaby.Client.Menus;

/// <summary>Prints the application's version into the text on its own object.</summary>
public sealed class MenuVersionPrinter : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<Text>() is { } text)
        {
            text.Value = "V : " + StartScreen.Version;
        }
    }
}
