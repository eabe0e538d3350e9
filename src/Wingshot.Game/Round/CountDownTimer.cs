using System;
using System.Globalization;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Services;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Round;

/// <summary>
/// Limits a round by time: counts the level's seconds down once <see cref="CanStart"/> has been
/// called, pulses its label in the last seconds and raises <see cref="action"/> once when the
/// time runs out. A timed-out countdown stands at zero until a second chance gives it time again,
/// so nothing runs off while the lose panel, an interstitial or the video is up.
/// </summary>
public sealed class CountDownTimer : Behaviour
{
    /// <summary>The round times out at this many seconds left; the label reads "00 : 00" for the last second.</summary>
    public const float TimeOutThreshold = 0.8f;

    /// <summary>The pulse runs while the seconds left are at most this.</summary>
    public const float PulseWindow = 11f;

    private static readonly Vector3 pulseScale = new(1.3f, 1.3f, 1.3f);
    private static readonly Color pulseColor = new(1f, 0.5f, 0.5f, 1f);

    private bool canStart;
    private int shownKey = int.MinValue;
    private string[] labels = [];

    public Text? timer;
    public BirdsGenerator? bg;

    /// <summary>Seconds left; zero once the round has timed out. A second chance sets it.</summary>
    public float initialSeconds;

    /// <summary>True while the seconds left are at most <see cref="TimeOutThreshold"/>.</summary>
    public bool timeIsOut;

    /// <summary>Set by the win sequence; freezes the countdown and the pulse.</summary>
    public bool completed;

    /// <summary>Set at the first time-out and never cleared, so the event is raised once per scene.</summary>
    public bool isOut;

    public AnimationCurve scaleAnimation = new();

    /// <summary>
    /// Seconds the countdown has run down in this scene, its last fall to zero at the time-out
    /// included, so a lost round used all its time; seconds a second chance gives count as they run.
    /// </summary>
    public float secondsRun { get; private set; }

    /// <summary>The time-out event.</summary>
    public event Action? action;

    /// <summary>The world's timer, looked up when none is kept or the kept one is gone.</summary>
    public static CountDownTimer? For(World world) => world.Instances.Find<CountDownTimer>();

    /// <summary>
    /// Sets the seconds left (the second chance), and whether they are out, at once: a panel that
    /// looks before the timer's next step sees the round running again.
    /// </summary>
    public void SetSeconds(float seconds)
    {
        initialSeconds = seconds;
        timeIsOut = seconds <= TimeOutThreshold;
    }

    /// <summary>Starts the countdown; called by the end of the round's intro animation.</summary>
    public void CanStart() => canStart = true;

    protected override void Awake() => action = Nothing;

    protected override void Start()
    {
        canStart = false;
        action += OnTimeOut;
        initialSeconds = bg!.currentData!.Time;
        labels = Labels((int)MathF.Ceiling(initialSeconds), Input.IsArabic);
    }

    protected override void Update()
    {
        var before = initialSeconds;
        if (!completed && canStart && !timeIsOut)
        {
            initialSeconds -= Time.deltaTime;
        }

        timeIsOut = initialSeconds <= TimeOutThreshold;
        if (timeIsOut)
        {
            initialSeconds = 0f;
        }

        if (initialSeconds < before)
        {
            secondsRun += before - initialSeconds;
        }

        ShowTime();
        if (initialSeconds > TimeOutThreshold && initialSeconds <= PulseWindow && !completed)
        {
            var p = scaleAnimation.Evaluate(Time.time);
            timer!.transform.localScale = Vectors.Lerp(Vector3.One, pulseScale, p);
            timer.color = Color.Lerp(Color.White, pulseColor, 1f - p);
        }

        if (timeIsOut && !isOut)
        {
            action?.Invoke();
        }
    }

    /// <summary>"mm : ss" for positive seconds, "00 : 00" otherwise (zero, negative, not a number).</summary>
    internal static string TimerFormat(float seconds)
    {
        if (!(seconds > 0f))
        {
            return "00 : 00";
        }

        var minutes = seconds / 60f;
        var remainder = seconds % 60f;
        return string.Format(CultureInfo.InvariantCulture, "{0} : {1}", TwoDigits(minutes), TwoDigits(remainder));
    }

    private static string TwoDigits(float value)
    {
        var whole = ((int)MathF.Floor(value)).ToString(CultureInfo.InvariantCulture);
        return value < 10f ? "0" + whole : whole;
    }

    // The label of every whole second of the level's time, so the countdown formats none while it runs.
    private static string[] Labels(int seconds, bool arabic)
    {
        var all = new string[Math.Max(seconds, 0) + 1];
        for (var i = 0; i < all.Length; i++)
        {
            all[i] = Numerals.For(arabic, TimerFormat(i));
        }

        return all;
    }

    private static void Nothing()
    {
    }

    // The label changes once a second and reads the same for the whole second, so it comes from
    // the table made at start; only seconds added beyond it by a second chance are formatted here.
    private void ShowTime()
    {
        var key = initialSeconds > 0f ? (int)MathF.Floor(initialSeconds) : -1;
        if (key != shownKey)
        {
            shownKey = key;
            var second = Math.Max(key, 0);
            timer!.text = second < labels.Length ? labels[second] : Numerals.For(Input.IsArabic, TimerFormat(initialSeconds));
        }
    }

    private void OnTimeOut()
    {
        isOut = true;
        var context = GameContext.For(world);
        var n = context.Read(PrefKeys.Loses);
        if (n + 1 < 2)
        {
            context.Write(PrefKeys.Loses, n + 1);
        }
        else
        {
            AdsManager.For(world)?.ShowInterstitial();
            context.Write(PrefKeys.Loses, 0);
        }
    }
}
