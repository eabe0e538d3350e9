using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Engine.Core;

/// <summary>Which axes a rotation is taken about.</summary>
public enum Space
{
    /// <summary>The object's own axes: q = q · E.</summary>
    Self,

    /// <summary>The world's fixed axes: q = E · q.</summary>
    World,
}

/// <summary>Position, rotation and scale of an object relative to its parent, and the hierarchy.</summary>
public class Transform : Component
{
    internal readonly List<Transform> children = new();
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;

    /// <summary>The parent transform, or none at the root of a scene.</summary>
    public Transform? parent { get; private set; }

    /// <summary>The children, in the order they were attached.</summary>
    public IReadOnlyList<Transform> Children => children;

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>The topmost ancestor (this transform when it has no parent).</summary>
    public Transform root
    {
        get
        {
            var current = this;
            while (current.parent is not null)
            {
                current = current.parent;
            }

            return current;
        }
    }

    /// <summary>Raised whenever this transform's placement changes (renderers and colliders listen).</summary>
    internal int version;

    public Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            localPositionValue = value;
            Moved(reparented: false);
        }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set
        {
            localRotationValue = Quaternion.Normalize(value);
            Moved(reparented: false);
        }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            localScaleValue = value;
            Moved(reparented: false);
        }
    }

    /// <summary>The position in world space.</summary>
    public Vector3 position
    {
        get => parent is null ? localPositionValue : parent.TransformPoint(localPositionValue);
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>The rotation in world space.</summary>
    public Quaternion rotation
    {
        get => parent is null ? localRotationValue : Quaternion.Normalize(parent.rotation * localRotationValue);
        set => localRotation = parent is null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    /// <summary>The scale in world space, component-wise (exact when parents are not rotated relative to children).</summary>
    public Vector3 lossyScale => parent is null ? localScaleValue : parent.lossyScale * localScaleValue;

    /// <summary>The local rotation as Euler angles, each in [0, 360).</summary>
    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRotationValue);
        set => localRotation = Rotation.Euler(value);
    }

    /// <summary>The world rotation as Euler angles, each in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    public Vector3 forward => Vector3.Transform(Rotation.Forward, rotation);

    public Vector3 right => Vector3.Transform(Rotation.Right, rotation);

    public Vector3 up => Vector3.Transform(Rotation.Up, rotation);

    /// <summary>The matrix that maps local points to world points (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScaleValue) * Matrix4x4.CreateFromQuaternion(localRotationValue) *
                        Matrix4x4.CreateTranslation(localPositionValue);
            return parent is null ? local : local * parent.localToWorldMatrix;
        }
    }

    /// <summary>Maps a point from this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 point)
    {
        var result = Vector3.Transform(point * localScaleValue, localRotationValue) + localPositionValue;
        return parent is null ? result : parent.TransformPoint(result);
    }

    /// <summary>Maps a point from world space to this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var local = parent is null ? point : parent.InverseTransformPoint(point);
        var unrotated = Vector3.Transform(local - localPositionValue, Quaternion.Inverse(localRotationValue));
        return new Vector3(
            localScaleValue.X == 0f ? 0f : unrotated.X / localScaleValue.X,
            localScaleValue.Y == 0f ? 0f : unrotated.Y / localScaleValue.Y,
            localScaleValue.Z == 0f ? 0f : unrotated.Z / localScaleValue.Z);
    }

    /// <summary>Maps a direction from local space to world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    /// <summary>Rotates by Euler angles about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerAngles, Space relativeTo = Space.Self) => Rotate(Rotation.Euler(eulerAngles), relativeTo);

    /// <summary>Rotates by Euler angles about the object's own axes or the world's.</summary>
    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(Rotation.Euler(x, y, z), relativeTo);

    /// <summary>Rotates by a quaternion about the object's own axes (q·E) or the world's (E·q).</summary>
    public void Rotate(Quaternion by, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self)
        {
            localRotation = localRotationValue * by;
        }
        else
        {
            rotation = by * rotation;
        }
    }

    /// <summary>Turns the object so its forward axis points at <paramref name="worldPosition"/>.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - position;
        if (direction.LengthSquared() > 1e-12f)
        {
            rotation = Rotation.LookRotation(direction, worldUp);
        }
    }

    /// <inheritdoc cref="LookAt(Vector3, Vector3)"/>
    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Rotation.Up);

    /// <inheritdoc cref="LookAt(Vector3, Vector3)"/>
    public void LookAt(Transform target) => LookAt(target.position, Rotation.Up);

    /// <summary>Sets position and rotation in world space at once.</summary>
    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>Attaches to a new parent (none for the scene root), keeping the world placement or the local one.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent))
        {
            return;
        }

        for (var ancestor = newParent; ancestor is not null; ancestor = ancestor.parent)
        {
            if (ReferenceEquals(ancestor, this))
            {
                throw new System.InvalidOperationException("A transform cannot become a child of its own descendant.");
            }
        }

        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;

        if (parent is null)
        {
            gameObject.scene.RemoveRoot(gameObject);
        }
        else
        {
            parent.children.Remove(this);
        }

        parent = newParent;
        if (newParent is null)
        {
            gameObject.scene.AddRoot(gameObject);
        }
        else
        {
            newParent.children.Add(this);
            SetSceneRecursive(newParent.gameObject.scene);
        }

        if (worldPositionStays)
        {
            position = worldPosition;
            rotation = worldRotation;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(
                parentScale.X == 0f ? 0f : worldScale.X / parentScale.X,
                parentScale.Y == 0f ? 0f : worldScale.Y / parentScale.Y,
                parentScale.Z == 0f ? 0f : worldScale.Z / parentScale.Z);
        }

        Moved(reparented: true);
        gameObject.world.RefreshHierarchy(gameObject);
    }

    /// <summary>A new version of this placement, and of every placement in the world (which the physics broad phase watches).</summary>
    private void Moved(bool reparented)
    {
        version++;
        if (ownerWorld is { } owner)
        {
            owner.placementVersion++;
        }

        // The UI keeps its pointer target until a rectangle it hit-tests moves.
        if (this is UI.RectTransform rect)
        {
            rect.OnPlacementChanged(reparented);
        }
    }

    /// <summary>Finds a child by name (direct children only).</summary>
    public Transform? Find(string childName)
    {
        foreach (var child in children)
        {
            if (child.gameObject.name == childName)
            {
                return child;
            }
        }

        return null;
    }

    internal void SetSceneRecursive(Scene scene)
    {
        gameObject.scene = scene;
        foreach (var child in children)
        {
            child.SetSceneRecursive(scene);
        }
    }

    internal void DetachForDestroy()
    {
        if (parent is null)
        {
            gameObject.world.NoteDestroyedRoot(gameObject.scene);
        }
        else
        {
            // A destroyed object's children go from the last one back, so each is found at once.
            parent.children.RemoveAt(parent.children.LastIndexOf(this));
            parent = null;
        }
    }
}
