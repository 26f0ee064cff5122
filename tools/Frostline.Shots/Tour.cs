using Frostline.Desktop.Hosting;
using Frostline.Engine;

namespace Frostline.Shots;

/// <summary>
/// Runs a script written as an iterator, one element per frame: each element is a PNG path to
/// capture that frame, or null. When the script ends or fails, the game is asked to quit.
/// </summary>
sealed class Tour(Func<IEnumerable<string?>> script) : IFrameScript
{
    IEnumerator<string?>? steps;
    bool done;

    public string? Failure { get; private set; }
    public List<string> Written { get; } = new();

    public string? AfterStep(World world)
    {
        if (done) return null;
        steps ??= script().GetEnumerator();
        try
        {
            if (steps.MoveNext())
            {
                if (steps.Current is { } path) Written.Add(path);
                return steps.Current;
            }
        }
        catch (TourException e)
        {
            Failure = e.Message;
        }
        done = true;
        world.Platform.Quit();
        return null;
    }
}

/// <summary>The tour could not go on: something it waited for never came.</summary>
sealed class TourException(string message) : Exception(message);
