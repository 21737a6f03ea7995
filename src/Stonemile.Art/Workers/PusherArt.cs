namespace Stonemile.Art;

/// <summary>The pusher's clips, water bottle and house.</summary>
public static class PusherArt
{
    public static readonly Sprite Portrait = Art.Portrait.OfFigure("pusher", Palette.Blue,
        figure => figure.Wear(Outfits.Headband, Palette.Red));

    /// <summary>
    /// A small temple of strength, with training stones and water jars beside it, a step clear of its lowest stair: nearer, the
    /// camera, looking down from in front, drew them into its corner columns. They stand together on its side away from the rock:
    /// on the side toward it, they stood in the way of the crew walking home asleep, who goes on straight through what stands there.
    /// </summary>
    public static readonly Mesh Gymnasium = MeshKit.Build(kit =>
    {
        Greek.AddTemple(kit.Scaled(0.74f), Palette.Roof);
        kit.At(3.2f, 0.55f, -1.3f).Rock(Palette.Stone, 0.62f, 1).At(0.3f, -0.2f, 0.5f).Rock(Palette.Stone, 0.42f, 2);
        Greek.AddAmphora(kit.At(3.4f, 0, 0.3f));
        Greek.AddAmphora(kit.At(3.6f, 0, 1.1f).Scaled(0.8f));
    });

    public static readonly Mesh Bottle = MeshKit.Build(kit => kit.Smooth()
        .Lathe(Palette.Snow, 6, (0, -0.04f), (0.19f, -0.04f), (0.19f, 0.02f))
        .Lathe(Palette.Snow, 6, (0.19f, 0.42f), (0.08f, 0.56f), (0.08f, 0.68f), (0, 0.68f))
        .Lathe(Palette.Snow, 6, (0.13f, 0), (0.13f, 0.44f)));

    /// <summary>The water in the bottle; its height shows what is left.</summary>
    public static readonly Mesh Water = MeshKit.Build(kit => kit.Smooth().Cylinder(Paint.Glowing(Palette.Water, 0.4f), 0.18f, 0.43f, 6));

    static readonly Pose Drinking = Clips.Standing.Turn(Bone.Torso, x: -12).Turn(Bone.Head, x: -30).Turn(Bone.ArmR, x: -125, z: -8)
        .Turn(Bone.ArmL, x: 20, z: -35);

    public static readonly AnimationSet Animations = new AnimationSet(Clips.Idle)
        .While("run", Clips.Run)
        .While("push", Clips.Push)
        .OnUntil("drink", Clip.Loop(0.6f, Drinking, Drinking.Turn(Bone.Head, x: -40).Turn(Bone.Torso, x: -17)), ["run", "push"],
            speed: "drinkSpeed");
}
