namespace Wingshot.Engine.Core;

public sealed partial class World
{
    /// <summary>The clock as it stands between frames (or at this point of the frame).</summary>
    public ClockState Clock => new(Time.timeAsDouble, Time.unscaledTimeAsDouble, Time.frameCount, Time.timeScale, Time.fixedDeltaTime, fixedAccumulator);

    /// <summary>Sets the clock to a state taken from <see cref="Clock"/>, so the frames that follow run as they did there.</summary>
    public void RestoreClock(ClockState state)
    {
        Time.timeAsDouble = state.Time;
        Time.unscaledTimeAsDouble = state.UnscaledTime;
        Time.frameCount = state.FrameCount;
        Time.timeScale = state.TimeScale;
        Time.fixedDeltaTime = state.FixedDeltaTime;
        fixedAccumulator = state.FixedAccumulator;
    }
}
