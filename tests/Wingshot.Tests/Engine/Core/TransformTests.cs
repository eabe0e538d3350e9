/*
 * Checks how a transform's local and world values follow from each other under a moved, turned and
 * scaled parent, and how parenting, destruction, Rotate, LookAt and Euler angles act on them.
 * Tests build their objects with Make, usually attach one to another with SetParent, and compare
 * against values worked out by hand, within the tolerance of the Near helpers. Many cases use a
 * yaw of 90, which takes +Z to +X and +X to -Z. xUnit creates the class anew for each case, so no
 * world is carried from one to the next.
 */
using System;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Mathematics;
using Xunit;
using Wingshot.Tests.Engine.Mathematics;

namespace Wingshot.Tests.Engine.Core;

public sealed class TransformTests
{
    private const float Cos30 = 0.8660254f;

    private readonly GameHost host = new();

    [Fact]
    public void AChildIsPlacedByItsParentsPositionRotationAndScale()
    {
        var parent = Make("parent", new Vector3(1f, 2f, 3f), Rotation.Euler(0f, 90f, 0f), 2f);
        var child = Make("child", new Vector3(1f, 0f, 0f), Rotation.Euler(30f, 0f, 0f), 1f);
        child.SetParent(parent, false);

        // The local offset (1, 0, 0) doubles to (2, 0, 0), turns to (0, 0, -2) and lands at (1, 2,
        // 3 - 2).
        Near.Equal(new Vector3(1f, 2f, 1f), child.position);
        Near.SameRotation(Rotation.Euler(30f, 90f, 0f), child.rotation);
        Near.Equal(new Vector3(2f, 2f, 2f), child.lossyScale);
        Near.Equal(new Vector3(Cos30, -0.5f, 0f), child.forward);
        // One local unit forward is 2 * (Cos30, -0.5, 0) in the world, added to the child's (1, 2,
        // 1).
        Near.Equal(new Vector3(2f + (2f * Cos30) - 1f, 1f, 1f), child.TransformPoint(new Vector3(0f, 0f, 1f)));
        Near.Equal(new Vector3(0f, 0f, 1f), child.InverseTransformPoint(child.TransformPoint(new Vector3(0f, 0f, 1f))));
        Near.Equal(child.TransformPoint(new Vector3(3f, -1f, 2f)), Vector3.Transform(new Vector3(3f, -1f, 2f), child.localToWorldMatrix));

        parent.position += new Vector3(0f, 1f, 0f);
        Near.Equal(new Vector3(1f, 3f, 1f), child.position);
        Near.Equal(new Vector3(1f, 0f, 0f), child.localPosition);
    }

