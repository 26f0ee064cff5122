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

    private const int MaxDeviceIdBytes = 256;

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
        string fresh = Guid.NewGuid().ToString("N");
        if (SafeFile.Exists(path))
        {
            try
            {
                // An identifier is 32 characters: a link to a device or a huge file is refused after a few bytes.
                string stored = SafeFile.ReadAllText(path, MaxDeviceIdBytes).Trim();
                if (Guid.TryParseExact(stored, "N", out _)) return stored;
                log.Warning($"Attribution: {DeviceIdFileName} holds no device identifier; a new one is made.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Attribution: {DeviceIdFileName} could not be read ({e.Message}); a new device identifier is made.");
            }
            try { SafeFile.SetAside(path, DateTime.UtcNow); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Attribution: {DeviceIdFileName} could not be moved aside ({e.Message}); the new identifier lasts this run only.");
                return fresh;
            }
        }
        try { AtomicFile.Write(path, System.Text.Encoding.ASCII.GetBytes(fresh)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Attribution: the device identifier could not be kept in {DeviceIdFileName} ({e.Message}); it lasts this run only.");
        }
        return fresh;
    }
}
