using Tornaby.Client.Core;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests;

/// <summary>Sets the edition and language for a test and puts the built-in tables and strict faults back after.</summary>
internal sealed class LanguageScope : IDisposable
{
    private readonly Store store = Constants.store;
    private readonly Language language = Constants.language;

    public LanguageScope(Language language = Language.EN, Store store = Store.GooglePlay)
    {
        Constants.language = language;
        Constants.store = store;
        LanguageSwitch.Install();
        Strict.Enabled = true;
        Strict.Clear();
    }

    public void Dispose()
    {
        Constants.store = store;
        Constants.language = language;
        TC.InitFromResources();
        TC.InitSmartHintsFromResources();
        LanguageSwitch.Apply();
        Strict.Clear();
        Strict.Enabled = false;
    }
}
