using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Desktop.Bench;

/// <summary>Moves a bench bird along its circle each frame through its transform.</summary>
internal sealed class BenchBird : Behaviour
{
    public BenchFlight flight { get; set; }

    protected override void Update()
    {
        var pose = flight.Pose(Time.time);
        transform.SetPositionAndRotation(pose.Translation, Quaternion.CreateFromRotationMatrix(pose));
    }
}
