namespace Stonemile.Game.Workers;

/// <summary>The pullers, and the pole on the rock that they pull, which is there for as long as any of them is.</summary>
public sealed class StickPushManager(WorkerKind kind, WorkerArea area, IReadOnlyList<StickPushWorker> crew, Node rockStick,
    (int Side, Model Straight, Model Slanted, Model Near)[] bars)
    : PushingWorkerManager<StickPushWorker>(kind, area, crew)
{
    /// <summary>How nearly straight away from the camera, or toward it, a bar must run, out from the rock, to be slanted.</summary>
    const float AlongTheView = 0.7f;

    protected override float PushBonus => bonuses.Factor(Bonus.PullerPush);

    public override void UpdateWorkers()
    {
        base.UpdateWorkers();
        rockStick.SetActive(IsAnyWorkerActive());
    }

    /// <summary>
    /// Whether the bar on the pole's side toward +z or -z is slanted: one that runs away from the camera or toward it, along which
    /// the camera looks from one end, as both do by a road that runs across the picture. Straight, such a bar is drawn up and down
    /// the picture, where it reads as a post standing on the ground; and the heads of those who haul at it are drawn each in the
    /// legs of the next. Across the picture both stand straight.
    /// </summary>
    public bool IsSlanted(int side)
    {
        // Every puller asks, at every step, and the answer moves only with the camera: it is worked out once a step.
        if (slantsSeenAt != Time.StepCount)
        {
            var away = (rockStick.Position - Scene.Cameras.View.Eye).Flat();
            var along = away.LengthSquared() > 0 ? Vector3.Dot(Vector3.Normalize(away), rockStick.Forward.Flat()) : 0;
            var slanted = MathF.Abs(along) > AlongTheView;
            (towardPlusSlanted, towardMinusSlanted, slantsSeenAt) = (slanted, slanted, Time.StepCount);
        }
        return side > 0 ? towardPlusSlanted : towardMinusSlanted;
    }

    /// <summary>
    /// Whether the bar on the pole's side toward +z or -z is slanted and lies on the camera's side of the road: it lies further out,
    /// by <see cref="RoadCrewArt.NearSlantOut"/>, and its crew hauls at it from its inner side, facing the camera.
    /// The way the camera looks tells the side, not where it stands: the camera that follows the player far up the island stands
    /// past the road, and the crew at work would change sides as he walks.
    /// </summary>
    public bool IsNearSide(int side) => IsSlanted(side)
        && Vector3.Dot((rockStick.ToWorld(new(0, 0, side)) - rockStick.Position).Flat(), Scene.Cameras.View.Forward.Flat()) < 0;

    /// <summary>How far, in the world, the bar on a side lies further out than where it is built: only on the camera's side.</summary>
    public Vector3 NearShift(int side) => IsNearSide(side) ? rockStick.ToWorld(new(0, 0, side * RoadCrewArt.NearSlantOut)) - rockStick.Position : Vector3.Zero;

    long slantsSeenAt = -1;
    bool towardPlusSlanted, towardMinusSlanted;

    /// <summary>
    /// Each bar is there while one of its side's pullers stands at his handle: with all of them lying where they fell, or on their
    /// way back from there, a bar would stand at the rock with nobody at it. It fades out as the last of them is knocked off it and
    /// in as the first comes back to it, rather than blinking out and in.
    /// </summary>
    protected override void OnStep()
    {
        for (var i = 0; i < bars.Length; i++)
        {
            var (side, straight, slanted, near) = bars[i];
            var shown = barsShown[i] = Geometry.Clamp01(barsShown[i] + (IsHeld(side) ? 1 : -1) * Time.Delta / BarFadeSeconds);
            var drawn = !IsSlanted(side) ? straight : IsNearSide(side) ? near : slanted;
            foreach (var bar in (ReadOnlySpan<Model>)[straight, slanted, near])
                bar.SetActive(bar == drawn && shown > 0);
            drawn.Tint = Color.White.WithAlpha(shown);
        }
    }

    /// <summary>How long a bar takes to fade out when its pullers are knocked off it, or in when they come back.</summary>
    public const float BarFadeSeconds = 0.3f;

    /// <summary>How much of each bar is drawn, from none to the whole.</summary>
    readonly float[] barsShown = new float[bars.Length];

    bool IsHeld(int side)
    {
        for (var i = 0; i < workers.Count; i++)
        {
            if (workers[i] is StickPushWorker { IsAtTheBar: true } puller && puller.Side == side)
                return true;
        }
        return false;
    }

    protected override float PushOf(StickPushWorker worker) => worker.isPulling ? worker.Strength(Kind.power) : 0;
}

