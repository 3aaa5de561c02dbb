using Tornaby.Engine.Core;

namespace Tornaby.Tests;

/// <summary>
/// A test class that runs on a fresh world with every content fault recorded, and leaves the world empty and
/// forgiving again after each test.
/// </summary>
public abstract class StrictWorld : IDisposable
{
    protected StrictWorld()
    {
        World.Reset();
        Strict.Clear();
        Strict.Enabled = true;
    }

    public void Dispose()
    {
        Strict.Enabled = false;
        Strict.Clear();
        World.Reset();
        GC.SuppressFinalize(this);
    }
}
