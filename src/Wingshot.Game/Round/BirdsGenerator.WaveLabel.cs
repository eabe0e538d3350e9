using Wingshot.Engine.Mathematics;

namespace Wingshot.Game.Round;

public sealed partial class BirdsGenerator
{
    // The wave label's texts for waves 0 to the level's count, built in display form when the hunt starts (and again
    // if the language changes), so a kill that turns the wave over builds no text.
    private string[] waveTexts = [];
    private bool waveTextsArabic;

    /// <summary>Shows the current wave on the wave label, if there is one.</summary>
    internal void ShowWave()
    {
        if (waveDesplay is null)
        {
            return;
        }

        var waves = currentData.wavesCount;
        var arabic = Input.IsArabic;
        if (waveTexts.Length != waves + 1 || waveTextsArabic != arabic)
        {
            waveTexts = new string[waves + 1];
            waveTextsArabic = arabic;
            for (var wave = 0; wave <= waves; wave++)
            {
                waveTexts[wave] = waveDesplay.DisplayForm(WaveLabel.Wave(arabic, wave, waves));
            }
        }

        waveDesplay.ShowDisplayForm(waveTexts[Mathf.Clamp(waveCount, 0, waves)]);
    }
}
