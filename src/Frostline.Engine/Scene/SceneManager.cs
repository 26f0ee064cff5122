namespace Frostline.Engine;

/// <summary>
/// Scenes by build index. Loading a scene destroys every object of the old scene that was not kept
/// across scene changes and runs the new scene's builder.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> registry = new();
    private readonly List<SceneLoadOperation> pending = new();

    internal SceneManager(World world)
    {
        this.world = world;
        ActiveScene = new Scene(-1, "Untitled");
        KeptScene = new Scene(-2, "KeptAcrossScenes");
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene changes.</summary>
    public Scene KeptScene { get; }

    /// <summary>How many frames a background load takes before it reaches 0.9.</summary>
    public int LoadFrames { get; set; } = 3;

    public int SceneCountInBuild => registry.Count;

    public void Register(int buildIndex, string name, Action<Scene> build) => registry[buildIndex] = (name, build);

    /// <summary>Loads a scene at once: the old scene goes, the new one is built and woken.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!registry.TryGetValue(buildIndex, out var entry))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build index {buildIndex}.");
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray()) world.Objects.DestroyNow(root);
        old.IsLoaded = false;
        var scene = new Scene(buildIndex, entry.Name);
        ActiveScene = scene;
        world.Objects.Build(() => entry.Build(scene));
    }

    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if (!registry.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build index {buildIndex}.");
        var op = new SceneLoadOperation(buildIndex, LoadFrames);
        pending.Add(op);
        return op;
    }

    /// <summary>Advances background loads; called at the start of each frame.</summary>
    internal void Update()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var op = pending[i];
            if (op.FramesLeft > 0)
            {
                op.FramesLeft--;
                op.Progress = 0.9f * (1f - op.FramesLeft / (float)Math.Max(1, LoadFrames));
                continue;
            }
            op.Progress = 0.9f;
            if (!op.AllowSceneActivation) continue;
            pending.RemoveAt(i--);
            LoadScene(op.BuildIndex);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    /// <summary>The clean-up pass: drops what no scene object references any more.</summary>
    public void UnloadUnusedAssets()
    {
        world.Assets.ReleaseUnused();
        GC.Collect();
    }
}
