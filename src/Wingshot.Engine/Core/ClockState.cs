namespace Wingshot.Engine.Core;

/// <summary>
/// Everything the world's clock carries from one frame to the next, including the part of a fixed
/// step not yet run. A world given another's clock state steps its following frames exactly alike.
/// </summary>
public readonly record struct ClockState(double Time, double UnscaledTime, int FrameCount, float TimeScale, float FixedDeltaTime, float FixedAccumulator);
