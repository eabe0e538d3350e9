namespace Wingshot.Tools.Simulation;

/// <summary>
/// How one bot round ended. Time left is the countdown's seconds at the end (countdown rounds),
/// bullets left the stock at the end (bullet rounds); shots count trigger pulls that fired, hits
/// the shots that damaged a bird.
/// </summary>
public sealed record RoundResult(
    RoundPlan Plan,
    bool Won,
    float TimeLeft,
    int BulletsLeft,
    int Shots,
    int Hits,
    int Kills,
    int Coins,
    float GameSeconds);
