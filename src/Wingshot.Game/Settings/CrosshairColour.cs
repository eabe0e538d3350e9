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
    public static Color Of(CrosshairColour colour) => colour switch
    {
        CrosshairColour.Yellow => Color.FromHex("#F0E442"),
        CrosshairColour.SkyBlue => Color.FromHex("#56B4E9"),
        CrosshairColour.Orange => Color.FromHex("#E69F00"),
        CrosshairColour.Purple => Color.FromHex("#CC79A7"),
        CrosshairColour.Green => Color.FromHex("#3CE05A"),
        _ => Color.White,
    };

    /// <summary>Whether the colour stays distinct under the common colour-vision deficiencies.</summary>
    public static bool IsColourBlindSafe(CrosshairColour colour) =>
        colour is CrosshairColour.Yellow or CrosshairColour.SkyBlue or CrosshairColour.Orange or CrosshairColour.Purple or CrosshairColour.White;
}
