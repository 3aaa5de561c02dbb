namespace Tornaby.Dev.Soak;

/// <summary>The driver's hold on one soak device: its own load context and the device's static surface in it.</summary>
internal sealed class SoakDeviceHandle : IDisposable
{
    private readonly LoadedDevice device;

    // A data folder of its own, so that neither the other device nor another soak writes its preferences.
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tornaby-soak-");

    public SoakDeviceHandle(string name, int seed)
    {
        device = new LoadedDevice(name, "Tornaby.Dev.Soak.SoakDevice");
        Call("Prepare", seed, data.FullName);
    }

    public string Name => device.Name;

    public int Turn => (int)Get("Turn")!;

    public bool IsOver => (bool)Get("IsOver")!;

    public void Begin(int seed, bool friendly = false) => Call("Begin", seed, friendly);

    public void Deliver(string ev, string json) => Call("Deliver", ev, json);

    public void Step() => Call("Step");

    public string[] TakeSent() => (string[])Call("TakeSent")!;

    public string Model() => (string)Call("Model")!;

    public string TurnModel(int turn) => (string)Call("TurnModel", turn)!;

    public string Status() => (string)Call("Status")!;

    public void Plant() => Call("Plant");

    public string[] Faults() => (string[])Call("Faults")!;

    public void Dispose()
    {
        device.Dispose();

        // A save the device began as it stopped may still land in the folder for a moment.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                data.Delete(recursive: true);
                return;
            }
            catch (IOException) when (attempt < 10)
            {
                Thread.Sleep(100);
            }
        }
    }

    private object? Get(string property) => device.Get(property);

    private object? Call(string method, params object?[] arguments) => device.Call(method, arguments);
}
