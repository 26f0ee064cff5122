using Frostline.Desktop.Hosting;

return GameProgram.Run(args, Console.Out, Console.Error);
