using Tornaby.Client.Core;

namespace Tornaby.Client;

public static partial class Constants
{
    public static RentStatConfig rentStatConfig = new();

    public static RentStatConfig RentStatConfig => rentStatConfig;

    public static bool IsDirectBuyAvailable() => isDirectBuyAvailable || store == Store.Sibapp;

    /// <summary>Web checkout exists on the EU editions only, whatever the server says elsewhere.</summary>
    public static bool IsXsollaBuyAvailable() => IsEUBuild() && isXsollaBuyAvailable;

    public static bool IsCurrencyToman()
    {
        if (IsEUBuild() || IsCNBuild())
        {
            return false;
        }

        return IsDirectBuyAvailable() || store is not (Store.Mena_AppStore or Store.GooglePlay);
    }

    public static float GetDollarPrice(float priceInToman) => MathF.Floor(priceInToman / 2465f);

    /// <summary>An enumeration value by its name, any case; a name that is no member fails.</summary>
    public static T ToEnum<T>(string value)
        where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);

    public static Engine.Rendering.Color ColorBuilder(float r, float g, float b, float a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Logs a diagnostic line when the build's level reaches <paramref name="level"/>.</summary>
    public static void Print(DebugLevel level, string text)
    {
        if (DEBUG(level))
        {
            Engine.Core.Log.Info(text);
        }
    }
}
