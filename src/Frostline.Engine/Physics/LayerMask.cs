namespace Frostline.Engine;

/// <summary>
/// Layer names and masks. The name table is fixed: 0 "Default", 1 "TransparentFX",
/// 2 "Ignore Raycast", 4 "Water", 5 "UI", 8 "Track" (the riding surface), 9 "Ground" (the
/// out-of-bounds floor), 10 "Player", 11 "Enemy". Other layers have no name but may still be used
/// by number. "Ignore Raycast" is only a name here: a mask that includes it is honoured.
/// </summary>
public struct LayerMask
{
    private static readonly string[] Names = BuildNames();

    /// <summary>One bit per layer.</summary>
    public int Value;

    public LayerMask(int value) => Value = value;

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The layer number of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string layerName)
    {
        ArgumentNullException.ThrowIfNull(layerName);
        return layerName.Length == 0 ? -1 : Array.IndexOf(Names, layerName);
    }

    /// <summary>The name of a layer, or "" for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => (uint)layer < (uint)Names.Length ? Names[layer] : "";

    private static string[] BuildNames()
    {
        var n = new string[32];
        Array.Fill(n, "");
        n[0] = "Default";
        n[1] = "TransparentFX";
        n[2] = "Ignore Raycast";
        n[4] = "Water";
        n[5] = "UI";
        n[8] = "Track";
        n[9] = "Ground";
        n[10] = "Player";
        n[11] = "Enemy";
        return n;
    }
}
