/*
 * Builds each farm as a node from a fixed mesh, with the parts that move as nodes of their own on
 * top. Wood and Stone share Working, which sets a post and a tool beside the work and lets
 * ToolSwing repeat one stroke for ever. Fish places its rod by hand, swings it in the same way and
 * leaves the bobber and ripples to Angling. Prestige has no tool, only rising sparks. Positions in
 * the meshes and in these methods must agree, since nothing links them but the numbers.
 */
namespace Stonemile.Art;

/// <summary>The four idle farms, each about 5.4 by 3.4 units: a shed, and a tool that works by itself.</summary>
public static class FarmArt
{
    /// <summary>
    /// The middle of the chopping block and the foot of the boulder. Working measures the post and
    /// the tool's pivot from it, so all of them move together.
    /// </summary>
    static readonly Vector3 WorkSpot = new(1.3f, 0, -0.5f);

    static readonly Mesh Woodshed = MeshKit.Build(kit =>
    {
        AddShed(kit, Palette.Wood, Palette.DeepLeaf);
        LandmarkArt.AddLogs(kit.At(1.6f, 0, 1).Scaled(0.9f));
        // The disc lies 0.01 above the block's top, so that the two surfaces do not flicker
        // through each other.
        kit.At(WorkSpot).Cylinder(Palette.DarkWood, 0.55f, 0.55f).At(0, 0.56f, 0).Disc(Palette.Sand, 0.46f, 8)
            .Cylinder(Palette.Wood, 0.2f, 0.35f, 6);
    });

    static readonly Mesh Fishery = MeshKit.Build(kit =>
    {
        AddShed(kit, Palette.Marble, Palette.Blue);
        // Each stone takes its index as seed and so its own shape. Around returns the kit
        // unturned, which puts the water in the middle of the rim.
        kit.At(1.3f, 0, 0).Around(12, (rim, i) => rim.At(0, 0.1f, 1.45f).Rock(Palette.Stone, 0.32f, i, detail: 0))
            .At(0, 0.14f, 0).Disc(Paint.Glowing(Palette.Water, 0.3f), 1.45f);
        // The stump's top, at 0.8, is where Fish sets the pivot of the rod.
        kit.At(-0.2f, 0, -1.3f).Cylinder(Palette.DarkWood, 0.16f, 0.8f, 6);
    });

    static readonly Mesh Quarry = MeshKit.Build(kit =>
    {
        AddShed(kit, Palette.Stone, Palette.Roof);
        // The second offset counts from the first boulder, not from the farm, and so ends at (1.8,
        // 0.7, 0.9).
        kit.At(WorkSpot).At(0, 0.4f, 0).Rock(Palette.Stone, 0.7f, 4).At(0.5f, 0.3f, 1.4f).Rock(Palette.Stone.Shade(0.9f), 1.05f, 5);
        kit.At(0.2f, 0, -1.4f).Block(Palette.Marble, 0.7f, 0.45f, 0.5f, 0.05f);
    });

    static readonly Mesh Shrine = MeshKit.Build(kit =>
    {
        AddShed(kit, Palette.Marble, Palette.Purple);
        // The profile climbs the outer wall, crosses the rim and goes down inside to make a basin.
        // The water is slightly wider than the inner wall, 1.12 to 1.1, to leave no gap. The
        // crystal's lower tip, at 0.32 + 1.6 - 0.7 = 1.22, just touches the pillar's top.
        kit.At(1.4f, 0, 0).Lathe(Palette.Marble, 12, (1.3f, 0), (1.3f, 0.45f), (1.1f, 0.45f), (1.1f, 0.3f))
            .At(0, 0.32f, 0).Disc(Paint.Glowing(Palette.Purple.Lighten(0.25f), 0.6f), 1.12f, 12).Cylinder(Palette.Marble, 0.3f, 0.9f)
            .At(0, 1.6f, 0).Lathe(Paint.Glowing(Palette.Purple, 0.5f), 6, (0, -0.7f), (0.5f, 0), (0, 0.9f));
    });

    // The tools lie along +x from their pivots.
    static readonly Mesh Axe = MeshKit.Build(kit => kit.Rod(Palette.Wood, default, new(1.3f, 0, 0), 0.07f)
        .At(1.1f, 0, 0).Prism(Paint.Shiny(Palette.Silver), 0.12f, (-0.12f, 0.14f), (0.12f, 0.14f), (0.3f, -0.45f), (-0.3f, -0.45f)));

    static readonly Mesh Pickaxe = MeshKit.Build(kit => kit.Rod(Palette.Wood, default, new(1.3f, 0, 0), 0.07f)
        .At(1.2f, 0, 0).Prism(Paint.Shiny(Palette.Iron), 0.12f, (-0.15f, 0.55f), (0.14f, 0), (-0.15f, -0.55f), (-0.08f, 0)));

    static readonly Mesh Rod = MeshKit.Build(kit => kit.Rod(Palette.DarkWood, default, new(1.7f, 0, 0), 0.06f, endRadius: 0.03f));

