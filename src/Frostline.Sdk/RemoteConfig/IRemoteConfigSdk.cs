namespace Frostline.Sdk;

/// <summary>
/// The remote-configuration service: defaults, fetch with a cache expiry, activation of the fetched
/// values, typed look-ups and the state of the last fetch.
/// </summary>
public interface IRemoteConfigSdk
{
    /// <summary>Registers the defaults (bool, whole numbers, reals, text).</summary>
    Task SetDefaultsAsync(IDictionary<string, object> defaults);

    /// <summary>Fetches unless the values fetched last are younger than <paramref name="cacheExpiration"/>; faults when the fetch fails.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the active ones; true when something changed.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of <paramref name="key"/>, else its default, else a zero value.</summary>
    ConfigValue GetValue(string key);

    ConfigInfo Info { get; }
}
