namespace Tornaby.Tests;

/// <summary>
/// A test class that runs on a fresh world with every content fault recorded, and leaves the world empty and
/// forgiving again after each test.
/// </summary>
public abstract class StrictWorld : IDisposable
{
    protected StrictWorld()
    {
        Engine.World.Reset();
        Engine.Strict.Clear();
        Engine.Strict.Enabled = true;
    }

    public void Dispose()
    {
        Engine.Strict.Enabled = false;
        Engine.Strict.Clear();
        Engine.World.Reset();
        GC.SuppressFinalize(this);
    }
}
