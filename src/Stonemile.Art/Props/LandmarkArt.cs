namespace Stonemile.Art;

/// <summary>The three great buildings of the main street. They face -z.</summary>
public static class LandmarkArt
{
    public const int PyramidTiers = 4;
    public const float PyramidBase = 9.6f, TierHeight = 0.85f, TierInset = 0.85f;

    /// <summary>How far in front of the pyramid's base the foot of its stair lies: as far as each tier's stair before its face.</summary>
    public const float StairReach = 0.85f;

    /// <summary>A long hall with a bell tower, and the island's stores before it. About 7.4 by 4.4 units.</summary>
    public static readonly Mesh TownHall = MeshKit.Build(kit =>
    {
        kit.Block(Palette.Marble.Shade(0.92f), 7.4f, 0.3f, 4.4f).At(0, 0, -2.3f).Block(Palette.Marble, 2.8f, 0.16f, 0.7f);
        kit.At(0, 0.3f, 0.4f).Block(Palette.Cream, 6.6f, 2.3f, 3);
        Greek.AddRoof(kit.At(0, 2.6f, 0.3f).Turned(90), 3.9f, 7.2f, Palette.Roof);
        Greek.AddRoof(kit.At(0, 2.6f, -1.1f), 3.4f, 2.2f, Palette.Roof);
        kit.At(0, 0.3f, -1.1f).Block(Palette.Teal, 1.1f, 1.7f, 0.14f);
        kit.BothSides(side =>
        {
            Greek.AddColumn(side.At(1.25f, 0.3f, -1.8f).Scaled(0.7f, 1, 0.7f), 2.3f);
            side.At(2.5f, 1.6f, -1.1f).Box(Palette.Teal, 0.7f, 0.8f, 0.12f).At(0, -0.55f, -0.14f)
                .Box(Palette.Leaf, 0.9f, 0.22f, 0.3f, 0.06f);
        });

        var belfry = kit.At(0, 3, 0.5f).Block(Palette.Marble, 1.5f, 1.1f, 1.5f).At(0, 1.1f, 0);
        belfry.Around(4, (post, _) => post.At(0.58f, 0, 0.58f).Block(Palette.Marble, 0.24f, 0.9f, 0.24f));
        belfry.Smooth().Lathe(Paint.Gold, 8, (0.4f, 0.15f), (0.26f, 0.4f), (0.2f, 0.7f), (0, 0.8f));
        belfry.At(0, 0.9f, 0).Block(Palette.Marble, 1.6f, 0.14f, 1.6f).At(0, 0.14f, 0).Smooth().Dome(Palette.Teal, 0.75f, 10)
            .Cylinder(Palette.DarkWood, 0.04f, 1.8f, 4).Sheet(Palette.Red, new(0, 1.8f, 0), new(1, 1.5f, 0), new(0, 1.2f, 0));

        AddLogs(kit.At(-3, 0, -2.9f).Scaled(0.7f));
        Greek.AddCrate(kit.At(2.6f, 0, -2.8f).Scaled(0.75f));
        kit.At(3.5f, 0.3f, -2.7f).Rock(Palette.Stone, 0.45f, 3);
    });

    /// <summary>A round temple with a violet dome, of radius 3.4.</summary>
    public static readonly Mesh PrestigeTemple = MeshKit.Build(kit =>
    {
        for (var step = 0; step < 3; step++)
            kit.At(0, 0.2f * step, 0).Cylinder(Palette.Marble.Shade(0.92f + 0.04f * step), 3.5f - 0.35f * step, 0.2f, 16);
        kit.At(0, 0.6f, 0).Turned(22.5f).Around(8, (column, _) => Greek.AddColumn(column.At(0, 0, 2.2f).Scaled(0.8f, 1, 0.8f), 2.8f));
        kit.At(0, 0.6f, 0).Cylinder(Paint.Glowing(Palette.Purple.Lighten(0.3f), 0.5f), 1.3f, 2.8f, 12);
        kit.At(0, 3.4f, 0).Cylinder(Palette.Marble, 2.75f, 0.45f, 16).Lathe(Paint.Gold, 16, (2.8f, 0.14f), (2.8f, 0.3f))
            .At(0, 0.45f, 0).Smooth().Scaled(1, 0.62f, 1).Dome(Color.Hex(0x8C68F2), 2.4f, 16);
        AddRunner(kit);
        kit.BothSides(side =>
            side.At(2.7f, 0, -3).Lathe(Paint.Gold, 8, (0.3f, 0), (0.12f, 0.3f), (0.12f, 0.9f), (0.45f, 1.2f), (0, 1.15f)));
    });

