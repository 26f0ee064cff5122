using Frostline.Desktop.Demo;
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

// The game's bootstrap plugs in here; until then the host shows its own demo scene.
var entry = DemoScene.Entry;
return options.Headless
    ? HeadlessRunner.Run(entry, options, Console.Out, Console.Error)
    : DesktopHost.Run(entry, options, Console.Out, Console.Error);