    static readonly Mesh Post = MeshKit.Build(kit => kit.Block(Palette.DarkWood, 0.22f, 1.4f, 0.22f));

    /// <summary>
    /// One round takes 0.15 + 2 + 0.5 + 1.2 = 3.85 seconds, most of it with the axe resting in the
    /// wood.
    /// </summary>
    public static Node Wood() => Working(Woodshed, Axe, new(-60, Strike: 0.15f, Rest: 2, Lift: 0.5f, Poise: 1.2f));

    public static Node Stone() => Working(Quarry, Pickaxe, new(-30, Strike: 0.15f, Rest: 0, Lift: 0.25f, Poise: 1.25f));

    public static Node Prestige() => new Model(Shrine).With(Effects.Aura(Palette.Purple.Lighten(0.4f), 1).At(1.4f, 0.4f, 0));

    public static Node Fish()
    {
        var rod = new Model(Rod).At(-0.2f, 0.8f, -1.3f).Turned(-35, roll: 65).With(new ToolSwing(new(-40, 0.4f, 4, 0.35f, 3)));
        var bobber = new Model(Effects.Glow) { Tint = Palette.Red }.Scaled(0.11f).At(1.3f, 0.2f, 0);
        var ripple = new Particles(Effects.Shockwave(Color.White, radius: 0.6f));
        // The string starts at the rod's tip, so 1.7 must match the length of the Rod mesh; as a
        // point on the rod it follows the swing.
        var line = new Line(Effects.Cord, 0.03f, Color.White) { StartNode = rod.AddPoint(1.7f, 0, 0), EndNode = bobber };
        return new Model(Fishery).With(rod, bobber, ripple, line).With(new Angling(bobber, ripple));
    }

    /// <summary>
    /// The tool starts raised by the whole stroke, so that the swing brings it level: the axe
    /// begins at a roll of 60 and strikes at 0.
    /// </summary>
    static Model Working(Mesh building, Mesh tool, Stroke stroke) => new Model(building).With(
        new Model(Post).At(WorkSpot - Vector3.UnitX * 1.15f),
        new Model(tool).At(WorkSpot + new Vector3(-1.15f, 1.3f, -0.15f)).Turned(0, roll: -stroke.Degrees).With(new ToolSwing(stroke)));

    static void AddShed(MeshKit kit, Color walls, Color roof)
    {
        var shed = kit.At(-1.5f, 0, 0.3f).Block(walls, 2.3f, 1.8f, 2.5f, 0.06f);
        shed.At(0, 0, -1.25f).Block(Palette.DarkWood, 0.9f, 1.35f, 0.12f);
        Greek.AddRoof(shed.At(0, 1.8f, 0), 2.9f, 3, roof);
        Greek.AddFence(kit.At(-0.2f, 0, 2), new(3.1f, 0, 0));
    }

    /// <summary>A tool's round: its turn, and the seconds of going down, staying, coming up and waiting.</summary>
    sealed record Stroke(float Degrees, float Strike, float Rest, float Lift, float Poise);

    sealed class ToolSwing(Stroke stroke) : Component
    {
        /// <summary>
        /// The two turns cancel out, so the tool is back where it began before each new round and
        /// does not creep.
        /// </summary>
        protected override void OnCreate() => Tweens.Sequence(Node)
            .Append(Node.TurnBy(new(0, 0, stroke.Degrees), stroke.Strike, Ease.InQuad)).Pause(stroke.Rest)
            .Append(Node.TurnBy(new(0, 0, -stroke.Degrees), stroke.Lift, Ease.InQuad)).Pause(stroke.Poise).Loop();
    }

    sealed class Angling(Node bobber, Particles ripple) : Component
    {
        /// <summary>
        /// Read when the component is made, so the bobber must already be in its place by then.
        /// </summary>
        readonly Vector3 middle = bobber.LocalPosition;

        protected override void OnFirstFrame()
        {
            Run(Drift());
            Run(Ripple());
        }

        IEnumerable<Wait> Drift()
        {
            while (true)
            {
                // The move and the wait share this one length, so each drift ends as the next
                // begins.
                var seconds = CosmeticRandom.Range(0.2f, 1.5f);
                bobber.MoveLocalTo(Spot(), seconds, Ease.Linear);
                yield return Wait.Seconds(seconds);
            }
        }

        IEnumerable<Wait> Ripple()
        {
            while (true)
            {
                // Waiting first keeps a ripple from showing at once, and the wait in each pass is
                // what lets the endless loop give way to the game.
                yield return Wait.Seconds(CosmeticRandom.Range(1f, 4f));
                ripple.At(Spot()).Play();
            }
        }

        /// <summary>
        /// Stays within 0.7 of the middle, well inside the pond's radius of 1.45, so neither bobber
        /// nor ripple reaches the stones.
        /// </summary>
        Vector3 Spot() => middle + CosmeticRandom.InsideUnitCircle().OnGround() * 0.7f;
    }
}