    /// <summary>
    /// A violet runner laid from the temple's floor down over each of its three steps, tread and face, and a short way onto the
    /// ground toward the crown's pad, with a gold border along both edges and a gold fringe where it ends.
    /// </summary>
    static void AddRunner(MeshKit kit)
    {
        const float Width = 1.3f, Thick = 0.04f, Foot = 4.3f;
        var (cloth, face) = (Palette.Purple.Shade(0.9f), Palette.Purple.Shade(0.7f));
        for (var step = 0; step < 3; step++)
        {
            var (edge, top, back) = (-(3.5f - 0.35f * step), 0.2f * (step + 1), step == 2 ? -1.4f : -(3.15f - 0.35f * step));
            var tread = kit.At(0, top, (edge + back) / 2 - Thick / 2);
            tread.Block(cloth, Width, Thick, back - edge + Thick, 0.01f);
            kit.At(0, top - 0.2f, edge - Thick / 2).Block(face, Width, 0.2f + Thick, Thick);
            kit.BothSides(side => side.At(Width / 2, top, (edge + back) / 2 - Thick / 2)
                .Block(Paint.Gold, 0.07f, Thick + 0.015f, back - edge + Thick));
        }

        var ground = kit.At(0, 0, -(3.5f + Foot) / 2 - Thick);
        ground.Block(cloth, Width, Thick, Foot - 3.5f, 0.01f);
        kit.BothSides(side => side.At(Width / 2, 0, -(3.5f + Foot) / 2 - Thick).Block(Paint.Gold, 0.07f, Thick + 0.015f, Foot - 3.5f));
        kit.At(0, 0, -Foot - Thick).Block(Paint.Gold, Width + 0.07f, Thick + 0.02f, 0.1f, 0.02f);
    }

    public static readonly Mesh GreatCrown = MeshKit.Build(kit => kit.Cylinder(Paint.Gold, 0.75f, 0.4f, 10).Around(5, (point, _) =>
        point.At(0, 0.35f, 0.62f).Turned(pitch: 12).Cone(Paint.Gold, 0.3f, 0.7f, 4).At(0, 0.72f, 0).Ball(Palette.Red, 0.12f, 5)));

    /// <summary>A stepped pyramid with a stair; its stone takes a tint.</summary>
    public static readonly Mesh Pyramid = MeshKit.Build(kit =>
    {
        for (var tier = 0; tier < PyramidTiers; tier++)
        {
            var (size, floor) = (PyramidBase - 2 * TierInset * tier, kit.At(0, TierHeight * tier, 0));
            floor.Rough(0.03f).Block(Paint.Tinted.Shade(0.88f + 0.04f * tier), size, TierHeight, size, 0.1f);
            floor.At(0, 0.45f, 0).Block(Palette.Teal, size + 0.04f, 0.14f, size + 0.04f);
            // The joints between its blocks, a course under the band and one over it, each a half block along from the other.
            floor.Around(4, (face, _) =>
            {
                foreach (var (low, high, shift) in (ReadOnlySpan<(float, float, float)>)[(0.06f, 0.45f, 0), (0.59f, TierHeight - 0.04f, 0.6f)])
                {
                    for (var along = -size / 2 + 0.6f + shift; along < size / 2 - 0.3f; along += 1.2f)
                        face.At(along, low, size / 2).Block(Paint.Tinted.Shade(0.68f), 0.06f, high - low, 0.04f);
                }
            });
            for (var step = 0; step < 3; step++)
                floor.At(0, 0, -size / 2 - StairReach + 0.55f + 0.28f * step).Block(Palette.Marble, 1.7f, TierHeight * (step + 1) / 3 + 0.02f, 1.1f);
            floor.BothSides(side => side.At(KeySpot(tier).WithY(TierHeight)).Cylinder(Palette.Marble, 0.36f, 0.16f));
        }
    });

