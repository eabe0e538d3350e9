namespace Wingshot.Engine.Text;

/// <summary>How a character connects to its neighbours in cursive Arabic script.</summary>
internal enum JoiningType : byte
{
    /// <summary>Joins neither neighbour: hamza, and every non-Arabic character.</summary>
    None,

    /// <summary>Joins only the letter before it (alef, dal, reh, waw...); has isolated and final forms.</summary>
    Right,

    /// <summary>Joins both neighbours; has isolated, final, initial and medial forms.</summary>
    Dual,

    /// <summary>Tatweel: joins both neighbours but keeps its one shape.</summary>
    Causing,
}
