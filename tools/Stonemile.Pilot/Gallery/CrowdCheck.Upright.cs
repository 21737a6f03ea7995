namespace Stonemile.Pilot;

// People drawn lying on the ground or tipped over, as the camera shows them: what reads as lying is the picture, not the lean.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a figure drawn lying or tipped over begins.</summary>
    public const string DrawnLyingFlaw = "a figure drawn lying or tipped over";

    /// <summary>
    /// How far from the picture's upright the line from a figure's hips to his head may be drawn: one who pushes or charges leans
    /// into it, one who hauls leans back. Further, and he reads as lying on his side, tipped over, or face down with his head
    /// toward the camera.
    /// </summary>
    const float DrawnTiltDegrees = 60;

    /// <summary>
    /// How long, at the least, the line from a figure's hips to his head is drawn, as a share of its length drawn upright there: one
    /// bent toward the camera, looking down, is drawn shorter. Shorter than this, and he is seen from above, his head over his
    /// legs, lying toward the camera or crouched into a heap.
    /// </summary>
    const float DrawnTrunkShare = 0.4f;

    /// <summary>
    /// How high over his feet, at the least, the middle of a figure's head is, as a share of its height as he stands: one who sits up
    /// on the ground has it three quarters as high. Lower, and he lies, however the picture draws him: stretched out with his head
    /// away from the camera, he is drawn with his head over his hips, as long as one who stands.
    /// </summary>
    const float HeadHeightShare = 0.55f;

    /// <summary>
    /// How far from the picture's upright a hero's or the player's trunk may be drawn while he does not push: one who stands, walks
    /// or shoots stands up straight, and is the one the eye follows. Further, and he reads as hunched, bent sideways or tipped over.
    /// </summary>
    const float HeroTiltDegrees = 24;

    /// <summary>
    /// How far from above his feet a hero's or the player's head may be drawn while he does not push, with his hair and what he
    /// wears on it, as the eye takes his lean: one who strikes leans into the blow. Further, and he reads as falling.
    /// </summary>
    const float HeroHeadOverDegrees = 16;

    /// <summary>
    /// How far from hanging straight down a cape may be lifted: it swings out behind one who runs. Further, and it lies spread flat
    /// on the air behind him, and the figure, drawn as a flat sheet under a head, reads as lying on the ground.
    /// </summary>
    const float CapeDegrees = 55;

    /// <summary>
    /// How far from hanging a cape is lifted, at the least, to stream up over one who drops from the sky: lifted so far, it reads as
    /// his fall, not as a sheet spread on the ground.
    /// </summary>
    const float CapeStreamingDegrees = 120;

    /// <summary>Where a figure's head sits over his feet and over his hips as he stands, in his own size.</summary>
    const float StandingHeadHeight = 1.5f, TrunkLength = 0.98f;

    /// <summary>
    /// How much of a figure's drawn height, from his feet to the top of what he wears on his head, shows below his head and its
    /// headgear, at the least, when he has his back to the camera: a quarter for one in his hair or a cap. The high camera sees a
    /// big helmet from behind as a dome and a crest drawn down over the shoulders and back, with no face, and a figure whose
    /// body hardly shows under it reads as lying face down, his head toward the camera, however upright he stands. Seen from the
    /// front, the face tells the head, and a beard drawn down the body is his.
    /// </summary>
    const float LeastBodyUnderTheHead = 0.08f;

    /// <summary>How high his head is, at the least, as a share of its height as he stands, and how far his trunk is drawn from
    /// upright at the most, for a figure to be looked at as standing. One knocked down, falling or sitting up is looked at by the
    /// line of his trunk.</summary>
    const float StandingShare = 0.9f, StandingTiltDegrees = 20;

    /// <summary>A figure has his back to the camera when his face turns away from it by more than this, as the cosine between his
    /// face and the line of sight: under the high camera, one who looks straight away from it has about six tenths.</summary>
    const float BackTurned = 0.2f;

    /// <summary>
    /// Figures that the picture draws as lying or tipped over: the line from the hips to the head drawn further from the picture's
    /// upright than <see cref="DrawnTiltDegrees"/> or shorter than <see cref="DrawnTrunkShare"/> of it upright, or the head lower
    /// over the feet than <see cref="HeadHeightShare"/> of its standing height. A blow may knock a worker down,
    /// a shot may rock one back: how his body goes is ours, and he stays a figure on his feet or sitting up. The picture alone is
    /// looked at, as a fall lasts a moment.
    /// </summary>
    static IEnumerable<string> DrawnLying(GameDriver game, List<Figure> figures)
    {
        var screen = game.Engine.Screen;
        var wanted = figures.ToHashSet();
        var parts = DrawnCopies(game).Where(copy => OwnFigure(copy.Node) is { } figure && wanted.Contains(figure)
                && (copy.Node == figure.Head || copy.Node == figure.Torso || copy.Node.Name == Bone.Cape))
            .GroupBy(copy => OwnFigure(copy.Node)!);
        var heads = figures.Zip(Heads(game, figures)).ToDictionary(pair => pair.First, pair => pair.Second);
        var eye = game.Scene.Cameras.View.Eye;
        foreach (var drawn in parts)
        {
            var figure = drawn.Key;
            if (drawn.FirstOrDefault(copy => copy.Node == figure.Head) is not { Node: not null } head
                || drawn.FirstOrDefault(copy => copy.Node == figure.Torso) is not { Node: not null } torso)
                continue;

            var scale = MathF.Max(figure.WorldScale.Y, 1e-3f);
            var (hipsAt, headAt) = (torso.World.Translation, head.World.Translation);
            var (hips, top) = (screen.FromWorld(hipsAt), screen.FromWorld(headAt));
            // Upright as the picture draws it there: toward the window's edges the camera draws what stands a little slanted.
            var (upright, drawnTrunk) = (screen.FromWorld(hipsAt + TrunkLength * scale * Vector3.UnitY) - hips, top - hips);
            var drawnTilt = MathF.Abs(MathF.Atan2(Cross(upright, drawnTrunk), Vector2.Dot(upright, drawnTrunk))) / Geometry.Radians;
            var trunk = upright.Length() > 1 ? drawnTrunk.Length() / upright.Length() : 1;
            var height = (headAt.Y - figure.Position.Y) / (StandingHeadHeight * scale);
            var toward = Vector3.Normalize(headAt - eye);
            var feet = screen.FromWorld(figure.Position).Y;
            var underTheHead = heads[figure] is { Size: { X: > 0, Y: > 0 } } headBox && feet > headBox.Min.Y
                ? (feet - headBox.Max.Y) / (feet - headBox.Min.Y) : 1;
            var turnedAway = Vector3.Dot(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, head.World)), toward) > BackTurned;
            if (turnedAway && height > StandingShare && drawnTilt < StandingTiltDegrees && underTheHead < LeastBodyUnderTheHead)
                yield return $"{DrawnLyingFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), "
                    + $"his back to the camera and {MathF.Max(underTheHead, 0):0%} of him drawn under his head, "
                    + $"{figure.Animator.Playing}";
            if (figure.Animator.Playing == Drinking && (figure.Position - eye).Flat() is var away && away.LengthSquared() > 0
                && Vector3.Dot(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, torso.World).Flat()), Vector3.Normalize(away)) > DrinkerTurnedAway)
                yield return $"{DrawnLyingFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), "
                    + "drinking with his back to the camera";
            var hero = (figure.GetInParents<MinionBase>() is not null || IsPlayer(figure)) && figure.Animator.Playing != "push";
            if (drawnTilt > DrawnTiltDegrees || trunk < DrawnTrunkShare || height < HeadHeightShare
                || hero && drawnTilt > HeroTiltDegrees)
                yield return $"{DrawnLyingFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), "
                    + $"his trunk drawn {drawnTilt:0}° from upright and {trunk:0%} as long, "
                    + $"his head {height:0%} as high as he stands"
                    + $", {figure.Animator.Playing}";
            // As the eye reads him: from his feet to the middle of his head as drawn, with his hair and what he wears on it.
            if (hero && heads[figure] is { Size: { X: > 0, Y: > 0 } } drawnHead
                && screen.FromWorld(figure.Position) is var feetAt
                && (screen.FromWorld(figure.Position + StandingHeadHeight * scale * Vector3.UnitY) - feetAt) is var standing
                && drawnHead.Centre - feetAt is var leaning
                && MathF.Abs(MathF.Atan2(Cross(standing, leaning), Vector2.Dot(standing, leaning))) / Geometry.Radians is var over
                && over > HeroHeadOverDegrees)
                yield return $"{DrawnLyingFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), "
                    + $"his head drawn {over:0}° over from above his feet, {figure.Animator.Playing}";
            if (drawn.FirstOrDefault(copy => copy.Node.Name == Bone.Cape) is { Node: not null } cape
                && MathF.Acos(Math.Clamp(Vector3.Normalize(new(cape.World.M21, cape.World.M22, cape.World.M23)).Y, -1, 1)) / Geometry.Radians
                    is var lifted && lifted is > CapeDegrees and < CapeStreamingDegrees)
                yield return $"{DrawnLyingFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), "
                    + $"his cape spread {lifted:0}° from hanging, {figure.Animator.Playing}";
        }
    }

    /// <summary>
    /// The clip of one who drinks, his head and trunk thrown back: with his back to the high camera, the back of his head and his
    /// headgear are drawn down over his shoulders, the bottle at his mouth hidden behind them, and he reads as lying face down.
    /// </summary>
    const string Drinking = "drink";

    /// <summary>
    /// A drinker has his back to the camera when, along the ground, his body faces away from it by more than this, as the cosine
    /// between the two: his head, thrown back, looks up, whichever way he faces.
    /// </summary>
    const float DrinkerTurnedAway = 0.5f;

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