    /// <summary>
    /// What is there before the pyramid: its building site. The ground is levelled and the first course of its stone laid round the
    /// lowest tier's edge, open at the front where the stair will rise. All of it fits inside the lowest tier.
    /// </summary>
    public static readonly Mesh PyramidFoundation = MeshKit.Build(kit =>
    {
        var stone = Palette.Earth.Lighten(0.35f);
        kit.Block(Palette.Sand, PyramidBase - 0.2f, 0.1f, PyramidBase - 0.2f);
        kit.At(0, 0.1f, 0).Block(Palette.Sand.Shade(0.93f), PyramidBase - 2.4f, 0.02f, PyramidBase - 2.4f);
        const float Course = 0.42f, Block = 1.25f, Joint = 0.1f, Edge = PyramidBase / 2 - 0.75f;
        kit.Around(4, (side, turn) =>
        {
            for (var i = 0; i < 7; i++)
            {
                // The front, turned toward -z, is left open where the stair will stand.
                if (turn == 2 && i is 2 or 3 or 4)
                    continue;
                var along = (i - 3) * (Block + Joint);
                side.At(along, 0.1f, Edge).Rough(0.03f).Block(stone.Shade(0.94f + 0.08f * RandomSource.Hash(turn, i)), Block, Course,
                    1.1f, 0.05f);
            }
        });
    });

    /// <summary>
    /// The works on <see cref="PyramidFoundation"/> until the pyramid stands: cut blocks waiting stacked on a pallet, a sledge that
    /// has brought another, and a pair of shear legs holding one over the course at the side on its rope. The shear legs stand
    /// taller than the lowest tiers, and go with the rest once the pyramid is built over them.
    /// </summary>
    public static readonly Mesh PyramidWorks = MeshKit.Build(kit =>
    {
        var cut = Palette.Earth.Lighten(0.5f);
        const float Edge = PyramidBase / 2 - 0.75f;

        // A pallet of cut blocks at the back, three courses stepped in.
        var pallet = kit.At(-2.1f, 0.1f, 1.9f);
        pallet.Block(Palette.DarkWood, 2.5f, 0.12f, 1.5f);
        for (var layer = 0; layer < 3; layer++)
        {
            for (var i = 0; i < 3 - layer; i++)
                pallet.At(0.78f * (i - (2 - layer) / 2f), 0.12f + 0.46f * layer, 0).Block(cut, 0.72f, 0.44f, 1.2f, 0.04f);
        }

        // A sledge on its runners, with a block on it, brought in from the front.
        var sledge = kit.At(1.9f, 0.1f, -1.7f).Turned(-12);
        sledge.BothSides(runner => runner.At(0.45f, 0, 0).Block(Palette.Wood, 0.14f, 0.14f, 2));
        sledge.At(0, 0.14f, 0).Block(Palette.Wood, 1.2f, 0.08f, 1.6f).At(0, 0.08f, 0).Block(cut, 0.95f, 0.55f, 1.2f, 0.05f);

        // Shear legs over the course on the east side, holding a block on its rope.
        var legs = kit.At(Edge - 0.9f, 0.1f, 0.6f).Turned(90);
        var top = new Vector3(0, 3.1f, 0.2f);
        legs.BothSides(leg => leg.Rod(Palette.Wood, new(0.9f, 0, -0.6f), top, 0.07f));
        legs.Rod(Palette.DarkWood, top, new(0, 1.55f, 0.2f), 0.025f, 4);
        legs.At(0, 1.05f, 0.2f).Block(cut, 0.7f, 0.5f, 0.6f, 0.04f);
    });

