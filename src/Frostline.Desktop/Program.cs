using Frostline.Desktop.Hosting;

// TEMPORARY until --replay / --verify are wired into the command line: --verify-replay FILE
// checks a replay headless, --play-replay FILE shows it in the window.
if (args is ["--verify-replay", var verifyPath]) return ReplayCommand.Verify(GameLauncher.Entry, verifyPath, Console.Out, Console.Error);
if (args is ["--play-replay", var playPath, .. var rest] && CommandLine.Parse(rest).Options is { } replayOptions)
    return ReplayCommand.Play(GameLauncher.Entry, replayOptions, playPath, Console.Out, Console.Error);

var parsed = CommandLine.Parse(args);
if (parsed.HelpRequested)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (parsed.Options is not { } options)
{
    Console.Error.WriteLine($"frostline: {parsed.Error}");
    return 2;
}

var entry = GameLauncher.Entry;
return options.Headless
    ? HeadlessRunner.Run(entry, options, Console.Out, Console.Error)
    : DesktopHost.Run(entry, options, Console.Out, Console.Error);
