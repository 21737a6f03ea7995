namespace Stonemile.Pilot;

// Guns drawn through the wall of the bastion that they stand in.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a gun drawn through its bastion's wall begins.</summary>
    public const string GunInTheWallFlaw = "a gun drawn through its bastion's wall";

    /// <summary>How far into the wall's inner face a gun may reach, the rim of a wheel or the lip of a muzzle.</summary>
    const float IntoTheWall = 0.1f;

    /// <summary>
    /// Guns in sight of which a carriage or a barrel reaches out past the inner face of the wall round their bastion, through it or
    /// over it: the camera looks down on the bastion from the south, so a barrel over the front wall is drawn across its stones and
    /// reads as poking out through them, and wheels by it as sunk in them. The guns' posts on the turntable are ours, and the
    /// turntable turns them toward what they shoot, so each must have room to turn inside the wall.
    /// </summary>
    static IEnumerable<string> GunsInTheirWalls(GameDriver game)
    {
        var drawn = DrawnCopies(game);
        var inner = CannonArt.BastionRadius - CannonArt.WallThickness;
        var found = new Dictionary<CannonWorker, float>();
        foreach (var (node, mesh, world) in drawn)
        {
            if (node is Particles or Line || OwnFigure(node) is not null || node.GetInParents<CannonWorker>() is not { } gun
                || gun.Node.Parent?.Parent is not { } bastion)
                continue;
            var middle = bastion.Position;
            foreach (var vertex in mesh.Data.Vertices)
            {
                var at = Vector3.Transform(vertex.Position, world);
                var into = Vector2.Distance(at.XZ(), middle.XZ()) - inner;
                if (into > found.GetValueOrDefault(gun))
                    found[gun] = into;
            }
        }
        foreach (var (gun, into) in found.Where(pair => pair.Value > IntoTheWall))
            yield return $"{GunInTheWallFlaw}: CannonWorker at ({gun.Node.Position.X:0.0}, {gun.Node.Position.Z:0.0}), {into:0.00} into it, at post "
                + $"({gun.Node.LocalPosition.X:0.0}, {gun.Node.LocalPosition.Z:0.0})";
    }
}
