/*
 * Runs a loaded hunt for six seconds so that first-use work is over, then has SteadyAllocation
 * count the bytes of 120 further frames, which must be zero.
 */
using Wingshot.Engine.Input;
using Wingshot.Game.Content;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Content;

/// <summary>A whole hunt as shipped (birds, gun and its HUD, the round limit, the shared scene) runs its frames without allocating.</summary>
[Collection("Game")]
public sealed class HuntFrameAllocationTests
{
    [Theory]
    [InlineData(BuildIndex.LakeHunt)]
    [InlineData(BuildIndex.MarshHunt)]
    public void ARunningHuntAllocatesNothingPerFrameOnceWarm(int scene)
    {
        var game = new TestGame();
        game.Load(scene);
        game.StepSeconds(6f);
        // Without a gun in the scene, the zero below would say nothing about a running hunt.
        Assert.NotNull(game.World.FindObjectOfType<GunSystem>());

        var bytes = SteadyAllocation.Bytes(() => game.Step(120));

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void AimingWithTheGamepadAndTheMouseAtTheSameTimeAllocatesNothingPerFrame()
    {
        var game = new TestGame();
        game.Load(BuildIndex.LakeHunt);
        game.Host.ConnectGamepad();
        game.Host.SetPadAxis(GamepadAxis.RightX, 0.6f);
        game.Host.SetPadAxis(GamepadAxis.LeftY, -0.9f);
        game.StepSeconds(6f);

        var bytes = SteadyAllocation.Bytes(() =>
        {
            for (var i = 0; i < 120; i++)
            {
                // The stick axes are set once before the measurement, but mouse movement is fed in
                // again for each frame.
                game.Host.MoveMouse(3f, -1f);
                game.Step();
            }
        });

        Assert.Equal(0, bytes);
    }
}
