using Tornaby.Engine;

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
}
