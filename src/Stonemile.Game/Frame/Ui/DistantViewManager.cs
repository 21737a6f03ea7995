/*
 * Switches between the usual view and a far camera. Add builds the button, its icon and a hidden
 * camera node, and wires the click to CameraButtonClick, which flips isDistantView and brings the
 * icon, camera and button into line with it.
 */
namespace Stonemile.Game.Frame;

/// <summary>The camera button, which toggles a distant view of the rock.</summary>
public sealed class DistantViewManager(Button cameraButton, Widget cameraButtonImage, Node distantViewCamera) : Component
{
    static readonly Color ActiveColor = Palette.Yellow, InactiveColor = Color.White;

    [Peer] Rock rock = null!;

    public bool isDistantView { get; private set; }

    public static void Add(Scene scene)
    {
        var icon = Icon(Icons.Camera, 68);
        var button = scene.Find<Hud>()
            .TopRight.Add(new RaisedButton("hud.camera", ButtonStyle.Open).Sized(112, 112).Padded(0, 0, 0, 10).With(icon));
        var camera = scene.Root.Add(new Node().At(0, 0, 12).With(new Camera(new(Pitch: 44, Yaw: 0, Distance: 135, FieldOfView: 27)))
            .Hidden());
        button.Clicked += scene.Add(new DistantViewManager(button, icon, camera)).CameraButtonClick;
    }

    public void CameraButtonClick()
    {
        isDistantView = !isDistantView;
        cameraButtonImage.Tint = isDistantView ? ActiveColor : InactiveColor;
        // Lines the camera up with the rock's X at the moment of the click only; its Y and Z stay
        // as built.
        distantViewCamera.Position = distantViewCamera.Position with { X = rock.Node.Position.X };
        distantViewCamera.SetActive(isDistantView);

        // The pulse loops without end, so it must be killed here, and the scale reset because it
        // may stop anywhere up to 1.25.
        cameraButton.KillTweens();
        cameraButton.LocalScale = Vector3.One;
        if (isDistantView)
            cameraButton.ScaleThrough((1.25f, 0.3f), (1, 0.3f)).Loop();
    }
}
