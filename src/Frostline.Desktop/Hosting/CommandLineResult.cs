namespace Frostline.Desktop.Hosting;

/// <summary>Outcome of parsing: options, a help request, or a one-line error.</summary>
public sealed class CommandLineResult
{
    public LaunchOptions? Options { get; private init; }
    public bool HelpRequested { get; private init; }
    public string? Error { get; private init; }

    public static CommandLineResult Ok(LaunchOptions o) => new() { Options = o };
    public static CommandLineResult Help() => new() { HelpRequested = true };
    public static CommandLineResult Fail(string error) => new() { Error = error };
}
