using System;
using System.Linq;
using Wingshot.Engine.Input;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Review;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Review;

/// <summary>The shots of a real hunt as the review sees them: a shot aimed where a crossing bird was lands behind it.</summary>
[Collection("Game")]
public sealed class ShotLogTests
{
    [Fact]
    public void AShotAtWhereABirdCrossingLeftToRightWasMissesBehindIt()
    {
        var hunt = new HuntScene();
        var game = hunt.Game;
        var camera = game.Find<GyroCamera>().transform;
        var log = game.Find<ShotLog>();

        // A bird in flight whose yaw grows from frame to frame: crossing the view left to right.
        BirdHealth? bird = null;
        Assert.True(game.StepUntil(
            () =>
            {
                var flying = hunt.LiveBirds.Where(b => b.health > 0f).ToArray();
                var before = flying.Select(b => SkyAngles.Of(b.transform.position - camera.position).Yaw).ToArray();
                game.Step();
                bird = flying.Where((b, i) => IsAlive(b) && SkyAngles.Wrap(SkyAngles.Of(b.transform.position - camera.position).Yaw - before[i]) > 0.05f).FirstOrDefault();
                return bird is not null;
            },
            3000));

        // Aim straight at it, keep the aim still while it flies on, then fire.
        camera.rotation = Rotation.LookRotation(bird!.transform.position - camera.position);
        var aim = SkyAngles.Of(camera.forward);
        Assert.True(game.StepUntil(() => SkyAngles.Of(bird.transform.position - camera.position).Minus(aim).Length() > 6f, 600));
        game.Tap(Key.Space);

        var shot = Assert.Single(log.Marks);
        Assert.False(shot.Hit);
        Assert.NotNull(shot.Bird);
        Assert.True(shot.BirdMotion.X > 0f, $"The bird was not seen moving left to right: {shot.BirdMotion}.");
        Assert.True(shot.Offset.X < -0.5f, $"The shot is not behind (left of) the bird: {shot.Offset}.");
        Assert.Contains("behind the birds", ShotReview.Of(log.Marks).Summary(arabic: false), StringComparison.Ordinal);
    }

    private static bool IsAlive(BirdHealth bird) => bird.isActiveAndEnabled && !bird.IsDead;
}
