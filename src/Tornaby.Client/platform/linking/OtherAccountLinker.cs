using Tornaby.Client.Core.Storage;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Linking;

/// <summary>
/// A linker other than Google's: dropping its link signs out of nothing, taking the account of its identity
/// drops a Google link, and it asks nothing by itself in the tutorial.
/// </summary>
public abstract class OtherAccountLinker : AccountLinker
{
    public override void DCLinkedAcc()
    {
        SetLinkStatus(false);
        SetupLinkButtonText();
    }

    public override void LoadAcc(JSONObject accData)
    {
        base.LoadAcc(accData);
        if (IsGoogleAccountLinked)
        {
            DisconnectGoogleLink();
        }
    }

    protected override void SetUp()
    {
        ListenForResult();
        PrepareButton();
    }

    /// <summary>Whether the account's saved flag marks this link.</summary>
    protected static bool SavedLinkStatus(string flag) => SaveSystem.GetInt(flag, 0) == 1;

    /// <summary>Saves the account's flag for this link at once and marks the account linked or not.</summary>
    protected static void SaveLinkStatus(string flag, bool status)
    {
        SaveSystem.SetInt(flag, status ? 1 : 0);
        SaveSystem.Save();
        MarkLinked(status);
    }
}
