using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// A named builder of an object tree. Instantiating runs the builder with wake-ups held back, so every
/// component is configured before its Awake runs. <see cref="Info"/> tells what the template is
/// without placing it.
/// </summary>
public sealed class Template(string name, Func<SceneObject> build, object? info = null)
{
    private readonly Func<SceneObject> builder = build;

    public string Name { get; } = name;
    public object? Info { get; } = info;

    public static SceneObject Instantiate(Template template, Transform? parent = null) =>
        Instantiate(template, null, null, parent, false);

    public static SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(template, position, rotation, parent, true);

    private static SceneObject Instantiate(Template template, Vector3? position, Quaternion? rotation, Transform? parent, bool worldPlace)
    {
        var world = World.Current ?? throw new InvalidOperationException("No world is current.");
        SceneObject? made = null;
        world.Objects.Build(() =>
        {
            made = template.builder();
            if (parent is not null) made.Transform.SetParent(parent, false);
            if (worldPlace)
            {
                made.Transform.Position = position!.Value;
                made.Transform.Rotation = rotation!.Value;
            }
        });
        return made!;
    }

    public override string ToString() => Name;
}
