namespace Frostline.Engine;

/// <summary>One call made to the <see cref="VibrationDevice"/>.</summary>
/// <param name="IsCancel">True for <see cref="VibrationDevice.Cancel"/>.</param>
/// <param name="Milliseconds">Requested duration; 0 for a cancel.</param>
public readonly record struct VibrationRequest(bool IsCancel, long Milliseconds);

/// <summary>
/// The vibration motor. The desktop has none, so requests are only recorded (for tests and the
/// debug overlay); the most recent <see cref="MaxRecorded"/> are kept.
/// </summary>
public sealed class VibrationDevice
{
    /// <summary>How many requests are remembered before the oldest is dropped.</summary>
    public const int MaxRecorded = 1024;

    // Full size from the start: a race asks for a vibration on every knock and landing.
    private readonly List<VibrationRequest> _requests = new(MaxRecorded);

    /// <summary>Requests in the order they were made.</summary>
    public IReadOnlyList<VibrationRequest> Requests => _requests;

    /// <summary>Asks for a vibration of <paramref name="milliseconds"/> (not negative).</summary>
    public void Vibrate(long milliseconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(milliseconds);
        Record(new VibrationRequest(false, milliseconds));
    }

    /// <summary>Stops any vibration in progress.</summary>
    public void Cancel() => Record(new VibrationRequest(true, 0));

    /// <summary>Forgets the recorded requests.</summary>
    public void ClearRequests() => _requests.Clear();

    private void Record(VibrationRequest request)
    {
        if (_requests.Count == MaxRecorded) _requests.RemoveAt(0);
        _requests.Add(request);
    }
}
