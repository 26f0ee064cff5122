/*
 * Keeps the ordered root objects of one scene; SceneObject adds, moves and removes itself here as
 * it is created, reparented, kept or destroyed.
 */
namespace Frostline.Engine;

/// <summary>A loaded scene: its build index, name and root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    public int BuildIndex { get; }
    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<SceneObject> Roots => roots;

    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    internal int IndexOfRoot(SceneObject o) => roots.IndexOf(o);
    internal bool HasRoot(SceneObject o) => roots.Contains(o);

    internal void AddRoot(SceneObject o) => roots.Add(o);
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        roots.Remove(o);
        // The count is taken after the removal, so among three roots an index of int.MaxValue
        // becomes 2, the last place.
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
