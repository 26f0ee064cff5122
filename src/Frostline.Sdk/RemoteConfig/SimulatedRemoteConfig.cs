/*
 * Serves configuration values from two layers, the activated remote values first and the
 * registered defaults behind them. A fetch reads and checks the file into a waiting set, which
 * look-ups do not see until activation swaps it in and saves it for the next start. Defaults
 * should be registered before fetching, because their kinds decide which file values are accepted.
 * Fetches and activations finish in callbacks run by the dispatcher, and the fetch state is
 * replaced as a whole record at each step.
 */
using Frostline.Engine;

namespace Frostline.Sdk;

/// <summary>
/// The remote-config stand-in. A fetch reads <c>remote-config.json</c> from the data folder (no file:
/// no remote values); activation makes the fetched values active and keeps them in
/// <c>remote-config.active.json</c>, so they are there at the next start, as a real service caches
/// them. A file that is not JSON, or holds a value of another kind than its default, fails the
/// fetch with an error in the log. Completions arrive on the main thread after
/// <see cref="Latency"/> seconds of unscaled time.
/// </summary>
public sealed class SimulatedRemoteConfig : IRemoteConfigSdk
{
    public const string FetchFileName = "remote-config.json";
    public const string ActiveFileName = "remote-config.active.json";

    /// <summary>Fetches allowed within <see cref="ThrottleWindow"/> before the service throttles.</summary>
    public const int ThrottleLimit = 5;
    public static readonly TimeSpan ThrottleWindow = TimeSpan.FromMinutes(60);

    private readonly SdkDispatcher dispatcher;
    private readonly string folder;
    private readonly Log log;
    private readonly Dictionary<string, object> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, object> active;
    /// <summary>
    /// Values waiting for activation; null before the first successful fetch and again after each
    /// activation.
    /// </summary>
    private Dictionary<string, object>? fetched;
    /// <summary>
    /// Start times of admitted fetches, oldest first, including those that later fail or are
    /// answered from the cache.
    /// </summary>
    private readonly List<DateTime> fetchTimes = new();
    private DateTime? lastSuccess;

    private readonly IClock clock;

    public SimulatedRemoteConfig(SdkDispatcher dispatcher, string dataFolder, Log log, float latency = 0.25f, IClock? clock = null)
    {
        this.clock = clock ?? SystemClock.Instance;
        this.dispatcher = dispatcher;
        folder = dataFolder;
        this.log = log;
        Latency = latency;
        // Needs the folder and the log, so it runs after both are assigned.
        active = LoadActive();
        Info = new ConfigInfo(LastFetchStatus.NoFetchYet, FetchFailureReason.Unknown, DateTime.MinValue, DateTime.MinValue);
    }

    public float Latency { get; }

    public ConfigInfo Info { get; private set; }

