namespace Frostline.Sdk;

/// <summary>
/// The push-messaging stand-in. Once token registration is on, a registration token is issued for
/// the run and handed to every token handler as it subscribes (on the subscriber's thread). The
/// token is never written anywhere. Nothing is ever pushed to this stand-in, so message handlers
/// are kept but never called.
/// </summary>
public sealed class SimulatedMessaging : IMessagingSdk
{
    private readonly object gate = new();
    private Action<string>? tokenReceived;
    private Action<RemoteMessage>? messageReceived;
    private string? token;

    public bool TokenRegistrationOnInitEnabled { get; set; }

    public event Action<string>? TokenReceived
    {
        add
        {
            string? issued;
            lock (gate)
            {
                tokenReceived += value;
                issued = TokenRegistrationOnInitEnabled ? token ??= NewToken() : null;
            }
            if (issued is not null) value?.Invoke(issued);
        }
        remove
        {
            lock (gate) tokenReceived -= value;
        }
    }

    public event Action<RemoteMessage>? MessageReceived
    {
        add { lock (gate) messageReceived += value; }
        remove { lock (gate) messageReceived -= value; }
    }

    private static string NewToken() => Guid.NewGuid().ToString("N") + ":" + Convert.ToBase64String(Guid.NewGuid().ToByteArray()).TrimEnd('=');
}
