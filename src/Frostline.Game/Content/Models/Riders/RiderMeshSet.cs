using System.Collections.Concurrent;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The meshes of one character look, built once and shared by every model of that look (riders,
/// rivals and shop previews draw the same meshes). Arms and legs are one mesh each, used twice.
/// </summary>
public sealed record RiderMeshSet(Mesh Torso, Mesh Head, Mesh Arm, Mesh Leg)
{
    // By look, not name: content of another assets folder may paint a name differently.
    private static readonly ConcurrentDictionary<CharacterLook, RiderMeshSet> cache = new();

    public static RiderMeshSet For(CharacterLook look) => cache.GetOrAdd(look, Build);

    private static RiderMeshSet Build(CharacterLook look) => look.Body switch
    {
        RiderBody.Robot => RiderMeshes.Robot(look),
        RiderBody.Penguin => RiderMeshes.Penguin(look),
        RiderBody.Yeti => RiderMeshes.Yeti(look),
        RiderBody.Brute => RiderMeshes.Brute(look),
        _ => RiderMeshes.Human(look),
    };
}
