namespace Stonemile.Platform;

/// <summary>How a camera looks at its focus. The field of view is the vertical one of an upright, portrait screen.</summary>
public readonly record struct Framing(float Pitch, float Yaw, float Distance, float FieldOfView, Vector3 Offset = default);

/// <summary>A point of view at one moment.</summary>
public readonly record struct View(Vector3 Focus, Framing Framing)
{
    /// <summary>A landscape window shows less height and more width, so that things stay as large as on an upright screen.</summary>
    const float LandscapeHeight = 0.7f;

    public Quaternion Rotation => Geometry.Euler(Framing.Pitch, Framing.Yaw, 0);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Eye => Focus - Forward * Framing.Distance;

    /// <summary>Half the height, in world units, that the window spans at the focus.</summary>
    public float HalfHeight => MathF.Tan(Framing.FieldOfView / 2 * Geometry.Radians) * LandscapeHeight * Framing.Distance;

    /// <summary>From the world to clip space, with +x to the right and depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection(float aspect) =>
        Matrix4x4.CreateLookToLeftHanded(Eye, Forward, Vector3.Transform(Vector3.UnitY, Rotation))
        * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            2 * MathF.Atan(HalfHeight / Framing.Distance), aspect, Framing.Distance / 10, Framing.Distance + 500);

    internal static View Lerp(View a, View b, float t) => new(Vector3.Lerp(a.Focus, b.Focus, t), new(
        float.Lerp(a.Framing.Pitch, b.Framing.Pitch, t), float.Lerp(a.Framing.Yaw, b.Framing.Yaw, t),
        float.Lerp(a.Framing.Distance, b.Framing.Distance, t), float.Lerp(a.Framing.FieldOfView, b.Framing.FieldOfView, t)));
}

/// <summary>Looks at its own node, or follows another. The camera shown last has the view; hiding it gives the view back.</summary>
public sealed class Camera(Framing framing) : Component
{
    const float FollowRate = 7;

    /// <summary>A glide this near its distance, in world units, has come to it.</summary>
    const float Settled = 1e-3f;

    Vector3 focus, offset = framing.Offset;
    float distance = framing.Distance;

    /// <summary>A new offset or distance is glided to as the focus is, so that a camera can lean towards something or widen its view
    /// without a jump.</summary>
    public Framing Framing { get; set; } = framing;
    public Node? Follow { get; set; }

    /// <summary>How long the glide to this camera, and back from it, takes.</summary>
    public float BlendSeconds { get; init; } = 1;

    internal View View => new(focus + offset, Framing with { Distance = distance });

    protected override void OnEnable() => Scene.Cameras.Push(this);

    protected override void OnDisable() => Scene.Cameras.Remove(this);

    internal void Aim(float seconds)
    {
        var kept = MathF.Exp(-FollowRate * seconds);
        (focus, offset) = (Vector3.Lerp((Follow ?? Node).Position, focus, kept), Vector3.Lerp(Framing.Offset, offset, kept));
        distance = MathF.Abs(Framing.Distance - distance) < Settled ? Framing.Distance : float.Lerp(Framing.Distance, distance, kept);
    }
}

/// <summary>A scene's view, which glides from camera to camera.</summary>
public sealed class CameraRig
{
    readonly List<Camera> shown = [];
    View blendFrom;
    float blendSeconds, blendLeft;
    bool cutNext = true, isNewCamera;

    public View View { get; private set; } = new(Vector3.Zero, new(45, 0, 50, 30));
    public bool HasView => shown.Count > 0;
    public Camera? Live => HasView ? shown[^1] : null;
    public bool IsBlending => blendLeft > 0;

    /// <summary>Makes the view jump to its camera's subject at the end of this step, as after a teleport.</summary>
    public void Cut() => cutNext = true;

    internal void Push(Camera camera)
    {
        shown.Add(camera);
        StartBlend(camera);
    }

    internal void Remove(Camera camera)
    {
        if (camera == Live)
            StartBlend(camera);
        shown.Remove(camera);
    }

    internal void Step(float seconds)
    {
        if (Live is not { } camera)
            return;

        camera.Aim(cutNext || isNewCamera ? float.PositiveInfinity : seconds);
        blendLeft = cutNext ? 0 : MathF.Max(blendLeft - seconds, 0);
        View = IsBlending ? View.Lerp(blendFrom, camera.View, Ease.InOutSine.Apply(1 - blendLeft / blendSeconds)) : camera.View;
        cutNext = isNewCamera = false;
    }

    void StartBlend(Camera camera) =>
        (blendFrom, blendSeconds, blendLeft, isNewCamera) = (View, camera.BlendSeconds, camera.BlendSeconds, true);
}
