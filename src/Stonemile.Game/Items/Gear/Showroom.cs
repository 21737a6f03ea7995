/*
 * Builds the gear's display stage: an islet with a pedestal, an enlarged player figure on it, a
 * camera of its own and a widget that turns the figure by dragging. The constructor sets all of it
 * up once, with the camera hidden. SetOpen then switches the camera and the HUD together and turns
 * the figure to its front. The turntable changes the same figure's yaw during a drag and brings it
 * back on release.
 */
namespace Stonemile.Game.Items;

/// <summary>An islet far from everything, on which a copy of the player shows off the gear.</summary>
public sealed class Showroom
{
    /// <summary>
    /// The yaw, in degrees, to which both SetOpen and the end of a drag return the figure.
    /// </summary>
    const float Facing = 180;

    static readonly Vector3 Site = new(-150, 0, -110);

    public readonly Figure figure = PlayerArt.Create().Scaled(1.9f);
    public readonly Widget turntable;

    readonly Node camera;
    readonly Hud hud;

    public Showroom(Scene scene)
    {
        var landscape = scene.Find<Landscape>();
        Growth[] growth = [new(Nature.Bush, 1), new(Nature.FloweringBush, 1), new(Nature.Cypress, 4.3f), new(Nature.Palm, 5)];
        landscape.AddIsland(Polygon.Ellipse(Site.XZ() + new Vector2(0, 1), 11, 9.5f), IslandStyle.Meadow,
            new(growth, growth, Nature.MeadowDetail), isWalkable: false);
        landscape.AddProp(GearArt.Pedestal, Site, 4);
        // Each of the two calls covers a strip 12 units long towards negative Z, one from the
        // pedestal and one from the spot under the panel. They follow the planting of the island,
        // whose growth they concern.
        landscape.Clear(Site, Site - Vector3.UnitZ * 12, 4.5f);
        landscape.Clear(Site + HeroShowcase.UnderThePanel, Site + HeroShowcase.UnderThePanel - Vector3.UnitZ * 12, 4.5f);

        scene.Root.Add(figure.At(Site + Vector3.UnitY * 0.4f));
        figure.Animator.SetBool(PlayerArt.ShowingOff, true);
        var framing = new Framing(Pitch: 17, Yaw: 0, Distance: 27, FieldOfView: 27, Offset: new(4.05f, 2.2f, 0));
        // Hidden at first, so that this camera takes no part until SetOpen activates it. With no
        // blend time the view cuts over at once instead of travelling across the map.
        camera = scene.Root.Add(new Node().At(Site).Hidden().With(new Camera(framing) { BlendSeconds = 0 }));
        (turntable, hud) = (new Turntable(figure), scene.Find<Hud>());
    }

    /// <summary>The HUD is held out of sight while the holder shows the gear, and comes back only once nothing else holds it away.</summary>
    public void SetOpen(Component holder, bool isOpen)
    {
        // Done on opening and on closing alike, so a turn left from an earlier drag does not carry
        // over.
        figure.Yaw = Facing;
        camera.SetActive(isOpen);
        hud.SetOutOfSight(holder, isOpen);
    }

    sealed class Turntable(Node figure) : Widget("gear.turntable")
    {
        const float DegreesPerUnit = -0.5f;

        Vector2 dragStartPos;

        /// <summary>
        /// The whole box takes the press, so a drag may start beside the figure too.
        /// </summary>
        protected override bool Catches(Vector2 point) => Box.Contains(point);

        protected override void OnPress(Vector2 pointer) => dragStartPos = pointer;

        protected override void OnDrag(Vector2 pointer)
        {
            // A drag of 40 units to the right turns the figure by -20 degrees.
            figure.Yaw += (pointer.X - dragStartPos.X) * DegreesPerUnit;
            // The start moves along with the pointer, so each call adds only the distance since
            // the last one. Left where it was, the whole drag would be added again at each step.
            dragStartPos = pointer;
        }

        protected override void OnRelease(bool isOver) => figure.TurnTo(Geometry.Euler(0, Facing, 0), 0.25f);
    }
}
