using System;
using System.Globalization;
using Wingshot.Engine.Core;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Content.Flow;

/// <summary>
/// Runs an offline ad panel in real time (an ad plays on while the game is paused). An
/// interstitial shows its close button when the time is up; a rewarded video finishes by itself.
/// </summary>
internal sealed class AdPanelTimer : Behaviour
{
    private float remaining;
    private Text? countdown;
    private GameObject? closeButton;
    private Action? finished;
    private Action? closed;
    private bool done;
    private int shownSeconds = -1;
    private string[] labels = [];

    public void Configure(float seconds, Text countdownLabel, GameObject close, Action? onFinished, Action onClosed)
    {
        remaining = seconds;
        countdown = countdownLabel;
        closeButton = close;
        finished = onFinished;
        closed = onClosed;
        Show();
    }

    /// <summary>Closes the panel: the network hears of it once.</summary>
    public void Close()
    {
        if (done)
        {
            return;
        }

        done = true;
        Destroy(gameObject);
        closed?.Invoke();
    }

    protected override void Update()
    {
        if (done || remaining <= 0f)
        {
            return;
        }

        remaining -= Time.unscaledDeltaTime;
        Show();
        if (remaining > 0f)
        {
            return;
        }

        if (finished is null)
        {
            closeButton!.SetActive(true);
        }
        else
        {
            finished();
            Close();
        }
    }

    /// <summary>Writes the count only when the whole second changes, from the labels made at the start, so a running panel allocates nothing.</summary>
    private void Show()
    {
        var seconds = (int)MathF.Ceiling(Math.Max(remaining, 0f));
        if (seconds == shownSeconds)
        {
            return;
        }

        if (labels.Length == 0)
        {
            labels = Labels(seconds);
        }

        shownSeconds = seconds;
        countdown!.text = seconds < labels.Length ? labels[seconds] : Label(seconds);
    }

    private string[] Labels(int longest)
    {
        var all = new string[longest + 1];
        for (var i = 0; i < all.Length; i++)
        {
            all[i] = Label(i);
        }

        return all;
    }

    private string Label(int seconds)
    {
        var count = seconds.ToString(CultureInfo.InvariantCulture);
        var arabic = GameContext.For(world).IsArabic;
        if (finished is not null)
        {
            return arabic ? ArabicShaper.Shape("المكافأة بعد " + count) : "Reward in " + count;
        }

        return seconds > 0 ? arabic ? ArabicShaper.Shape("الإغلاق بعد " + count) : "Close in " + count : string.Empty;
    }
}
