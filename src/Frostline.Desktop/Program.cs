using Frostline.Desktop.Hosting;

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
