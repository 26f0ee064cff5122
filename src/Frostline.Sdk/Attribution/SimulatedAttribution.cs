using Frostline.Engine;

namespace Frostline.Sdk;

/// <summary>
/// The attribution stand-in: a device identifier kept in the data folder (a fresh one per run when
/// it cannot be kept), and events written to the <see cref="EventLog"/>. The developer key is only
/// checked for presence and never written anywhere.
/// </summary>
public sealed class SimulatedAttribution(EventLog events, string dataFolder, Log log) : IAttributionSdk
{
    public const string DeviceIdFileName = "device-id.txt";

    private string? deviceId;

    public bool IsDebug { get; private set; }
    public bool IsInitialized { get; private set; }
    public bool IsStarted { get; private set; }

    public void SetIsDebug(bool debug) => IsDebug = debug;

    public void InitSdk(string devKey, string appId)
    {
        if (string.IsNullOrEmpty(devKey)) log.Warning("Attribution: no developer key configured; events are recorded locally only.");
        IsInitialized = true;
    }

    public void StartSdk()
    {
        IsStarted = true;
        events.Append("attribution", "start", []);
    }

    public string GetDeviceId() => deviceId ??= LoadOrCreateDeviceId();

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> values) =>
        events.Append("attribution", eventName, EventLog.FromMap(values));

    private string LoadOrCreateDeviceId()
    {
        string path = Path.Combine(dataFolder, DeviceIdFileName);
        try
        {
            if (File.Exists(path))
            {
                string stored = File.ReadAllText(path).Trim();
                if (Guid.TryParseExact(stored, "N", out _)) return stored;
            }
            string fresh = Guid.NewGuid().ToString("N");
            File.WriteAllText(path, fresh);
            return fresh;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Guid.NewGuid().ToString("N");
        }
    }
}