static class PullerSetup
{
    /// <summary>
    /// How far to the side of the rock each slot's handle is: so far apart that the heads of three hauling at one bar, seen along
    /// it from the camera, stand clear of each other, and the nearest so far out that the rope workers' ropes pass between the
    /// bars clear of those who pull there.
    /// </summary>
    static readonly float[] Handles = [-3f, 3f, -4.6f, 4.6f, -6.2f, 6.2f];

    /// <summary>The handles for evolved bodies, a quarter larger: spread out to the ends of the bar, as far apart for their size.</summary>
    static readonly float[] WideHandles = [-2.95f, 2.95f, -4.65f, 4.65f, -6.5f, 6.5f];

    public static void Add(Scene scene)
    {
        var area = new WorkerArea(scene, WorkerContent.StickPush, RoadCrewArt.PoleYard);
        var pole = scene.Find<Rock>().View.Add(new Model(RoadCrewArt.Pole, "pole").Hidden());
        var bars = new[] { 1, -1 }.Select(side =>
            (side, pole.Add(new Model(RoadCrewArt.Bar(side, false)).Hidden()), pole.Add(new Model(RoadCrewArt.Bar(side, true)).Hidden()),
                pole.Add(new Model(RoadCrewArt.Bar(side, true, near: true)).Hidden()))).ToArray();
        var crew = area.AddBodies(i => new StickPushWorker(new(Palette.Blue, WorkerClips.Puller, i), area.spawnPoint,
            new(MathF.Sign(Handles[i]), Handle(pole, Handles[i]), Beside(pole, Handles[i]), Handle(pole, WideHandles[i]),
                Beside(pole, WideHandles[i]))));
        area.Open(new StickPushManager(WorkerContent.StickPush, area, crew, pole, bars));
    }

    /// <summary>
    /// Where one stands to haul at the handle so far out along a straight bar: a step short of it, as it runs across the road before
    /// him.
    /// </summary>
    static Node Handle(Node pole, float aside)
    {
        var (ahead, at) = RoadCrewArt.HandleAt(aside, false);
        return pole.AddPoint(-ahead - HandleStep, 0, at);
    }

    /// <summary>
    /// Where one stands to haul at the handle so far out along a slanted bar, which runs out along the road: a step out beside it,
    /// on the side away from the road and on the side toward it.
    /// </summary>
    static (Node Outer, Node Inner) Beside(Node pole, float aside)
    {
        var (ahead, at) = RoadCrewArt.HandleAt(aside, true);
        var (outer, inner) = (Vector2.Normalize(new(RoadCrewArt.SlantOutPerAhead, 1)) * BesideTheBar,
            Vector2.Normalize(new(RoadCrewArt.SlantOutPerAhead, 1)) * InsideTheBar);
        return (pole.AddPoint(-ahead + outer.X, 0, at + MathF.Sign(at) * outer.Y),
            pole.AddPoint(-ahead - inner.X, 0, at - MathF.Sign(at) * inner.Y));
    }

    /// <summary>
    /// How far short of a straight bar one stands at its handle, and how far out or in beside a slanted one: facing the bar, as
    /// far from it as from a straight one, with it across before him at his hands.
    /// </summary>
    const float HandleStep = 0.2f, BesideTheBar = HandleStep, InsideTheBar = HandleStep;
}
