using System.Diagnostics;
using System.Text;

namespace Frostline.Desktop.Tests.Window;

/// <summary>Runs the built game executable the way a player would, and collects what it printed.</summary>
static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    /// <summary>Where a game started by these tests keeps its files when it is given no --data-dir.</summary>
    public static readonly string ScratchDataHome = Path.Combine(Path.GetTempPath(), "frostline-test-data-home-" + Environment.ProcessId);

    /// <summary>The built frostline.dll of the same configuration as this test assembly.</summary>
    public static string GameDll()
    {
        // The test assembly lives in tests/<project>/bin/<config>/<tfm>/.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string tfm = here.Name, config = here.Parent!.Name;
        for (var dir = here; dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Frostline.slnx"))) continue;
            string dll = Path.Combine(dir.FullName, "src", "Frostline.Desktop", "bin", config, tfm, "frostline.dll");
            if (File.Exists(dll)) return dll;
            throw new FileNotFoundException($"build the desktop project first ({config}): {dll}");
        }
        throw new DirectoryNotFoundException("no Frostline.slnx above " + here.FullName);
    }

    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? env = null)
    {
        using var running = Start(args, env);
        return running.Finish();
    }

    /// <summary>Runs another built assembly of this solution (this test assembly's own entry point, say) to its exit.</summary>
    public static Result RunAssembly(string dll, IEnumerable<string> args, Action<IDictionary<string, string?>>? env = null)
    {
        using var running = new Running(Dotnet(dll, args, env));
        return running.Finish();
    }

    /// <summary>Starts the game and returns at once, for tests that drive the window while it runs.</summary>
    public static Running Start(IEnumerable<string> args, Action<IDictionary<string, string?>>? env = null) =>
        new(Dotnet(GameDll(), args, env));

    static ProcessStartInfo Dotnet(string dll, IEnumerable<string> args, Action<IDictionary<string, string?>>? env)
    {
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // A launch that names no data folder falls back to the system's: point that at a scratch
        // folder, so no test can ever write into the player's saves.
        psi.Environment["XDG_DATA_HOME"] = ScratchDataHome;
        env?.Invoke(psi.Environment);
        return psi;
    }

    /// <summary>A running game whose output is collected line by line as it is printed.</summary>
    public sealed class Running : IDisposable
    {
        readonly Process process;
        readonly StringBuilder stdout = new(), stderr = new();
        readonly object gate = new();

        public Running(ProcessStartInfo psi)
        {
            process = new Process { StartInfo = psi };
            process.OutputDataReceived += (_, e) => Append(stdout, e.Data);
            process.ErrorDataReceived += (_, e) => Append(stderr, e.Data);
            process.Start();
            process.StandardInput.Close();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public int Id => process.Id;

        void Append(StringBuilder to, string? line)
        {
            if (line is null) return;
            lock (gate) to.AppendLine(line);
        }

        /// <summary>Waits until the game has printed a line containing <paramref name="text"/>.</summary>
        public bool WaitForOutput(string text, TimeSpan within)
        {
            var until = DateTime.UtcNow + within;
            while (DateTime.UtcNow < until && !process.HasExited)
            {
                lock (gate)
                    if (stdout.ToString().Contains(text) || stderr.ToString().Contains(text)) return true;
                Thread.Sleep(100);
            }
            return false;
        }

        /// <summary>Waits for the game to end on its own and collects what it printed.</summary>
        public Result Finish()
        {
            // A hang guard only; a healthy run ends on its own --exit-after.
            if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException("the game did not exit");
            }
            process.WaitForExit(); // drains the output readers
            lock (gate) return new Result(process.ExitCode, stdout.ToString(), stderr.ToString());
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }
}
