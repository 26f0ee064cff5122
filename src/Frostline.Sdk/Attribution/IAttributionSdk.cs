namespace Frostline.Sdk;

/// <summary>The install-attribution service: device identifier, start-up and named events.</summary>
public interface IAttributionSdk
{
    void SetIsDebug(bool debug);
    void InitSdk(string devKey, string appId);
    void StartSdk();
    string GetDeviceId();
    void SendEvent(string eventName, IReadOnlyDictionary<string, string> values);
}
