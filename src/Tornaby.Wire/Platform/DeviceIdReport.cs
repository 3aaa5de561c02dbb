namespace Tornaby.Wire;

/// <summary>"AppMetricaDeviceID": the analytics service's id of this device.</summary>
public sealed record DeviceIdReport(string deviceID);
