using System.Text.Json.Nodes;

namespace Tornaby.Server.Accounts;

/// <summary>
/// Sign-in refusals as the client shows them: one text per language in the languages' value order
/// (Persian first, English second); languages without their own text read the English one.
/// </summary>
public static class LoginErrors
{
    private const int Languages = 12;

    public static JsonObject UnknownAccount() => Refusal(
        "unknown account",
        "This account is not known to the server. Reinstall the game or contact support.",
        "سرور این حساب را نمی‌شناسد. بازی را دوباره نصب کنید یا با پشتیبانی تماس بگیرید.");

    private static JsonObject Refusal(string reason, string english, string persian)
    {
        var texts = new JsonArray(persian);
        for (var language = 1; language < Languages; language++)
        {
            texts.Add(english);
        }

        return new JsonObject { ["error"] = reason, ["errorMsg"] = texts };
    }
}
