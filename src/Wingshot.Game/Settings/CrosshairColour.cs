using Wingshot.Engine.Mathematics;

namespace Wingshot.Game.Settings;

/// <summary>
/// The crosshair's colours. Yellow, sky blue, orange and purple come from a palette that stays
/// distinct under the common colour-vision deficiencies; white and green are the classic ones.
/// </summary>
public enum CrosshairColour
{
    White,
    Yellow,
    SkyBlue,
    Orange,
    Purple,
    Green,
}

/// <summary>The colour each <see cref="CrosshairColour"/> draws with.</summary>
public static class CrosshairColours
{
    private static readonly Color yellow = Color.FromHex("#F0E442");
    private static readonly Color skyBlue = Color.FromHex("#56B4E9");
    private static readonly Color orange = Color.FromHex("#E69F00");
    private static readonly Color purple = Color.FromHex("#CC79A7");
    private static readonly Color green = Color.FromHex("#3CE05A");

    public static Color Of(CrosshairColour colour) => colour switch
    {
        CrosshairColour.Yellow => yellow,
        CrosshairColour.SkyBlue => skyBlue,
        CrosshairColour.Orange => orange,
        CrosshairColour.Purple => purple,
        CrosshairColour.Green => green,
        _ => Color.White,
    };

    /// <summary>Whether the colour stays distinct under the common colour-vision deficiencies.</summary>
    public static bool IsColourBlindSafe(CrosshairColour colour) =>
        colour is CrosshairColour.Yellow or CrosshairColour.SkyBlue or CrosshairColour.Orange or CrosshairColour.Purple or CrosshairColour.White;
}
