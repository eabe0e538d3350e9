using System;
using System.Globalization;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Hud;

/// <summary>A label that counts up from one integer to another, showing "X " and the number (in Arabic digits in Arabic); small counts run faster.</summary>
public sealed class Counter : Behaviour
{
    /// <summary>The shortest real time between two ticks, so a fast count rattles instead of buzzing.</summary>
    public const float TickSpacing = 0.06f;

    // Below every int, so the first frame always writes the label.
    private long shown = long.MinValue;
    private float lastTick = float.NegativeInfinity;

    /// <summary>Played as the running count steps to a new number.</summary>
    public AudioSource? tick { get; set; }

    /// <summary>The count is running.</summary>
    public bool play { get; set; }

    /// <summary>The label written every frame.</summary>
    public Text myText { get; set; } = null!;

    /// <summary>Seconds for a count; <see cref="Play"/> shortens it in place for small counts.</summary>
    public float counterSpeed { get; set; } = 2f;

    /// <summary>Progress of the count: 0 at the start, 1 or more at the end.</summary>
    public float time { get; private set; }

    /// <summary>The number shown: an int all the way, since a float would round a count above 2^24.</summary>
    public int currentValue { get; private set; }

    public int startValue { get; private set; }

    public int endValue { get; private set; }

    /// <summary>Starts (or stops, with <paramref name="status"/> clear) a count; the speed change compounds over calls.</summary>
    public void Play(int _startValue, int _endValue, bool status)
    {
        startValue = _startValue;
        endValue = _endValue;
        play = status;
        var d = endValue - startValue;
        if (d < 10)
        {
            counterSpeed *= 0.5f;
        }
        else if (d < 20)
        {
            counterSpeed /= 1.5f;
        }
    }

    protected override void Update()
    {
        if (play)
        {
            time += Time.deltaTime / counterSpeed;
            // The span in long and the share in double: exact for any two ints, and the end is the end value itself.
            var span = (long)endValue - startValue;
            currentValue = (int)(startValue + (long)Math.Round(span * (double)Math.Clamp(time, 0f, 1f), MidpointRounding.AwayFromZero));
        }
        else
        {
            time = 0f;
        }

        // Format only when the number shown changes, so a held count allocates nothing.
        if (currentValue != shown)
        {
            if (play && shown != long.MinValue && tick is not null && Time.unscaledTime - lastTick >= TickSpacing)
            {
                lastTick = Time.unscaledTime;
                tick.Play();
            }

            shown = currentValue;
            var text = "X " + currentValue.ToString(CultureInfo.InvariantCulture);
            myText.text = Input.IsArabic ? ArabicShaper.Shape(text) : text;
        }
    }
}
