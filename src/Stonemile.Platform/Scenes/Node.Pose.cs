namespace Stonemile.Platform;

/// <summary>Movement that only the picture shows, as a function of game time. It costs nothing while unseen.</summary>
public delegate Matrix4x4 Motion(double seconds);

public partial class Node
{
    Vector3 localPosition, position;
    Quaternion localRotation = Quaternion.Identity, rotation;
    Vector3 localScale = Vector3.One, worldScale;
    bool poseIsStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; InvalidatePose(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = value; InvalidatePose(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; InvalidatePose(); }
    }

    public Vector3 Position
    {
        get { RefreshPose(); return position; }
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get { RefreshPose(); return rotation; }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 WorldScale
    {
        get { RefreshPose(); return worldScale; }
    }

    public float Yaw
    {
        get => Geometry.YawOf(Forward);
        set => Rotation = Geometry.Euler(0, value, 0);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Idle movement such as a sway or a spin. The rules never see it in any position.</summary>
    public Motion? Motion { get; set; }

    /// <summary>The pose that an animator gave this bone for the picture being drawn. The rules never see it either.</summary>
    internal BonePose? DrawnPose { get; set; }

    /// <summary>The room it takes in a crowd while shown, told when the node moves.</summary>
    internal Presence? Presence { get; set; }

    public Vector3 ToWorld(Vector3 local)
    {
        RefreshPose();
        return position + Vector3.Transform(local * worldScale, rotation);
    }

    public Vector3 ToLocal(Vector3 world)
    {
        RefreshPose();
        return Vector3.Transform(world - position, Quaternion.Conjugate(rotation)) / NonZero(worldScale);
    }

    /// <summary>Faces a point; nothing happens when the object stands on it.</summary>
    public void LookAt(Vector3 point)
    {
        if (point != Position)
            Rotation = Geometry.LookRotation(point - Position);
    }

    /// <summary>
    /// Turns a share of the way to face a direction, as a walker turns the way it goes step by step. One that faces it already is
    /// left as it is, so that its pose stays as it was.
    /// </summary>
    public void TurnTowards(Vector3 direction, float share)
    {
        const float Facing = 0.9999985f; // within a tenth of a degree
        if (direction.LengthSquared() > 1e-12f && Vector3.Dot(Forward, Vector3.Normalize(direction)) < Facing)
            Rotation = Geometry.Slerp(Rotation, Geometry.LookRotation(direction), share);
    }

    /// <summary>Adds what this object looks like to a picture.</summary>
    protected internal virtual void Draw(DrawList list, in Matrix4x4 world) { }

    static Vector3 NonZero(Vector3 scale) => new(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y, scale.Z == 0 ? 1 : scale.Z);

    // A stale node has only stale nodes below it, so the walk can stop there.
    void InvalidatePose()
    {
        if (poseIsStale)
            return;

        poseIsStale = true;
        if (Presence is { } presence)
            presence.Scene.Physics.Roll.Moved(presence);
        foreach (var child in children)
            child.InvalidatePose();
    }

    void RefreshPose()
    {
        if (!poseIsStale)
            return;

        poseIsStale = false;
        if (Parent is null)
            (position, rotation, worldScale) = (localPosition, localRotation, localScale);
        else
            (position, rotation, worldScale) = (Parent.ToWorld(localPosition), Parent.rotation * localRotation,
                Parent.worldScale * localScale);
    }
}
