namespace Stonemile.Art;

/// <summary>The bones of a <see cref="Figure"/>, for poses. Limbs hang down at rest; a negative x turn lifts them forward.</summary>
public static class Bone
{
    /// <summary>The whole figure, about its feet.</summary>
    public const string Body = "body";

    /// <summary>The upper body, about the hips.</summary>
    public const string Torso = "torso";

    public const string Head = "head", ArmL = "armL", ArmR = "armR", LegL = "legL", LegR = "legR", HandL = "handL", HandR = "handR",
        Cape = "cape";
}

/// <summary>A big-headed person about 2 units tall, facing +z. Headgear and props are models added to its head, hands and back.</summary>
public sealed class Figure : Node
{
    public const float HeadRadius = 0.47f;

    static readonly Color Leather = Color.Hex(0x7A4A2B);

    static readonly Mesh TunicMesh = MeshKit.Build(kit => kit.Scaled(1, 1, 0.85f).Smooth()
        .Lathe(Paint.Tinted, 8, (0.38f, -0.14f), (0.32f, 0.14f), (0.35f, 0.44f), (0.14f, 0.64f))
        .Lathe(Leather, 8, (0.35f, 0.08f), (0.345f, 0.19f)));

    static readonly Mesh HeadMesh = MeshKit.Build(kit =>
        kit.Smooth().Scaled(1, 0.93f, 0.96f).Ball(Paint.Tinted, HeadRadius, 10).BothSides(side =>
    {
        side.At(0.17f, 0.03f, 0.425f).Turned(22).Scaled(1, 1.45f, 0.5f).Ball(Palette.Ink, 0.062f, 5);
        side.At(0.29f, -0.13f, 0.352f).Turned(40, 106).Disc(Color.Hex(0xFF9C8A), 0.07f, 6);
    }));

    static readonly Mesh HairMesh = MeshKit.Build(kit => kit.Smooth().At(0, 0.02f, -0.03f).Turned(pitch: -32).Scaled(1, 0.98f, 1)
        .Lathe(Paint.Tinted, 10, (0.46f, -0.06f), (0.51f, 0.04f), (0.44f, 0.28f), (0.26f, 0.44f), (0, 0.5f)));

    static readonly Mesh ArmMesh = MeshKit.Build(kit =>
        kit.Smooth().Lathe(Paint.Tinted, 5, (0, -0.62f), (0.15f, -0.5f), (0.105f, -0.34f), (0.125f, 0), (0, 0.09f)));

    static readonly Mesh LegMesh = MeshKit.Build(kit =>
    {
        kit.Smooth().Lathe(Paint.Tinted, 5, (0.11f, -0.42f), (0.14f, 0));
        kit.At(0, -0.44f, 0.05f).Box(Leather, 0.22f, 0.12f, 0.34f);
    });

    /// <param name="variant">Picks the skin and the hair, so that a crowd differs.</param>
    public Figure(Color clothes, AnimationSet animations, int variant = 0)
    {
        var skin = Palette.Skins[variant % Palette.Skins.Count];
        Body = Add(new Node(Bone.Body));
        Torso = Body.Add(new Model(TunicMesh, Bone.Torso) { Tint = clothes }.At(0, 0.52f, 0));
        Head = Torso.Add(new Model(HeadMesh, Bone.Head) { Tint = skin }.At(0, 0.98f, 0.02f));
        Hair = Head.Add(new Model(HairMesh) { Tint = Palette.Hairs[(variant + variant / 4) % Palette.Hairs.Count] });
        LeftHand = Limb(Torso, ArmMesh, Bone.ArmL, -0.4f, 0.47f).Add(new Node(Bone.HandL).At(0, -0.5f, 0));
        RightHand = Limb(Torso, ArmMesh, Bone.ArmR, 0.4f, 0.47f).Add(new Node(Bone.HandR).At(0, -0.5f, 0));
        LeftLeg = Limb(Body, LegMesh, Bone.LegL, -0.16f, 0.5f);
        RightLeg = Limb(Body, LegMesh, Bone.LegR, 0.16f, 0.5f);
        Animator = Attach(new Animator(animations));

        Model Limb(Node parent, Mesh mesh, string bone, float x, float y) => parent.Add(new Model(mesh, bone) { Tint = skin }.At(x, y, 0));
    }

    public Animator Animator { get; }
    public Node Body { get; }

    /// <summary>The tunic: its tint is the colour of the clothes. Its origin is at the hips, and the shoulders are 0.5 above.</summary>
    public Model Torso { get; }

    /// <summary>Its origin is the middle of the head.</summary>
    public Model Head { get; }

    public Model Hair { get; }

    /// <summary>With the arm hanging, a held prop points forward along +z.</summary>
    public Node RightHand { get; }

    public Node LeftHand { get; }

    /// <summary>The sole is 0.5 below a leg's origin.</summary>
    public Model LeftLeg { get; }

    public Model RightLeg { get; }

    /// <summary>Puts a mesh on the head.</summary>
    public Model Wear(Mesh headgear, Color? tint = null) => Head.Add(new Model(headgear) { Tint = tint ?? Color.White });

    /// <summary>Puts a mesh in the right hand.</summary>
    public Model Hold(Mesh prop, Color? tint = null) => RightHand.Add(new Model(prop) { Tint = tint ?? Color.White });

    /// <summary>Hangs a cape from the shoulders, the long one unless another cut is given.</summary>
    public Model WearCape(Color color, Mesh? cut = null) =>
        Torso.Add(new Model(cut ?? Outfits.Cape, Bone.Cape) { Tint = color }.At(0, 0.56f, -0.22f));
}
