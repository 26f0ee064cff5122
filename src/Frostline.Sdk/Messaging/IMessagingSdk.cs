namespace Frostline.Sdk;

/// <summary>A push message as the messaging service delivers it.</summary>
public sealed record RemoteMessage(string MessageId, IReadOnlyDictionary<string, string> Data);

/// <summary>
/// The push-messaging service. Its events may be raised on any thread; handlers must only store
/// what they receive.
/// </summary>
public interface IMessagingSdk
{
    /// <summary>Whether a registration token is requested as soon as the service initialises.</summary>
    bool TokenRegistrationOnInitEnabled { get; set; }

    /// <summary>A new registration token; a handler added after the token was issued gets it at once.</summary>
    event Action<string>? TokenReceived;

    event Action<RemoteMessage>? MessageReceived;
}
