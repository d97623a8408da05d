namespace PetHouse.Engine.Physics;

/// <summary>
/// The names of the 32 object layers, and masks built from them. A mask has bit <c>1 &lt;&lt; layer</c>
/// set for every layer a query looks at.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int Character = 8;
    public const int Ground = 9;
    public const int Everything = ~0;

    private static readonly string?[] Names = CreateNames();
    private static readonly Lock Gate = new();

    /// <summary>The layer of that name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < Names.Length; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

    /// <summary>Names a layer (a later name for the same layer replaces the earlier one).</summary>
    public static void Register(string name, int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, 31);
        lock (Gate) Names[layer] = name;
    }

    /// <summary>The mask of the named layers; names no layer has are left out.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static int MaskOf(int layer) => 1 << layer;

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;

    private static string?[] CreateNames()
    {
        var names = new string?[32];
        names[Default] = "Default";
        names[Character] = "Character";
        names[Ground] = "Ground";
        return names;
    }
}
