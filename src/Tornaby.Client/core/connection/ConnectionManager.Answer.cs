using System.Text;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Connection;

public sealed partial class ConnectionManager
{
    /// <summary>The "loggedin" answer, on the game thread: refused, a known device, or signed in.</summary>
    public void OnLoggedIn(JSONObject? data)
    {
        CancelInvoke();
        var answer = data ?? JSONObject.CreateObject();
        if (answer.HasField("error"))
        {
            if (socketComponent is not null)
            {
                socketComponent.HasLoginError = true;
            }

            ServerLink.Post(() => HandleError(answer));
        }
        else if (answer.HasField("PlayerDIDExists"))
        {
            ServerLink.Post(() => HandleDidExist(answer));
        }
        else
        {
            ServerLink.Post(() => MT_OnLoggedIn(answer));
        }
    }

    /// <summary>The server refused the sign-in: the link closes and the box stays; its button quits or opens the given page.</summary>
    public void HandleError(JSONObject data)
    {
        RetryConnect();
        var link = ErrorLink(data);
        Action action = link is null
            ? () => Platform.Quit()
            : () =>
            {
                SafeLink.Open(link);
                Constants.IsDisconnected = true;
                Scenes.Load("ConnectionScreen");
            };
        Box.ShowMessage(Texts.Get("ERROR"), ErrorText(data), Texts.Get("KEY_DONE_OK"), "", false, null, null, action, cantCancel: true);
    }

    /// <summary>The refusal's text in the player's language, with the version and public id to quote to support.</summary>
    public static string ErrorText(JSONObject data)
    {
        if (data.GetField("errorMsg") is { } messages)
        {
            return ByLanguage(messages) + "\n [" + StartScreen.Version + "] - [" + Preferences.Default.GetString("HID") + "]";
        }

        var error = data.GetField("error");
        return (error?.AsString ?? error?.Print() ?? "") + " [v:" + StartScreen.Version + "]";
    }

    /// <summary>The page the refusal sends the player to, with the edition appended; null when there is none.</summary>
    public static string? ErrorLink(JSONObject data)
    {
        if (data.GetField("link") is not { } field)
        {
            return null;
        }

        var link = field.IsArray ? ByLanguage(field) : field.AsString ?? "";
        if (link.Length == 0)
        {
            return null;
        }

        var separator = link.Contains('?') ? "&market=" : "?market=";
        return link + separator + Uri.EscapeDataString(Constants.store.ToString().ToLowerInvariant());
    }

    // The entry of the player's language, else English; a shorter list gives its first entry or nothing.
    private static string ByLanguage(JSONObject texts)
    {
        if (!texts.IsArray)
        {
            return texts.AsString ?? "";
        }

        var index = (int)Constants.language;
        var pick = index < texts.Count ? index : texts.Count > 1 ? 1 : 0;
        return texts.Count == 0 ? "" : texts[pick].AsString ?? "";
    }

    /// <summary>The device already has an account: offer it back, or make a new one.</summary>
    public void HandleDidExist(JSONObject data)
    {
        // The name goes in before the line is prepared, so a right-to-left line keeps it in place.
        var message = Texts.Prepare(new StringBuilder(Texts.Raw("KEY_RETRIEVE_ACC_DESC_TUT")).Replace("{0}", data.GetString("name")).ToString());
        Box.ShowMessage(
            Texts.Get("KEY_RETRIEVE_ACC"),
            message,
            Texts.Get("KEY_DONE_OK"),
            "",
            false,
            null,
            null,
            () => LoadAcc(data),
            cantCancel: true,
            secButtonCB: () => Register(checkPlayerExists: false),
            secButtonInfo: Texts.Get("KEY_CANCEL_NO"),
            secButtonRed: true);
    }

    public void LoadAcc(JSONObject data) => Constants.LoadAcc(data);
}
