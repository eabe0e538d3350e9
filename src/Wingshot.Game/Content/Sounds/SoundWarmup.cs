using Wingshot.Engine.Core;

namespace Wingshot.Game.Content.Sounds;

/// <summary>
/// Starts making every background track on worker threads once the first frame is on screen, so
/// the tracks are ready by the time the menu wants them and the launch never waits on them.
/// </summary>
internal sealed class SoundWarmup : Behaviour
{
    private int frames;

    protected override void Update()
    {
        if (++frames < 2)
        {
            return;
        }

        var context = GameContext.For(world);
        foreach (var recipe in SoundBeds.All)
        {
            SoundBed.Prepare(context, recipe);
        }

        enabled = false;
    }
}