    [Fact]
    public void SettingAChildsWorldPlacementSolvesForItsLocalOne()
    {
        var parent = Make("parent", new Vector3(1f, 2f, 3f), Rotation.Euler(0f, 90f, 0f), 2f);
        var child = Make("child", Vector3.Zero, Quaternion.Identity, 1f);
        child.SetParent(parent, false);

        child.position = new Vector3(1f, 2f, 5f);
        child.rotation = Quaternion.Identity;

        // Working back: (1, 2, 5) - (1, 2, 3) = (0, 0, 2), undoing the yaw gives (-2, 0, 0), and
        // dividing by the scale of 2 gives (-1, 0, 0).
        Near.Equal(new Vector3(-1f, 0f, 0f), child.localPosition);
        Near.SameRotation(Rotation.Euler(0f, -90f, 0f), child.localRotation);
        Near.Equal(new Vector3(1f, 2f, 5f), child.position);
        Near.Equal(new Vector3(0f, 0f, 1f), child.forward);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsEitherTheWorldPlacementOrTheLocalOne(bool worldPositionStays)
    {
        var parent = Make("parent", new Vector3(5f, 0f, 0f), Rotation.Euler(0f, 90f, 0f), 2f);
        var child = Make("child", new Vector3(1f, 1f, 1f), Rotation.Euler(10f, 20f, 30f), 1f);
        // Taken while the child is still a root, so the same scene can be checked after the child
        // leaves and again after it returns.
        var rootScene = child.gameObject.scene;

        child.SetParent(parent, worldPositionStays);

        Assert.Same(parent, child.parent);
        Assert.DoesNotContain(child.gameObject, rootScene.GetRootGameObjects());
        if (worldPositionStays)
        {
            Near.Equal(new Vector3(1f, 1f, 1f), child.position);
            Near.SameRotation(Rotation.Euler(10f, 20f, 30f), child.rotation);
            Near.Equal(Vector3.One, child.lossyScale);
            Near.Equal(new Vector3(0.5f, 0.5f, 0.5f), child.localScale);
        }
        else
        {
            Near.Equal(new Vector3(1f, 1f, 1f), child.localPosition);
            // (1, 1, 1) scales to (2, 2, 2), turns to (2, 2, -2) and is moved by the parent's (5,
            // 0, 0).
            Near.Equal(new Vector3(7f, 2f, -2f), child.position);
            Near.SameRotation(Rotation.Euler(10f, 110f, 30f), child.rotation);
        }

        var worldBefore = child.position;
        var localBefore = child.localPosition;
        // Leaving with false turns the local numbers into world ones, so the child jumps from (7,
        // 2, -2) back to (1, 1, 1); with true it stays where it is.
        child.SetParent(null, worldPositionStays);

        Assert.Null(child.parent);
        Assert.Contains(child.gameObject, rootScene.GetRootGameObjects());
        Near.Equal(worldPositionStays ? worldBefore : localBefore, child.position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ObjectsDestroyedTogetherLeaveTheirSceneOrParentAndTheRestKeepTheirOrder(bool roots)
    {
        var parent = new GameObject(host.World, "parent").transform;
        var objects = new GameObject[6];
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i] = new GameObject(host.World, $"object {i}");
            if (!roots)
            {
                objects[i].transform.SetParent(parent, false);
            }
        }

        // Out of creation order, all in one frame.
        foreach (var i in new[] { 4, 0, 2 })
        {
            host.World.Destroy(objects[i]);
        }

        host.Step();

        var survivors = new[] { objects[1], objects[3], objects[5] };
        if (roots)
        {
            // The parent was made before the six objects, so it leads the list of roots; removing
            // 4, 0 and 2 must leave 1, 3 and 5 in that order.
            Assert.Equal([parent.gameObject, .. survivors], parent.gameObject.scene.GetRootGameObjects());
        }
        else
        {
            Assert.Equal(survivors, parent.Children.Select(child => child.gameObject));
            host.World.Destroy(parent.gameObject);
            host.Step();
            Assert.DoesNotContain(parent.gameObject, parent.gameObject.scene.GetRootGameObjects());
            Assert.All(survivors, child => Assert.True(child.IsDestroyed));
        }
    }

    [Fact]
    public void ATransformCannotBecomeAChildOfItsOwnDescendant()
    {
        var parent = Make("parent", Vector3.Zero, Quaternion.Identity, 1f);
        var child = Make("child", Vector3.Zero, Quaternion.Identity, 1f);
        child.SetParent(parent);

        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        Assert.Same(parent, child.parent);
    }

    /// <summary>
    /// The object faces +X. A pitch of 30 about its own right dips forward to (Cos30, -0.5, 0). The
    /// world's X is the forward direction here, so turning about it leaves forward at (1, 0, 0) and
    /// tips only up, towards +Z.
    /// </summary>
    [Theory]
    [InlineData(Space.Self, Cos30, -0.5f, 0f, 0.5f, Cos30, 0f)]
    [InlineData(Space.World, 1f, 0f, 0f, 0f, Cos30, 0.5f)]
    public void RotateTurnsAboutTheObjectsOwnAxesOrTheWorlds(
        Space space, float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var facingRight = Make("t", Vector3.Zero, Rotation.Euler(0f, 90f, 0f), 1f);

        facingRight.Rotate(30f, 0f, 0f, space);

        Near.Equal(new Vector3(fx, fy, fz), facingRight.forward);
        Near.Equal(new Vector3(ux, uy, uz), facingRight.up);
    }

    [Theory]
    [InlineData(Space.Self)]
    [InlineData(Space.World)]
    public void RotateUnderATurnedParentComposesOnTheMatchingSideOfTheWorldRotation(Space space)
    {
        // With an unturned parent the parent's axes would coincide with the world's, and a Rotate
        // that mixed them up would pass.
        var parent = Make("parent", Vector3.Zero, Rotation.Euler(0f, 0f, 45f), 1f);
        var child = Make("child", Vector3.Zero, Quaternion.Identity, 1f);
        child.SetParent(parent, false);
        child.localRotation = Rotation.Euler(0f, 30f, 0f);
        var before = child.rotation;
        var by = Rotation.Euler(20f, 0f, 0f);

        child.Rotate(by, space);

        // The right-hand factor of a quaternion product applies first: before * by turns within
        // the object's own axes, by * before turns the finished orientation about the world's.
        Near.SameRotation(space == Space.Self ? before * by : by * before, child.rotation);
    }

    [Theory]
    [InlineData(1f, 1f, 5f)]
    [InlineData(4f, 1f, 1f)]
    [InlineData(-2f, 3f, -1f)]
    [InlineData(1f, -6f, 2f)]
    public void LookAtTurnsForwardTowardsTheTargetAndKeepsUpOnTheWorldsUpSide(float tx, float ty, float tz)
    {
        // The parent is tilted, so a rotation worked out in world space but stored as the local
        // one would miss the target.
        var parent = Make("parent", new Vector3(0f, 1f, 0f), Rotation.Euler(10f, 50f, 20f), 1.5f);
        var looker = Make("looker", Vector3.Zero, Quaternion.Identity, 1f);
        looker.SetParent(parent, false);
        looker.position = new Vector3(1f, 1f, 1f);
        var target = new Vector3(tx, ty, tz);

        looker.LookAt(target);

        Near.Equal(Vector3.Normalize(target - looker.position), looker.forward);
        // A level right axis means no roll, and up.Y above zero rules out the upside-down answer,
        // even for the steep target (1, -6, 2).
        Assert.Equal(0f, looker.right.Y, 4);
        Assert.True(looker.up.Y > 0f);

        var other = Make("target", new Vector3(1f, 1f, 9f), Quaternion.Identity, 1f);
        looker.LookAt(other);
        Near.Equal(Rotation.Forward, looker.forward);
    }

    [Fact]
    public void EulerAnglePropertiesReadBackWhatWasSet()
    {
        var parent = Make("parent", Vector3.Zero, Rotation.Euler(0f, 90f, 0f), 1f);
        var child = Make("child", Vector3.Zero, Quaternion.Identity, 1f);
        child.SetParent(parent, false);

        child.localEulerAngles = new Vector3(-20f, 30f, 0f);

        // -20 comes back as 340, the same turn written as a positive angle. The parent's yaw adds
        // to the child's: 90 + 30 = 120.
        Near.Equal(new Vector3(340f, 30f, 0f), child.localEulerAngles, 1e-2f);
        Near.Equal(new Vector3(340f, 120f, 0f), child.eulerAngles, 1e-2f);
    }

    /// <summary>
    /// The object is still a root when it is placed, so its world and local values agree; a later
    /// SetParent with false keeps these numbers as local ones, with true as world ones.
    /// </summary>
    private Transform Make(string name, Vector3 position, Quaternion rotation, float scale)
    {
        var transform = new GameObject(host.World, name).transform;
        transform.SetPositionAndRotation(position, rotation);
        transform.localScale = new Vector3(scale, scale, scale);
        return transform;
    }
}
