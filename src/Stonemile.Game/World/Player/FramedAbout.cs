namespace Stonemile.Game.World;

/// <summary>
/// What a view framed about a spot keeps whole or leaves out of the picture: the pads near it, the heroes' cages and the collectors
/// who stand by their huts. A plate or a cage that the window's edge cuts reads as a view framed without regard for it.
/// </summary>
/// <param name="all">Whether the cages, the great bodies and the crews about the spot are found too, as where nothing else frames
/// the view: a great body's own view finds its body and crews round it, and frames its pads alone.</param>
public sealed class FramedAbout(Scene scene, bool all = false)
{
    /// <summary>A great body this near the spot, as the rock, is seen whole beside it; crews this near have their heads seen.
    /// </summary>
    const float BodiesWithin = 26, CrewsWithin = 20;

    List<Node>? greatBodies;

    /// <summary>The great bodies near a spot, as the rock.</summary>
    public readonly List<Node> Bodies = [];

    /// <summary>The feet of the crews near a spot.</summary>
    public readonly List<Vector3> Crews = [];

    /// <summary>Pads this near the spot may come into the picture, and are framed whole or left out of it.</summary>
    public const float Within = 45;

    List<PadView>? allPads;
    List<Model>? cages;

    /// <summary>The heroes' cages near a spot: the middle of each one's foot, how far its bars stand round it and how tall it is.
    /// </summary>
    public readonly List<(Vector3 Foot, float Radius, float Height)> Cages = [];

    /// <summary>The middles of the pads near a spot.</summary>
    public readonly List<Vector3> Pads = [];

    /// <summary>The feet of the collectors near a spot.</summary>
    public readonly List<Vector3> Standers = [];

    /// <summary>Finds what stands about a spot, into <see cref="Pads"/> and <see cref="Standers"/>.</summary>
    public void Look(Vector3 at)
    {
        allPads ??= [.. scene.Root.Descendants().OfType<PadView>()];
        Pads.Clear();
        Standers.Clear();
        Cages.Clear();
        Bodies.Clear();
        Crews.Clear();
        foreach (var pad in allPads)
        {
            if (pad.IsShown && pad.Scene.IsRunning && Near(pad.Position))
                Pads.Add(pad.Position);
        }
        foreach (var collector in scene.FindAll<Collector>())
        {
            if (Near(collector.Node.Position))
                Standers.Add(collector.Node.Position);
        }
        if (!all)
            return;
        cages ??= [.. scene.Root.Descendants().OfType<Model>().Where(HeroArt.IsCage)];
        foreach (var cage in cages)
        {
            if (cage.IsShown && cage.Scene.IsRunning && Near(cage.Position))
            {
                var (low, high) = cage.Mesh.Data.Extent;
                var (middle, radius) = (cage.ToWorld((low + high) / 2), (high.X - low.X) / 2);
                Cages.Add((middle with { Y = cage.ToWorld(low).Y }, radius, (high.Y - low.Y)));
            }
        }
        greatBodies ??= [.. scene.FindAll<Solid>().Where(solid => solid.StopsThrownBodies).Select(solid => solid.Node)
            .Where(node => node.GetInParents<Player>() is null)];
        foreach (var body in greatBodies)
        {
            if (body.IsShown && body.Scene.IsRunning && Vector2.Distance(body.Position.XZ(), at.XZ()) < BodiesWithin)
                Bodies.Add(body);
        }
        foreach (var worker in scene.FindAll<WorkerBase>())
        {
            if (worker.Node.IsShown && Vector2.Distance(worker.Node.Position.XZ(), at.XZ()) < CrewsWithin)
                Crews.Add(worker.Node.Position);
        }

        bool Near(Vector3 spot) => Vector2.Distance(spot.XZ(), at.XZ()) < Within;
    }
}
