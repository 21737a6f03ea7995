namespace Stonemile.Platform;

/// <summary>The root of a tree of widgets, as large as the screen. A higher order, or else a later showing, is on top.</summary>
public class Canvas(int order, string name = "") : Widget(name)
{
    double shownAt = double.NegativeInfinity;

    public int Order => order;

    /// <summary>
    /// Real seconds after each showing in which it stops the pointer but takes no press: what pops up under the pointer does not
    /// catch a click that was meant for what lay there a moment before.
    /// </summary>
    public float SettlesFor { get; init; }

    /// <summary>Whether the back key stops here, when nothing on it closes: a pop-up or an overlay never lets it reach below.</summary>
    public bool HoldsBack { get; init; }

    /// <summary>What the back key does here when no back button of this canvas is shown, such as closing a panel that has none.</summary>
    public Action? BackAction { get; set; }

    /// <summary>What of it gives way to a pop-up shown over it, hidden while the pop-up stands: a panel's card, not the dim behind it.</summary>
    public Widget? GivesWay { get; set; }

    internal bool IsSettling => Scene.Engine.Time.RealNow - shownAt < SettlesFor - GameTime.Tolerance;

    protected override void OnShownChanged()
    {
        if (IsShown)
            shownAt = Scene.Engine.Time.RealNow;
        Scene.Engine.Screen.OnCanvasToggled(this);
    }

    private protected override void LayOutAsRoot() => Place(new(default, Scene.Engine.Screen.Size));
}

/// <summary>
/// Widgets pinned to a spot of the world: hang it under a node. It always faces the viewer, stands on its bottom edge, and
/// grows as the camera comes closer; as it pulls back, the sign keeps its natural size, so that its text stays as legible as the
/// interface's. A higher order lifts it over other signs.
/// </summary>
public sealed class WorldCanvas : Canvas
{
    /// <summary>The half height of the view, in world units, at which a canvas has its natural size.</summary>
    const float NaturalHalfHeight = 11.7f;

    /// <summary>
    /// The least share of its natural size at which a sign that stands for ground, as a pad's, is drawn as the view widens: the plate
    /// is drawn smaller, and a price kept at its natural size reached past the plate's sides onto the ground. Smaller than this, its
    /// figures are no longer read at the smallest window.
    /// </summary>
    const float LeastGroundZoom = 0.85f;

    /// <summary>
    /// How far a canvas grows as the camera comes closer: a sign held back at this, its text no larger than the interface's headings.
    /// One that stands for ground, as a pad's, grows further with its plate, up to the share of it that it has from afar: held back
    /// with the others, its icon was a speck in the middle of a broad disc in a close look at a dig beside the pads.
    /// </summary>
    const float MostZoom = 1.25f, MostGroundZoom = 2;

    /// <summary>
    /// How far, in screen units, a sign may be moved aside and still read as its spot's: further, it reads as stranded, and is better
    /// not shown.
    /// </summary>
    public const float FurthestAside = 120;

    public WorldCanvas(string name = "", int order = 0) : base(order, name) => Pivot = new(0.5f, 1);

    /// <summary>How much of it shows, on top of its own alpha: what lies over it on the screen can turn it down.</summary>
    public float Showing { get; set; } = 1;

    /// <summary>How far, in screen units, it is moved aside from the spot it is pinned to: what lies over it can push it clear.</summary>
    public Vector2 Nudge { get; set; }

    /// <summary>The share of its natural size it is drawn at, about the spot it is pinned to: what lies over it can leave room only
    /// for a smaller one.</summary>
    public float Shrink { get; set; } = 1;

    /// <summary>
    /// What of it may be let go where the whole finds no room beside what lies over it, as a pad's price: the rest, its icon, still
    /// says what the spot is. Whatever places the sign fades it through its alpha.
    /// </summary>
    public Widget? Detail { get; set; }

    /// <summary>
    /// The ground it stands for around the spot it is pinned to, as a radius in world units, as a pad's plate; none if zero. A sign moved
    /// aside further than <see cref="FurthestAside"/> still reads as its spot's while it stands over that ground.
    /// </summary>
    public float GroundRadius { get; set; }

    /// <summary>The box that <see cref="GroundRadius"/> covers on the screen.</summary>
    public Rect GroundOnScreen()
    {
        var screen = Scene.Engine.Screen;
        var centre = Parent?.Position ?? Position;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var step = 0; step < 16; step++)
        {
            var angle = step * MathF.Tau / 16;
            var point = screen.FromWorld(centre + GroundRadius * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return new(min, max - min);
    }

    /// <summary>Whether what it shows, in this box on the screen, stands over its ground: on it, and above or below its middle.</summary>
    public bool StandsOverGround(Rect box) =>
        GroundRadius > 0 && GroundOnScreen() is var ground && box.Overlaps(ground) && box.Centre.X >= ground.Min.X && box.Centre.X <= ground.Max.X;

    /// <summary>
    /// Whether it names the building that it hangs from, as a hall's level or a farm's stock: it reads as that building's only while
    /// enough of the building is seen, and whatever places it puts it out while too little is.
    /// </summary>
    public bool NamesItsBuilding { get; init; }

    /// <summary>Whether the spot it is pinned to is in the picture.</summary>
    public bool IsInView => new Rect(default, Scene.Engine.Screen.Size).Contains(Scene.Engine.Screen.FromWorld(Position));

    private protected override Matrix3x2 ToParent
    {
        get
        {
            var zoom = Math.Clamp(NaturalHalfHeight / Scene.Cameras.View.HalfHeight, GroundRadius > 0 ? LeastGroundZoom : 1,
                GroundRadius > 0 ? MostGroundZoom : MostZoom);
            return Matrix3x2.CreateTranslation(-Box.Size * Pivot) * Matrix3x2.CreateScale(new Vector2(WorldScale.X, WorldScale.Y) * zoom * Shrink)
                * Matrix3x2.CreateTranslation(Scene.Engine.Screen.FromWorld(Position) + Nudge);
        }
    }

    private protected override void LayOutAsRoot() => LayOutAtNaturalSize();
}
