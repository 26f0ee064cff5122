using System.Diagnostics;

namespace Frostline.Desktop.Tests.Window;

/// <summary>
/// An X server with no clients left resets itself; one started with -terminate exits instead. On
/// such a server a start that lets go of the display before its window holds it ends the server
/// and fails, every time, where a normal server fails only when the window connects mid-reset.
/// </summary>
public sealed class LastClientTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "frostline-last-client-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    public static TheoryData<string> Starts => ["game", "scripted window", "two scripted windows in one process"];

    [XvfbTheory]
    [MemberData(nameof(Starts))]
    public void TheWindowOpensOnAServerThatEndsWhenItsLastClientLeaves(string start)
    {
        Directory.CreateDirectory(dir);
        using var server = EndingServer.Start();
        void OnIt(IDictionary<string, string?> env) => env["DISPLAY"] = server.Display;
        var r = start == "game"
            ? GameProcess.Run(["--offline", "--data-dir", dir, "--exit-after", "1", "--window", "360x640"], OnIt)
            : GameProcess.RunAssembly(typeof(ScriptedWindowProbe).Assembly.Location,
                [start == "scripted window" ? ScriptedWindowProbe.Verb : ScriptedWindowProbe.TwoWindowsVerb, dir], OnIt);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stdout}\n{r.Stderr}");
    }

    /// <summary>A private Xvfb that exits at its first reset, on a display number it picks itself.</summary>
    sealed class EndingServer : IDisposable
    {
        readonly Process process;
        public string Display { get; }

        EndingServer(Process process, string display)
        {
            this.process = process;
            Display = display;
        }

        public static EndingServer Start()
        {
            var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "-displayfd", "1", "-terminate", "-nolisten", "tcp", "-screen", "0", "1280x2000x24" }) psi.ArgumentList.Add(a);
            var process = Process.Start(psi)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            // Written once the server listens.
            string? number = process.StandardOutput.ReadLine();
            if (string.IsNullOrWhiteSpace(number))
            {
                process.Dispose();
                throw new Xunit.Sdk.XunitException("Xvfb did not start");
            }
            return new EndingServer(process, ":" + number.Trim());
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }
    }
}

/// <summary>A theory that starts its own virtual X server: skipped where Xvfb is not installed.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux() || !RealInput.OnPath("Xvfb")) Skip = "needs Xvfb (Linux)";
    }
}