    public static readonly Mesh Capstone = MeshKit.Build(kit => kit.Turned(45).Cone(Paint.Gold, 2.1f, 1.8f, 4));

    public static readonly Mesh GreatKey = MeshKit.Build(kit =>
    {
        kit.Rod(Paint.Gold, default, new(0, 0.85f, 0), 0.08f).At(0, 1.08f, 0).Turned(pitch: 90).Smooth().Torus(Paint.Gold, 0.25f, 0.09f);
        kit.At(0.18f, 0.1f, 0).Box(Paint.Gold, 0.34f, 0.13f, 0.1f).At(-0.03f, 0.24f, 0).Box(Paint.Gold, 0.28f, 0.13f, 0.1f);
    });

    /// <summary>
    /// A great key laid in gold into the square before the pyramid, its bow west and its bit toward the viewer, about 3.4 long:
    /// the square is where the keys are counted.
    /// </summary>
    public static readonly Mesh KeyInlay = MeshKit.Build(kit =>
    {
        const float Relief = 0.05f;
        var gold = Paint.Gold.Shade(0.95f);
        kit.At(-1.25f, 0, 0).Lathe(gold, 16, (0.55f, 0), (0.55f, Relief), (0.32f, Relief), (0.32f, 0));
        kit.At(-1.25f, 0, 0).Cylinder(Palette.Marble.Shade(0.85f), 0.32f, 0.01f, 16);
        kit.At(0.2f, 0, 0).Block(gold, 2.1f, Relief, 0.22f, 0.02f);
        kit.At(1.05f, 0, -0.3f).Block(gold, 0.2f, Relief, 0.4f, 0.02f).At(0.32f, 0, 0.05f).Block(gold, 0.2f, Relief, 0.5f, 0.02f);
        kit.At(-0.7f, 0, 0).Block(gold, 0.12f, Relief + 0.01f, 0.42f, 0.02f);
    });

    /// <summary>The solid parts of the cage on the pyramid, which cast its shadow; its bars are <see cref="PyramidCageBars"/>.</summary>
    public static readonly Mesh PyramidCage = MeshKit.Build(kit => kit.Cylinder(Palette.Iron, 1.5f, 0.15f, 12)
        .At(0, 3.65f, 0).Ball(Paint.Gold, 0.26f, 6));

    /// <summary>The bars and crown hoop of <see cref="PyramidCage"/>, casting no lattice of thin shadows.</summary>
    public static readonly Mesh PyramidCageBars = MeshKit.Build(kit => kit.At(0, 3, 0).Smooth().Torus(Paint.Gold, 1.4f, 0.1f, 12)
        .At(0, -3, 0).Around(10, (bar, _) => bar.Rod(Palette.Iron, new(0.44f, 0, 1.33f), new(0.44f, 3, 1.33f), 0.06f)
            .Rod(Palette.Iron, new(0.44f, 3, 1.33f), new(0, 3.7f, 0), 0.06f)), Surface.Effect);

    /// <summary>The right-hand one of the two places for a key on a tier of the pyramid.</summary>
    public static Vector3 KeySpot(int tier) =>
        new(PyramidBase / 2 - TierInset * tier - 0.45f, TierHeight * (tier + 1) + 0.2f, TierInset * tier - PyramidBase / 2 + 0.45f);

    /// <summary>A stack of six logs with their ends toward the camera.</summary>
    public static void AddLogs(MeshKit kit)
    {
        for (var layer = 0; layer < 3; layer++)
        {
            for (var i = 0; i < 3 - layer; i++)
            {
                kit.At(0.56f * (i - 1) + 0.28f * layer, 0.28f + 0.48f * layer, 0.8f).Turned(pitch: -90)
                    .Cylinder(Palette.DarkWood, 0.29f, 1.6f, 7).At(0, 1.61f, 0).Disc(Palette.Sand, 0.22f, 7);
            }
        }
    }
}
