namespace Wingshot.Game.Content.Birds;

/// <summary>
/// The proportions that give each bird type its own outline against the sky, as factors of the
/// common body plan: a goose's long neck, a hawk's long wings, a sparrow's round body and
/// short wings, a crow's broad wings and long tail.
/// </summary>
internal readonly record struct BirdShape(float WingSpan, float WingChord, float Tail, float Neck, float Girth)
{
    public static readonly BirdShape Plain = new(1f, 1f, 1f, 1f, 1f);

    /// <summary>The shape of a bird type by name; an unknown type gets the plain body plan.</summary>
    public static BirdShape For(string name) => name switch
    {
        "duck" => new(0.65f, 0.85f, 0.6f, 1.5f, 1.1f),
        "sparrow" => new(0.75f, 1f, 1.25f, 0.6f, 1.2f),
        "crow" => new(1.1f, 1.3f, 1.4f, 1f, 1f),
        "hawk" => new(1.45f, 1.1f, 1.15f, 0.8f, 0.95f),
        "goose" => new(1.05f, 1f, 0.6f, 2.2f, 1.05f),
        _ => Plain,
    };
}
