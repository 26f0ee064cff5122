using System.Diagnostics;

using Frostline.Game;

namespace Frostline.Desktop.Balance;

/// <summary>How a job ended: its exit code and the last thing it said on standard error.</summary>
readonly record struct JobExit(int Code, string LastError);

/// <summary>Starts one job on a plan; every line it prints goes to the callback as it comes.</summary>
delegate Task<JobExit> JobLauncher(int job, LabPlan plan, Action<string> line, CancellationToken stop);

/// <summary>What the jobs brought back: the races, and a line for each job that lost races even after its retry.</summary>
sealed record JobsResult(IReadOnlyList<RaceRow> Rows, IReadOnlyList<string> Failures, int Retries);

/// <summary>
/// Spreads a run's races over processes of the game itself. The races are dealt out in turn, so
/// every job gets a share of each track; a job that ends without having printed all its races is
/// started once more on the ones it still owes, and what the second one also leaves out is reported.
/// </summary>
static class LabJobs
{
    public static JobsResult Run(IReadOnlyList<RaceTask> races, int jobs, string dataDir, IReadOnlyList<string> userFiles,
        JobLauncher launch, Action<RaceRow> done, CancellationToken stop)
    {
        jobs = Math.Max(1, Math.Min(jobs, races.Count));
        var rows = new List<RaceRow>();
        var failures = new List<string>();
        int retries = 0;
        var gate = new object();
        var work = Enumerable.Range(0, jobs).Select(k => Task.Run(async () =>
        {
            var owed = races.Where((_, i) => i % jobs == k).ToList();
            for (int attempt = 1; attempt <= 2 && owed.Count > 0 && !stop.IsCancellationRequested; attempt++)
            {
                if (attempt == 2) Interlocked.Increment(ref retries);
                var got = new HashSet<(int, RiderKind, int)>();
                var exit = await launch(k + 1, new LabPlan(dataDir, userFiles, owed), line =>
                {
                    if (!line.StartsWith(LabWorker.LinePrefix, StringComparison.Ordinal)) return;
                    if (RaceRow.FromJson(line[LabWorker.LinePrefix.Length..]) is not { } row) return;
                    lock (gate)
                    {
                        // Only a race this job owes counts, and only once.
                        if (!owed.Any(t => t.Track == row.Track && t.Rider == row.Rider && t.Index == row.Index) || !got.Add((row.Track, row.Rider, row.Index))) return;
                        rows.Add(row);
                    }
                    done(row);
                }, stop).ConfigureAwait(false);
                lock (gate) owed = owed.Where(t => !got.Contains((t.Track, t.Rider, t.Index))).ToList();
                if (owed.Count > 0 && attempt == 2)
                {
                    string why = exit.Code != 0 ? $"exit code {exit.Code}" : "ended early";
                    if (exit.LastError.Length > 0) why += $": {exit.LastError}";
                    lock (gate) failures.Add($"job {k + 1} failed twice ({why}); {owed.Count} of its races are not in the report");
                }
            }
        })).ToArray();
        Task.WaitAll(work, CancellationToken.None); // the jobs watch stop themselves; every one is awaited so none outlives the command
        var sorted = rows.OrderBy(r => r.Track).ThenBy(r => r.Rider).ThenBy(r => r.Index).ToList();
        return new JobsResult(sorted, failures, retries);
    }

    /// <summary>A job as a process of this same program: "balance --worker", the plan on its standard input.</summary>
    public static async Task<JobExit> StartProcess(int job, LabPlan plan, Action<string> line, CancellationToken stop)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        // Started as "dotnet frostline.dll", the program is the host's first argument.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            psi.ArgumentList.Add(typeof(LabJobs).Assembly.Location);
        psi.ArgumentList.Add("balance");
        psi.ArgumentList.Add("--worker");
        using var process = Process.Start(psi) ?? throw new InvalidOperationException("the job did not start");
        string lastError = "";
        process.OutputDataReceived += (_, e) => { if (e.Data is { } l) line(l); };
        process.ErrorDataReceived += (_, e) => { if (!string.IsNullOrWhiteSpace(e.Data)) lastError = e.Data.Trim(); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        await process.StandardInput.WriteAsync(plan.ToJson()).ConfigureAwait(false);
        process.StandardInput.Close();
        try
        {
            await process.WaitForExitAsync(stop).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            return new JobExit(-1, "stopped");
        }
        // The last lines may still be on their way after the exit.
        process.WaitForExit();
        return new JobExit(process.ExitCode, lastError);
    }
}
