namespace Frostline.Sdk;

/// <summary>
/// The push-messaging stand-in. Once token registration is on, a registration token is issued for
/// the run and handed to every token handler as it subscribes (on the subscriber's thread). The
/// token is never written anywhere; pushed messages are recorded in the <see cref="EventLog"/>.
/// </summary>
public sealed class SimulatedMessaging(EventLog events) : IMessagingSdk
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

    /// <summary>Delivers a message as if it had been pushed to the device.</summary>
    public void Deliver(RemoteMessage message)
    {
        Action<RemoteMessage>? handlers;
        lock (gate) handlers = messageReceived;
        events.Append("messaging", "message_received", [new EventParameter("message_id", message.MessageId)]);
        handlers?.Invoke(message);
    }

    private static string NewToken() => Guid.NewGuid().ToString("N") + ":" + Convert.ToBase64String(Guid.NewGuid().ToByteArray()).TrimEnd('=');
}
