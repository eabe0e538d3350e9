namespace Wingshot.Game.Content.Sounds;

/// <summary>The background tracks of the game and their levels, set under the effects (which play at full).</summary>
internal static class SoundBeds
{
    public const float MusicLevel = 0.32f;

    public const float AmbienceLevel = 0.4f;

    /// <summary>The menu's wind, quieter than a hunt's ambience: it sits under the theme.</summary>
    public const float WindLevel = 0.25f;

    public static readonly ISoundRecipe[] All = [MusicRecipe.MenuTheme, MusicRecipe.HuntLoop, AmbienceRecipe.Day, AmbienceRecipe.Dusk, WindRecipe.Menu];
}
