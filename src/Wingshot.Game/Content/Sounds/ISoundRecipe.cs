namespace Wingshot.Game.Content.Sounds;

/// <summary>
/// A sound made in code from a few parameters. <see cref="Recipe"/> spells out every parameter and
/// the generator's version, so it names the samples exactly: the PCM cache is keyed by its hash.
/// </summary>
internal interface ISoundRecipe
{
    /// <summary>The clip's name.</summary>
    string Name { get; }

    /// <summary>Every input of <see cref="Render"/>, the generator's version included.</summary>
    string Recipe { get; }

    /// <summary>Renders the samples, mono at <see cref="SynthSounds.Rate"/>.</summary>
    float[] Render();
}
