namespace Frostline.Desktop.Hosting;

/// <summary>Outcome of parsing: options, a help request, text to print and quit, or a one-line error.</summary>
public sealed class CommandLineResult
{
    public LaunchOptions? Options { get; private init; }
    public bool HelpRequested { get; private init; }
    public string? Error { get; private init; }
    /// <summary>What --help, --version or a completion request prints; null for a game session.</summary>
    public string? Output { get; private init; }

    public static CommandLineResult Ok(LaunchOptions o) => new() { Options = o };
    public static CommandLineResult Help() => new() { HelpRequested = true, Output = CommandLine.Usage };
    public static CommandLineResult Fail(string error) => new() { Error = error };
    public static CommandLineResult Print(string output) => new() { Output = output };
}
