using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;

namespace Tornaby.Server.Skins;

/// <summary>
/// The sign-in answer's "availableSkins" (every skin of the catalogue is offered, the ones the player has not
/// yet been shown marked new) and the fragments paid for a skin already owned, by grade.
/// </summary>
public sealed class SkinsSection(GameDataCatalogue gameData) : ILoginSection
{
    private static readonly (string Grade, int Fragments)[] Duplicates = [("A", 10), ("B", 20), ("C", 30), ("X", 40)];

    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        var available = new JsonArray();
        if (gameData.Tree("SkinInfo")?["skins"] is JsonArray skins)
        {
            var order = 0;
            foreach (var skin in skins.OfType<JsonObject>())
            {
                available.Add(new JsonObject { ["skinID"] = skin["skinID"]?.GetValue<string>(), ["isNew"] = true, ["relativeTimeIn"] = order++ });
            }
        }

        answer["availableSkins"] = available;
        answer["duplicateSkinFragmentCounts"] = new JsonArray([.. Duplicates.Select(d => new JsonObject { ["skinType"] = d.Grade, ["skinFragments"] = d.Fragments })]);
    }
}
