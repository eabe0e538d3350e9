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

    /// <summary>Writes the count only when the whole second changes, so a running panel allocates nothing.</summary>
    private void Show()
    {
        var seconds = (int)MathF.Ceiling(Math.Max(remaining, 0f));
        if (seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        var count = seconds.ToString(CultureInfo.InvariantCulture);
        var arabic = GameContext.For(world).IsArabic;
        string text;
        if (finished is not null)
        {
            text = arabic ? ArabicShaper.Shape("المكافأة بعد " + count) : "Reward in " + count;
        }
        else if (seconds > 0)
        {
            text = arabic ? ArabicShaper.Shape("الإغلاق بعد " + count) : "Close in " + count;
        }
        else
        {
            text = string.Empty;
        }

        countdown!.text = text;
    }
}
