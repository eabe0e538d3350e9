using Wingshot.Game.Content;
using Wingshot.Game.Replays;
using Wingshot.Engine.Hosting;
using Wingshot.Game;

namespace Wingshot.Tests.Game.Replays;

/// <summary>A hunt of a few frames with the view turning, left for the menu between frames: a small recorded round.</summary>
internal static class ShortRound
{
    public static Replay Play(GameHost host, GameContext context, int frames = 30)
    {
        host.LoadScene(BuildIndex.LakeHunt);
        for (var i = 0; i < frames; i++)
        {
            host.MoveMouse(0.5f, (i % 7) * 0.1f);
            host.Step();
        }

        host.LoadScene(BuildIndex.Menu);
        host.Step();
        return context.Rounds.LastReplay!;
    }
}
