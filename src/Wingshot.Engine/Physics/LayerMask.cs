namespace Wingshot.Engine.Physics;

/// <summary>Layer masks are bit sets: layer n is the bit 1 &lt;&lt; n (layer 9 → 512, layer 10 → 1024).</summary>
public static class LayerMask
{
    /// <summary>Every layer.</summary>
    public const int All = ~0;

    /// <summary>The mask of the given layers.</summary>
    public static int Of(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            mask |= 1 << layer;
        }

        return mask;
    }

    /// <summary>Whether a mask contains a layer.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
