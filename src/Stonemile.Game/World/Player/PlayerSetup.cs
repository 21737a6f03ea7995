namespace Stonemile.Game.World;

public static class PlayerContent
{
    public const float MoveSpeed = 7, RotateSpeed = 14, Radius = 0.55f;

    /// <summary>
    /// The room that workers leave the character when they choose their spots and as they walk past: his cape hangs out behind
    /// him. While he pushes the rock among its pushers they keep a step further off, for where he stands is the player's.
    /// </summary>
    public const float CrowdRadius = 0.75f, PushingCrowdRadius = 1.1f;

    /// <summary>
    /// How much further than his room walkers passing by keep from him while he stands idle, as the camera draws them: he stands
    /// tall in the middle of the picture, and one who passes a step in front of him is drawn over his body.
    /// </summary>
    public const float Berth = 1.2f;

    /// <summary>Legs of the road a second: 3.4 metres a minute.</summary>
    public const float PushPowerPerSecond = 7e-5f;

    public static readonly Framing GameCamera = new(Pitch: 52.32f, Yaw: 0, Distance: 70, FieldOfView: 27);
}

static class PlayerSetup
{
    public static void Add(Scene scene)
    {
        // Docks and notices must leave the keys alone: walking away is what closes them.
        var joystick = scene.Provide(new Joystick(Skins.StickRing, Skins.Knob) { LowestCoveringOrder = Layers.Modal });
        scene.Root.Add(new Canvas(Layers.Joystick)).Add(joystick);
        var figure = PlayerArt.Create();
        var node = scene.Root.Add(new Node("player").At(WorldMap.PlayerStart).Turned(-140).With(figure));
        var camera = scene.Add(new Camera(PlayerContent.GameCamera) { Follow = node });
        scene.Physics.ViewPitch = PlayerContent.GameCamera.Pitch;

        var body = node.Attach(new Walker(PlayerContent.Radius));
        node.Attach(new Presence(Player.Layer, PlayerContent.CrowdRadius) { Berth = PlayerContent.Berth });
        node.Attach(new Player(body, figure, camera));
        node.Attach(new PlayerMovement(joystick, body, figure.Animator));
        node.Attach(new RestFraming());
        node.Attach(new PlayerFootPrintManager(scene.Root, figure.Animator));
        node.Attach(new PlayerHitAnimEventSender(figure.Animator));
    }
}
