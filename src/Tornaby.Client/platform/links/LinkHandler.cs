using System.Text.RegularExpressions;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Links;

/// <summary>
/// Links that open the game: a shared replay ("/replay/?id=…") or clan ("/clan/?id=…") becomes an action
/// for the main menu, or waits until there is a main menu to take it.
/// </summary>
public static partial class LinkHandler
{
    /// <summary>An action that arrived while nobody listened; a later link replaces it.</summary>
    public static LinkAction? PendingAction { get; private set; }

    public static event Action<LinkAction>? OnActionRecieved;

    public static void OnLinkOpened(string link)
    {
        try
        {
            var uri = new Uri(link, UriKind.Absolute);
            Log.Info("deep link " + uri.Host + " " + uri.AbsolutePath);
            if (string.Equals(uri.LocalPath, "/replay/", StringComparison.OrdinalIgnoreCase))
            {
                if (GetValueByKey(uri, "id") is { Length: > 0 } replay)
                {
                    RaiseAction(new LinkAction(LinkActionType.Replay, replay));
                }
            }
            else if (string.Equals(uri.LocalPath, "/clan/", StringComparison.OrdinalIgnoreCase)
                && GetValueByKey(uri, "id") is { Length: > 0 } clan && ClanId().IsMatch(clan))
            {
                RaiseAction(new LinkAction(LinkActionType.Clan, clan));
            }
        }
        catch (UriFormatException e)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Could not parse:{0}  {1}", link, e.Message));
        }
    }

    /// <summary>The value of a query key matched whole: "?clanid=1&amp;id=2" gives 2 for "id".</summary>
    public static string? GetValueByKey(Uri uri, string key)
    {
        var query = uri.Query.TrimStart('?');
        foreach (var pair in query.Split('&'))
        {
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0 && pair[..equals] == key)
            {
                return Uri.UnescapeDataString(pair[(equals + 1)..]);
            }
        }

        return null;
    }

    public static void RaiseAction(LinkAction linkAction)
    {
        if (OnActionRecieved is { } listeners)
        {
            listeners(linkAction);
        }
        else
        {
            PendingAction = linkAction;
        }
    }

    public static void ConsumePendingAction() => PendingAction = null;

    [GeneratedRegex("^[0-9a-f]{24}$")]
    private static partial Regex ClanId();
}