    public Task SetDefaultsAsync(IDictionary<string, object> values)
    {
        // Normalising stores an int 5 as a long 5, the kind the parser yields for whole numbers.
        // An unsupported type throws here directly, not through the returned task.
        foreach (var (k, v) in values) defaults[k] = RemoteValues.Normalise(k, v);
        return Later(() => true);
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var now = clock.Now;
        var done = new TaskCompletionSource();
        // With fetches at minutes 0, 10, 20, 30 and 40, a sixth at minute 50 is refused and the
        // throttling end is minute 60, when the oldest entry reaches the window's length.
        fetchTimes.RemoveAll(t => now - t > ThrottleWindow);
        if (fetchTimes.Count >= ThrottleLimit)
        {
            Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = fetchTimes[0] + ThrottleWindow };
            dispatcher.Schedule(Latency, () => done.SetException(new RemoteConfigException("Fetch throttled.")));
            return done.Task;
        }
        fetchTimes.Add(now);
        Info = Info with { LastFetchStatus = LastFetchStatus.Pending };
        dispatcher.Schedule(Latency, () =>
        {
            // The cache answers only while fetched values still wait for activation. An expiration
            // of zero reads the file again, since an age of zero is not below it.
            if (lastSuccess is DateTime last && clock.Now - last < cacheExpiration && fetched is not null)
            {
                // Passes the earlier time, so a cached answer does not make the values look newer.
                Succeed(last);
                done.SetResult();
                return;
            }
            try
            {
                // Parsing completes before the assignment, so a bad file leaves the earlier
                // waiting values and their time untouched.
                fetched = ReadFetchFile();
                lastSuccess = clock.Now;
                Succeed(lastSuccess.Value);
                done.SetResult();
            }
            catch (FormatException e)
            {
                log.Error($"Remote config: {FetchFileName} cannot be used: {e.Message}. The fetch failed.");
                Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                done.SetException(new RemoteConfigException(e.Message));
            }
        });
        return done.Task;
    }

    public Task<bool> ActivateAsync() => Later(() =>
    {
        // Nothing was fetched since the last activation, so the active values stay.
        if (fetched is null) return false;
        // Compared before the swap, so that an unchanged set causes no disk write. An empty
        // fetched set also replaces the active one, which sends look-ups back to the defaults.
        bool changed = !SameValues(active, fetched);
        active = fetched;
        fetched = null;
        if (changed) SaveActive();
        return changed;
    });

    public ConfigValue GetValue(string key)
    {
        // The source tells callers which layer answered; an unknown key gives a null raw value,
        // read as false, 0 or empty text.
        if (active.TryGetValue(key, out var v)) return new ConfigValue(v, ValueSource.RemoteValue);
        if (defaults.TryGetValue(key, out var d)) return new ConfigValue(d, ValueSource.DefaultValue);
        return new ConfigValue(null, ValueSource.StaticValue);
    }

    /// <summary>
    /// Clears the reason of an earlier failure but leaves the throttling end as it was.
    /// </summary>
    private void Succeed(DateTime fetchTime) =>
        Info = Info with { LastFetchStatus = LastFetchStatus.Success, LastFetchFailureReason = FetchFailureReason.Unknown, FetchTime = fetchTime };

    private Task<T> Later<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>();
        // The work runs inside the posted callback and not during the call, so an activation has
        // not taken effect when its method returns.
        dispatcher.Post(() => done.SetResult(work()));
        return done.Task;
    }

    private Dictionary<string, object> ReadFetchFile()
    {
        string path = Path.Combine(folder, FetchFileName);
        // A missing file counts as a successful fetch of no values.
        if (!SafeFile.Exists(path)) return new(StringComparer.Ordinal);
        string text;
        // Read errors become the exception type that the fetch callback catches, so they fail the
        // task in the same way as bad content.
        try { text = FileReadLimit.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new FormatException("it cannot be read (" + e.Message + ")"); }
        return RemoteValues.Parse(text, defaults);
    }

    private Dictionary<string, object> LoadActive()
    {
        string path = Path.Combine(folder, ActiveFileName);
        try
        {
            // No defaults are registered yet during construction, so an empty set is passed and
            // any plain JSON kind is accepted.
            if (SafeFile.Exists(path)) return RemoteValues.Parse(FileReadLimit.ReadAllText(path), new Dictionary<string, object>());
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Remote config: the values kept from the last run in {ActiveFileName} are unusable and are dropped ({e.Message}).");
        }
        return new(StringComparer.Ordinal);
    }

    private void SaveActive()
    {
        string path = Path.Combine(folder, ActiveFileName);
        // A failed write costs only the copy for the next start; the values stay active in this
        // run.
        try { File.WriteAllText(path, RemoteValues.Write(active)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Remote config: the active values could not be kept for the next run ({e.Message}).");
        }
    }

    /// <summary>
    /// Equal counts plus a match for each key of one side prove both sets equal, whatever their
    /// order. Kinds count too: a long 2 and a double 2 differ.
    /// </summary>
    private static bool SameValues(Dictionary<string, object> a, Dictionary<string, object> b) =>
        a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out var v) && Equals(v, kv.Value));
}

/// <summary>A fetch that failed.</summary>
public sealed class RemoteConfigException(string message) : Exception(message);
