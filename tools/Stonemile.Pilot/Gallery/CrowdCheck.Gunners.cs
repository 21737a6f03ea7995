namespace Stonemile.Pilot;

// Gunners whose own gun is drawn across their legs, as if they sat astride it.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a gunner drawn astride his gun begins.</summary>
    public const string AstrideHisGunFlaw = "a gunner drawn astride his gun";

    /// <summary>
    /// How much of a gunner's legs, as drawn, his own gun may cover from in front of him: a wheel's rim over a boot. More, and the
    /// barrel runs across his hips with his body rising out of it, and he reads as sitting astride the gun, merged into it.
    /// </summary>
    const float LegsBehindTheGun = 0.3f;

    /// <summary>A part of a gun as the picture draws it: its gunner's legs, or the gun itself, carriage and barrel.</summary>
    sealed record GunPart(CannonWorker Gun, bool Legs);

    /// <summary>
    /// Gunners whose legs their own gun, nearer the camera, covers over more than <see cref="LegsBehindTheGun"/> of them in the
    /// picture. Where he stands at his gun is ours; guns stand still, so the picture alone is looked at.
    /// </summary>
    static IEnumerable<string> AstrideTheirGuns(GameDriver game)
    {
        var eye = game.Scene.Cameras.View.Eye;
        var cells = Cells.Drawn(game, GunCell, node => node is Particles or Line || node.GetInParents<CannonWorker>() is not { } gun ? null
            : OwnFigure(node) is not { } figure ? new GunPart(gun, Legs: false)
            : node == figure.LeftLeg || node == figure.RightLeg ? new GunPart(gun, Legs: true) : null);
        foreach (var (part, legs) in cells.Where(pair => pair.Key.Legs && pair.Value.Count > 0))
        {
            var gun = part.Gun;
            if (!cells.TryGetValue(new(gun, Legs: false), out var drawn))
                continue;
            var covered = legs.Count(drawn.Contains) / (float)legs.Count;
            var inFront = Vector3.Distance(eye, gun.Node.ToWorld(CannonArt.Trunnion)) < Vector3.Distance(eye, gun.Figure.Torso.Position);
            if (inFront && covered > LegsBehindTheGun)
                yield return $"{AstrideHisGunFlaw}: {Describe(gun.Figure)} at ({gun.Figure.Position.X:0.0}, {gun.Figure.Position.Z:0.0}), "
                    + $"{covered:0%} of his legs behind the gun";
        }
    }
}
