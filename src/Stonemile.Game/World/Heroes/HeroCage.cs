namespace Stonemile.Game.World;

/// <summary>
/// A cage with a likeness of its hero inside, on a floor of its own. Once he is freed the floor goes with the cage: left behind, a
/// pale plaza with nothing on it read as a blank disc on the island's ground.
/// </summary>
public sealed class HeroCage : Node
{
    /// <summary>How far the floor reaches round the cage.</summary>
    public const float FloorRadius = 2.7f;

    static readonly Mesh Floor = Paving.Plaza(FloorRadius, Palette.Silver, Palette.Stone);

    readonly Particles burst;
    readonly Model floor;

    /// <summary>The cage and the floor it stands on.</summary>
    public Node[] Parts => [this, floor];

    /// <summary>Adds the cage to a scene.</summary>
    public HeroCage(Scene scene, MinionType hero, Vector3 at) : base($"{hero} cage")
    {
        floor = scene.Find<Landscape>().AddProp(Floor, at, 3);
        burst = scene.Root.Add(Effects.Poof(2));
        burst.Position = at;
        // Small enough that his trident or his torch, as he sways, stays a bar's breadth inside the bars: nearer, it is drawn
        // across them, poking out.
        var prisoner = HeroContent.Of(hero).CreateFigure().At(0, 0.16f, 0).Turned(180).Scaled(1.15f)
            .Moving(Motions.Sway(Vector3.UnitY, 25, 4));
        prisoner.Animator.SetBool(HeroArt.Caged, true);
        scene.Root.Add(this.At(at).With(HeroArt.CageModel(Palette.Iron), prisoner).With(new Solid(Shape.Circle(1.7f))));
    }

    public void Burst() => burst.Play();

    /// <summary>Takes the cage away, and the floor it stood on.</summary>
    public void Free()
    {
        Hide();
        floor.Hide();
    }
}
