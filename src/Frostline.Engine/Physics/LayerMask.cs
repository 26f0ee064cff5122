namespace Frostline.Engine;

/// <summary>
/// Layer names and masks. The engine names its own layers: 0 "Default", 1 "TransparentFX",
/// 2 "Ignore Raycast", 4 "Water", 5 "UI"; a game names the layers it uses with
/// <see cref="Register"/>. Other layers have no name but may still be used by number. "Ignore
/// Raycast" is only a name here: a mask that includes it is honoured.
/// </summary>
public struct LayerMask
{
    private static readonly string[] Names = BuildNames();
    private static readonly Lock NamesLock = new();

    /// <summary>One bit per layer.</summary>
    public int Value;

    public LayerMask(int value) => Value = value;

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>
    /// Names <paramref name="layer"/> (0..31) <paramref name="layerName"/>. Naming a layer as it is
    /// already named does nothing; a layer with another name, or a name on another layer, is refused.
    /// </summary>
    public static void Register(int layer, string layerName)
    {
        ArgumentException.ThrowIfNullOrEmpty(layerName);
        if ((uint)layer >= (uint)Names.Length) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
        lock (NamesLock)
        {
            if (Names[layer] == layerName) return;
            if (Names[layer].Length > 0) throw new InvalidOperationException($"Layer {layer} is already \"{Names[layer]}\".");
            int other = Array.IndexOf(Names, layerName);
            if (other >= 0) throw new InvalidOperationException($"\"{layerName}\" is already layer {other}.");
            Names[layer] = layerName;
        }
    }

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
        if (layerName.Length == 0) return -1;
        lock (NamesLock) return Array.IndexOf(Names, layerName);
    }

    /// <summary>The name of a layer, or "" for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer)
    {
        if ((uint)layer >= (uint)Names.Length) return "";
        lock (NamesLock) return Names[layer];
    }

    private static string[] BuildNames()
    {
        var n = new string[32];
        Array.Fill(n, "");
        n[0] = "Default";
        n[1] = "TransparentFX";
        n[2] = "Ignore Raycast";
        n[4] = "Water";
        n[5] = "UI";
        return n;
    }
}
